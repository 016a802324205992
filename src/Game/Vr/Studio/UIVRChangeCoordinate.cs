using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// The studio's outfit menu: her saved outfits, her home outfit first and then the one of every deck that holds her,
/// and a random outfit of what she owns. She puts one on as she does a dress, once the viewer looks away; the dress
/// and accessory menus open from here and come back here. Nothing is saved: the outfit goes on the studio's own copy
/// of her.
/// </summary>
public sealed partial class UIVRChangeCoordinate : UIVRStudioClothesMenu
{
    public const int kCoordinatesPerPage = 12;
    public const int kPageGroupStep = 6;

    /// <summary>The number that asks for a random outfit.</summary>
    public const int kRandomCoordinateNo = -1;

    /// <summary>One entry of the list, a slot holding a <see cref="UIVRCoodinateIcon"/>.</summary>
    [Stored] internal Entity? m_entrySlotTemplate;

    /// <summary>The list. Its first child is no slot and stays hidden; entry c sits in child c + 1.</summary>
    [Stored] internal Transform? m_entryParent;

    [Stored] internal int m_coordinatesPerPage = kCoordinatesPerPage;
    [Stored] internal UIVRCoodinateCheck? m_checkView;

    private Routine? m_changeRoutine;
    private Routine? m_speechReset;

    /// <summary>The studio's outfit number; 0 without a studio, where writing it does nothing.</summary>
    public int currentCoordinateNo
    {
        get => studio.OrNull()?.currentCoordinateNo ?? 0;
        set => studio.OrNull()?.currentCoordinateNo = value;
    }

    public UIVRCoodinateCheck? checkView => m_checkView;

    /// <summary>The entries that the menu lists, each with the number that stands for its outfit.</summary>
    public List<(int CoordinateNo, Coordinate Outfit)> coordinateList => UIVRStudio.GetCoordinateList(actorId);

    /// <summary>The words of an entry: where the outfit is worn, and a note when it has no dress.</summary>
    public static string CategoryText(int coordinateNo, int dressId)
    {
        string category = Lang.Fixed(coordinateNo == 0 ? "ホーム" : "ライブ");
        return dressId == 0 ? category + "\n" + Lang.Fixed("(未設定)") : category;
    }

    public void Reset()
    {
        if (m_entryParent == null)
        {
            return;
        }

        foreach (Transform child in m_entryParent.Children)
        {
            child.Entity.SetActive(false);
        }

        if (chara == null)
        {
            SetCharacter();
        }

        List<(int CoordinateNo, Coordinate Outfit)> list = coordinateList;
        int pages = PageCount(list.Count, m_coordinatesPerPage);
        int first = currentPage * m_coordinatesPerPage;
        int end = Math.Min(list.Count, first + m_coordinatesPerPage);
        for (int index = first; index < end; index++)
        {
            if (Cell(m_entryParent, m_entrySlotTemplate, index) is { } slot && slot.GetInChildren<UIVRCoodinateIcon>(includeInactive: true) is { } entry)
            {
                SetEntry(slot, entry, list[index].CoordinateNo, list[index].Outfit.costumeId);
            }
        }

        for (int index = first; index < end; index++)
        {
            if (index + 1 < m_entryParent.ChildCount)
            {
                m_entryParent.GetChild(index + 1).Entity.SetActive(true);
            }
        }

        RefillPageSelector(pages, kPageGroupStep, Reset);
    }

    /// <summary>
    /// Puts the saved outfit of the number on the studio's copy of her; the number is 0 for her home outfit or the
    /// deck's own number. A number without an outfit changes only the studio's number.
    /// </summary>
    public void SetCoordinateNo(int coordinateNo)
    {
        currentCoordinateNo = coordinateNo;
        Coordinate? source = coordinateNo == 0
            ? Work.actorDataList.GetActorData(StudioActorId())?.homeCoordinate
            : UIVRStudio.GetDeckCoordinate(StudioActorId(), coordinateNo);
        if (source == null)
        {
            return;
        }

        Coordinate copy = Work.dressingData.actorData.homeCoordinate;
        copy.costumeId = source.costumeId;
        copy.accessoryId = [.. source.accessoryId];
    }

