using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The member list: the idols of one fixed unit a page, and only the units that hold an idol the player has. Tapping
/// one of her own opens her member info page over the list.
/// </summary>
public sealed class UIMemberList : Component
{
    [Stored] internal TextLabel m_unitName = null!;

    /// <summary>One <see cref="UIMemberListActor"/> a child.</summary>
    [Stored] internal Transform m_listContainer = null!;
    [Stored] internal PagerMark m_pagerBase = null!;
    [Stored] internal SlideAnimation m_slide = null!;
    [Stored] internal PrefabLoader m_memberInfo = null!;

    private readonly List<UIMemberListActor> m_actorList = [];
    private readonly List<int> m_unitList = [];
    private int m_index;
    private bool m_isAnim;

    private static HomeData home => Work.homeData;

    /// <summary>The units that the pages show, by their index in the unit table.</summary>
    public IReadOnlyList<int> unitList => m_unitList;

    public int index => m_index;

    public void ChangeIndex(int diff)
    {
        if (m_isAnim || m_unitList.Count == 0)
        {
            return;
        }

        int page = ((m_index + diff) % m_unitList.Count + m_unitList.Count) % m_unitList.Count;
        if (page == m_index)
        {
            return;
        }

        m_isAnim = true;
        m_index = page;
        if (diff < 1)
        {
            m_slide.ToLeft();
        }
        else
        {
            m_slide.ToRight();
        }
    }

    public void SwitchViewData() => SetUnitData();

    /// <summary>Comes back when the member info page over it goes.</summary>
    public void ShowAgain() => Entity.SetActive(true);

    /// <summary>The pages of a unit table for a player who owns the idols that <paramref name="owns"/> accepts.</summary>
    public static List<int> ListedUnits(ActorUnitList units, Func<int, bool> owns) =>
        [.. Enumerable.Range(0, units.useNum).Where(index => units.getUnitData(index).actorList.Any(owns))];

    protected override void OnStart()
    {
        foreach (var child in m_listContainer.Children)
        {
            if (child.Entity.Get<UIMemberListActor>() is { } panel)
            {
                panel.openProfileHandler += OpenProfile;
                m_actorList.Add(panel);
            }
        }

        var units = ActorUnitList.instance;
        if (units != null)
        {
            m_unitList.AddRange(ListedUnits(units, actorId => Work.actorDataList.GetActorData(actorId) != null));
        }

        m_pagerBase.SetMaxNum(m_unitList.Count);
        int remembered = 0;
        if (home.memberInfoSelectIdol > 0 && units != null)
        {
            remembered = home.memberInfoSelectIdol;
            m_index = Math.Max(0, m_unitList.FindIndex(unit => units.getUnitData(unit).actorList.Contains(remembered)));
            home.memberInfoSelectIdol = 0;
        }

        SetUnitData();
        if (remembered > 0)
        {
            OpenProfile(remembered);
        }
    }

    protected override void OnEnable() => m_isAnim = false;

    private void SetUnitData()
    {
        m_isAnim = false;
        var units = ActorUnitList.instance;
        if (m_unitList.Count == 0 || units == null)
        {
            m_unitName.Text = "";
            m_actorList.ForEach(panel => panel.SetShown(false));
            return;
        }

        var unit = units.getUnitData(m_unitList[m_index]);
        m_unitName.Text = unit.unitName;
        for (int i = 0; i < m_actorList.Count; i++)
        {
            bool used = i < unit.actorList.Length;
            m_actorList[i].SetShown(used);
            if (used)
            {
                m_actorList[i].SetActor(unit.actorList[i]);
            }
        }

        m_pagerBase.SetPage(m_index);
    }

    private void OpenProfile(int actorId)
    {
        if (m_isAnim)
        {
            return;
        }

        m_isAnim = true;
        home.isFromCharaMenuMove = false;
        UIMemberInfo.s_showInfoActorId = actorId;
        m_memberInfo.SetActive(true);
        Entity.SetActive(false);
    }
}
