using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The studio's accessory menu: the accessories the player owns for the studio idol, twelve to a page. A tap puts one
/// on her or takes it off at once. Nothing is saved: the accessories go on the studio's own copy of her, and going
/// back after a change asks whether to keep them.
/// </summary>
public sealed class UIVRChangeAccessory : UIVRStudioClothesMenu
{
    public const int kAccessoriesPerPage = 12;
    public const int kPageGroupStep = 5;

    /// <summary>One cell of the grid: a pressable accessory icon.</summary>
    [Stored] internal Entity? m_iconSlotTemplate;

    /// <summary>The grid. Its first child is no slot and stays hidden; accessory i of the list sits in child i + 1.</summary>
    [Stored] internal Transform? m_iconParent;

    [Stored] internal int m_accessoriesPerPage = kAccessoriesPerPage;
    [Stored] internal UIVRDialogLoader? m_dialog;
    [Stored] internal Entity? m_backButton;

    private int m_coordinateNo;
    private int[] m_prevAccessoryIds = new int[Coordinate.kSlotCount];
    private int[] m_currentAccessoryIds = new int[Coordinate.kSlotCount];
    private bool m_isChanged;

    public IReadOnlyList<int> prevAccessoryIds => m_prevAccessoryIds;

    public IReadOnlyList<int> currentAccessoryIds => m_currentAccessoryIds;

    public bool isChanged => m_isChanged;

    /// <summary>The accessories listed, in the order of the player's records.</summary>
    public IReadOnlyList<AccessoryData.Data> accessoryList => Work.accessoryData.GetDataFromActor(actorId);

    /// <summary>The saved outfit the number stands for: 0 her home outfit, n the one she wears in deck n.</summary>
    public static Coordinate? GetCurrentCoordinate(int actorId, int coordinateNo) =>
        UIVRStudio.GetCoordinateData(actorId, coordinateNo);

    public List<int> GetCurrentAccessoryIdList() =>
        [.. GetCurrentCoordinate(actorId, m_coordinateNo)?.accessoryId ?? new int[Coordinate.kSlotCount]];

    public bool IsChangedAccessoryId() => !m_prevAccessoryIds.SequenceEqual(m_currentAccessoryIds);

    /// <summary>Takes the studio's values anew, and the accessories of her saved outfit as the ones to come back to.</summary>
    public void Init()
    {
        m_accessoriesPerPage = kAccessoriesPerPage;
        studio = studio.OrNull() ?? GetInParent<UIVRStudio>();
        if (studio.OrNull() is { } shown)
        {
            (m_coordinateNo, actorId, chara) = (shown.currentCoordinateNo, shown.currentActorId, shown.targetHomeChara);
            Reset();
        }

        if (chara != null)
        {
            m_prevAccessoryIds = [.. GetCurrentAccessoryIdList()];
            m_currentAccessoryIds = [.. m_prevAccessoryIds];
        }

        if (m_backButton.OrNull()?.GetInChildren<Button>() is { } back)
        {
            back.Clicked.RemoveAllListeners();
            back.Clicked.AddListener(Back);
        }
    }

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

        IReadOnlyList<AccessoryData.Data> accessories = accessoryList;
        int pages = PageCount(accessories.Count, m_accessoriesPerPage);
        List<int> worn = GetCurrentAccessoryIdList();
        int first = currentPage * m_accessoriesPerPage;
        int end = Math.Min(accessories.Count, first + m_accessoriesPerPage);
        for (int index = first; index < end; index++)
        {
            int accessoryId = accessories[index].masterId;
            if (accessoryId <= 0 || AccessoryMaster.Get(accessoryId) == null
                || Cell(m_iconParent, m_iconSlotTemplate, index)?.GetInChildren<AccessoryIcon>(includeInactive: true) is not { } icon)
            {
                continue;
            }

            ShowIcon(icon, accessoryId, worn.Contains(accessoryId), () => OnTapAccessory(accessoryId));
            m_iconParent.GetChild(index + 1).Entity.SetActive(true);
        }

        RefillPageSelector(pages, kPageGroupStep, Reset);
    }

    /// <summary>
    /// Puts the accessory on the studio's copy of her in place of any that sits in its spot, or takes it off; a fifth
    /// one is refused. Her model follows the change.
    /// </summary>
    public void OnTapAccessory(int accessoryId)
    {
        if (chara == null)
        {
            SetCharacter();
        }

        Coordinate copy = Work.dressingData.actorData.homeCoordinate;
        copy.SetAccessory(accessoryId);
        m_currentAccessoryIds = [.. copy.accessoryId];
        m_isChanged = IsChangedAccessoryId();
        Reset();
    }

    /// <summary>Back asks whether to keep accessories changed here; without a change it simply goes back.</summary>
    public void Back() => AskOrReturn(m_isChanged, m_dialog, Lang.Fixed("のアクセサリーを変更して戻りますか？"),
        SendCurrentCoordinate, CancelChangeAccessory);

    /// <summary>Keeps the accessories on the studio's copy of her and goes back.</summary>
    public void SendCurrentCoordinate() => ReturnToCoordinateMenu();

    /// <summary>
    /// Puts back the accessories she had when the menu opened, and goes back. The player's own record is left as it
    /// is: taps never touched it, and the studio saves nothing.
    /// </summary>
    public void CancelChangeAccessory()
    {
        Work.dressingData.actorData.homeCoordinate.accessoryId = [.. m_prevAccessoryIds];
        m_currentAccessoryIds = [.. m_prevAccessoryIds];
        ReturnToCoordinateMenu();
    }

    protected override void OnEnable() => Init();
}