    /// <summary>Another dress she owns, with accessories she owns, on the copy of her and in the check view.</summary>
    public void SetRandomCoordinate()
    {
        int dressId = 0;
        int[] accessories = new int[Coordinate.kSlotCount];
        if (chara.OrNull() is { } idol && !idol.GetRandomDress(out dressId, out accessories))
        {
            (dressId, accessories) = (0, new int[Coordinate.kSlotCount]);
        }

        Coordinate copy = Work.dressingData.actorData.homeCoordinate;
        copy.costumeId = dressId;
        copy.accessoryId = [.. accessories.Concat(new int[Coordinate.kSlotCount]).Take(Coordinate.kSlotCount)];
        if (m_checkView.OrNull() is { } view)
        {
            view.SetDressId(dressId);
            view.SetAccessoryIds(accessories);
            view.Reset();
        }
    }

    /// <summary>Back to the studio's own buttons.</summary>
    public void Back() => studio.OrNull()?.CloseSubMenus();

    public void OpenChangeDressMenu() => studio.OrNull()?.OpenChangeDressMenu();

    public void OpenChangeAccessoryMenu() => studio.OrNull()?.OpenChangeAccessoryMenu();

    protected override void OnEnable()
    {
        m_isScenario = false;
        CollectSelection(group => group.GetInParent<UIVRCoodinateIcon>() == null);
        m_checkView = m_checkView.OrNull() ?? GetInChildren<UIVRCoodinateCheck>(includeInactive: true);
        studio = studio.OrNull() ?? GetInParent<UIVRStudio>();
        if (studio.OrNull() is { } shown)
        {
            (actorId, chara) = (shown.currentActorId, shown.targetHomeChara);
            shown.AddOnGazeEnterListener(ShowSelectionUI);
        }

        Reset();
        if (chara.OrNull() is { } idol)
        {
            idol.Action(ActorMotionController.StandardMotion.Idle);
            idol.SetFace(ActorFacialControllerEx.FaceType.Normal);
        }
    }

    protected override void OnDisable()
    {
        ClearCharaSerif();
        StopRoutine(m_speechReset);
        m_speechReset = null;
        if (chara.OrNull() is { } idol)
        {
            idol.scenarioCtrl.Reset(true);
            idol.SetIdle();
        }

        ShowSelectionUI();
        studio.OrNull()?.RemoveOnGazeEnterListener(ShowSelectionUI);
        StopAllRoutines();
        m_changeRoutine = null;
    }

    /// <summary>The idol of the studio, or the one the menu took last.</summary>
    private int StudioActorId() => studio.OrNull()?.currentActorId ?? actorId;

    /// <summary>One entry: pressable unless it has no dress or is the outfit on now; a look at it shows its outfit.</summary>
    private void SetEntry(Entity slot, UIVRCoodinateIcon entry, int coordinateNo, int dressId)
    {
        entry.SetCategoryText(CategoryText(coordinateNo, dressId));
        entry.SetCoordinateNoText(coordinateNo.ToString(CultureInfo.InvariantCulture));
        entry.RemoveAllOnClickListeners();
        entry.SetInteractive(dressId != 0);
        entry.SetVisible(dressId != 0);
        if (dressId == 0)
        {
            return;
        }

        if (coordinateNo == currentCoordinateNo)
        {
            entry.SetUsedVisible(true);
            entry.SetInteractive(false);
            return;
        }

        entry.SetUsedVisible(false);
        entry.AddOnClickListener(() => StartChangeCoordinate(coordinateNo, entry));
        Coordinate? outfit = coordinateNo == 0
            ? Work.actorDataList.GetActorData(actorId)?.homeCoordinate
            : UIVRStudio.GetDeckCoordinate(actorId, coordinateNo);
        PointerTrigger trigger = slot.Get<PointerTrigger>() ?? slot.Add<PointerTrigger>();
        trigger.RemoveAll(PointerEventKind.Enter);
        trigger.Add(PointerEventKind.Enter, () =>
        {
            // The view is given the entry's own outfit, so that a look along the list shows each outfit in turn.
            if (m_checkView.OrNull() is { } view && view.currentDisplayCoordinateNo != coordinateNo && outfit != null)
            {
                view.SetDressId(outfit.costumeId);
                view.SetAccessoryIds(outfit.accessoryId);
                view.currentDisplayCoordinateNo = coordinateNo;
            }
        });
    }
}
