/*
 * Rebuilds its rows whenever it is enabled, by destroying the old copies and cloning a template
 * for each idol with at least one boost. The list of copies is what the two button handlers work
 * on. Both go through ShowNames, which switches the buttons and the rows together.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Lists every idol who holds boosts, afresh each time it is shown.</summary>
public sealed class UIBoostList : Component
{
    [Stored] internal UIBoostActorIcon m_UIBoostActorIcon = null!;
    [Stored] internal Transform m_UIBoostActorIconParent = null!;

    /// <summary>Shown while the lines give the boosts' names.</summary>
    [Stored] internal Entity m_BtnContent = null!;

    /// <summary>Shown while they give their descriptions.</summary>
    [Stored] internal Entity m_BtnDetail = null!;

    private readonly List<UIBoostActorIcon> m_UIBoostActorIconList = [];

    public void SetBtnContent() => ShowNames(true);

    public void SetBtnDetail() => ShowNames(false);

    protected override void OnEnable()
    {
        m_UIBoostActorIconList.ForEach(row => row.Entity.Destroy());
        m_UIBoostActorIconList.Clear();
        foreach (ActorData idol in Work.actorDataList.Where(idol => idol.GetAppealSkillDataList().Count > 0))
        {
            UIBoostActorIcon row = m_UIBoostActorIcon.ShowCopy(m_UIBoostActorIconParent);
            row.SetParam(idol.actorId);
            m_UIBoostActorIconList.Add(row);
        }

        // Comes after the loop because ShowNames reaches only rows already in the list; each
        // opening therefore starts on the names.
        SetBtnContent();
    }

    private void ShowNames(bool isName)
    {
        m_BtnContent.SetActive(isName);
        m_BtnDetail.SetActive(!isName);
        m_UIBoostActorIconList.ForEach(row => row.SetName(isName));
    }
}
