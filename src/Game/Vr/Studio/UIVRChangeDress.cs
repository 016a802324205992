using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The studio's dress menu: the dresses the player owns for the studio idol, twelve to a page. A dress chosen is not
/// simply put on: she asks the viewer to look away and changes only once nobody watches. Nothing is saved: the dress
/// goes on the studio's own copy of her.
/// </summary>
public sealed partial class UIVRChangeDress : UIVRStudioClothesMenu
{
    public const int kDressesPerPage = 12;
    public const int kPageGroupStep = 5;

    /// <summary>One cell of the grid: a pressable dress icon.</summary>
    [Stored] internal Entity? m_iconSlotTemplate;

    /// <summary>The grid. Its first child is no slot and stays hidden; dress i of the list sits in child i + 1.</summary>
    [Stored] internal Transform? m_iconParent;

    [Stored] internal int m_dressesPerPage = kDressesPerPage;
    [Stored] internal UIVRDialogLoader? m_dialog;
    [Stored] internal Entity? m_backButton;

    private int m_coordinateNo;
    private int m_prevDressId;
    private int m_currentDressId;
    private bool m_isChanged;
    private Routine? m_changeRoutine;
    private bool m_isShownOnce;

    public int prevDressId => m_prevDressId;

    public int currentDressId => m_currentDressId;

    public bool isChanged => m_isChanged;

    /// <summary>The dresses listed, in the order of the player's records.</summary>
    public IReadOnlyList<DressData.Data> dressList => Work.dressData.GetDataFromActor(actorId);

    /// <summary>The saved outfit the number stands for: 0 her home outfit, n the one she wears in deck n.</summary>
    public static Coordinate? GetCurrentCoordinate(int actorId, int coordinateNo) =>
        UIVRStudio.GetCoordinateData(actorId, coordinateNo);

    public void Reset()
    {
        if (m_iconParent == null)
        {
            return;
        }

        HideCells(m_iconParent);

        if (chara == null)
        {
            SetCharacter();
        }

        IReadOnlyList<DressData.Data> dresses = dressList;
        int pages = PageCount(dresses.Count, m_dressesPerPage);
        int worn = GetCurrentCoordinate(actorId, m_coordinateNo)?.costumeId ?? 0;
        int first = currentPage * m_dressesPerPage;
        int end = Math.Min(dresses.Count, first + m_dressesPerPage);
        for (int index = first; index < end; index++)
        {
            int dressId = dresses[index].masterId;
            if (dressId <= 0 || DressMaster.Get(dressId) == null
                || Cell(m_iconParent, m_iconSlotTemplate, index)?.GetInChildren<DressIcon>(includeInactive: true) is not { } icon)
            {
                continue;
            }

            ShowIcon(icon, dressId, dressId == worn, () => OnTapDress(icon, dressId));
        }

        for (int index = first; index < end; index++)
        {
            if (index + 1 < m_iconParent.ChildCount)
            {
                m_iconParent.GetChild(index + 1).Entity.SetActive(true);
            }
        }

        RefillPageSelector(pages, kPageGroupStep, Reset);
    }

    /// <summary>Puts the dress on the studio's copy of her; her model follows the change.</summary>
    public void SetCurrentDressId(int dressId)
    {
        if (GetCurrentCoordinate(actorId, m_coordinateNo) == null)
        {
            return;
        }

        Work.dressingData.actorData.homeCoordinate.costumeId = dressId;
        m_currentDressId = dressId;
        m_isChanged = dressId != m_prevDressId;
    }

    /// <summary>Back asks whether to keep a dress changed here; without a change it simply goes back.</summary>
    public void Back() => AskOrReturn(m_isChanged, m_dialog, Lang.Fixed("の衣装を変更して戻りますか？"), SendCurrentCoordinate, CancelChangeDress);

    /// <summary>Keeps the dress on the studio's copy of her and goes back.</summary>
    public void SendCurrentCoordinate() => ReturnToCoordinateMenu();

    /// <summary>Puts back the dress she had when the menu opened, and goes back.</summary>
    public void CancelChangeDress()
    {
        SetCurrentDressId(m_prevDressId);
        ReturnToCoordinateMenu();
    }

    protected override void OnEnable()
    {
        m_dressesPerPage = kDressesPerPage;
        m_isScenario = false;
        CollectSelection();
        studio = studio.OrNull() ?? GetInParent<UIVRStudio>();
        TakeStudio();
        if (!m_isShownOnce)
        {
            m_isShownOnce = true;
            if (m_backButton.OrNull()?.GetInChildren<Button>() is { } back)
            {
                back.Clicked.RemoveAllListeners();
                back.Clicked.AddListener(Back);
            }
        }

        ShowSelectionUI();
    }

    protected override void OnDisable()
    {
        ClearCharaSerif();
        ShowSelectionUI();
        StopReactions();
        StopAllRoutines();
        m_changeRoutine = null;
    }

    /// <summary>The studio's outfit, idol and her model, and the dress of that outfit as the one to come back to.</summary>
    private void TakeStudio()
    {
        if (studio.OrNull() is { } shown)
        {
            (m_coordinateNo, actorId, chara) = (shown.currentCoordinateNo, shown.currentActorId, shown.targetHomeChara);
        }

        Reset();
        if (chara != null)
        {
            m_prevDressId = m_currentDressId = GetCurrentCoordinate(actorId, m_coordinateNo)?.costumeId ?? 0;
        }
    }
}
