using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The outfit menu's look at one outfit: its dress and the accessories that go with it. The outfit an entry stands
/// for shows while the look rests on that entry, and a random outfit shows once it is drawn.
/// </summary>
public sealed class UIVRCoodinateCheck : Component
{
    /// <summary>The dress's place; its first child holds the dress icon.</summary>
    [Stored] internal Transform? m_dressParent;

    /// <summary>The accessories' row. Its first child is the icon copied for every accessory, never shown itself.</summary>
    [Stored] internal Transform? m_accessoryParent;

    [Stored] internal int m_coordinateNo;

    private UIVRStudio? m_studio;
    private int m_dressId = -1;
    private List<int> m_accessoryIds = [];

    public int displayDressId => m_dressId;

    public IReadOnlyList<int> displayAccessoryIds => m_accessoryIds;

    /// <summary>The outfit shown: changing it shows the ids held, which come anew only when the view is shown.</summary>
    public int currentDisplayCoordinateNo
    {
        get => m_coordinateNo;
        set
        {
            m_coordinateNo = value;
            Reset();
        }
    }

    public void SetDressId(int id) => m_dressId = id;

    public void SetAccessoryIds(int[]? ids)
    {
        if (ids != null)
        {
            m_accessoryIds = [.. ids];
        }
    }

    /// <summary>The dress of the outfit with the view's number, on the studio's copy of her.</summary>
    public int GetCurrentDressId() => DisplayedOutfit()?.costumeId ?? 0;

    public List<int> GetCurrentAccessoryIdList() => [.. DisplayedOutfit()?.accessoryId ?? new int[Coordinate.kSlotCount]];

    public void Reset()
    {
        if (m_dressParent != null && m_dressParent.ChildCount > 0)
        {
            Transform slot = m_dressParent.GetChild(0);
            if (slot.GetInChildren<DressIcon>(includeInactive: true) is { } dress)
            {
                dress.SetMasterId(m_dressId);
                dress.SetSelectedVisible(false);
                dress.Entity.SetActive(m_dressId > 0);
            }
        }

        if (m_accessoryParent == null || m_accessoryParent.ChildCount == 0)
        {
            return;
        }

        Entity template = m_accessoryParent.GetChild(0).Entity;
        for (int index = m_accessoryParent.ChildCount - 1; index > 0; index--)
        {
            m_accessoryParent.GetChild(index).Entity.Destroy();
        }

        template.SetActive(false);
        foreach (int id in m_accessoryIds.Where(id => id > 0 && AccessoryMaster.Get(id) != null))
        {
            Entity copy = template.InstantiateUnder(m_accessoryParent);
            if (copy.GetInChildren<AccessoryIcon>(includeInactive: true) is { } icon)
            {
                icon.SetMasterId(id);
                icon.SetEquipedVisible(false);
            }

            copy.SetActive(true);
        }

        m_accessoryParent.Entity.SetActive(true);
    }

    protected override void OnEnable()
    {
        m_studio = m_studio.OrNull() ?? GetInParent<UIVRStudio>();
        m_coordinateNo = m_studio.OrNull()?.currentCoordinateNo ?? m_coordinateNo;
        m_dressId = GetCurrentDressId();
        m_accessoryIds = GetCurrentAccessoryIdList();
        Reset();
    }

    /// <summary>0 her home outfit on the copy; n the one she wears in deck n, when that deck holds her.</summary>
    private Coordinate? DisplayedOutfit()
    {
        ActorData copy = Work.dressingData.actorData;
        return (m_coordinateNo == 0 ? null : UIVRStudio.GetDeckCoordinate(copy.actorId, m_coordinateNo)) ?? copy.homeCoordinate;
    }
}
