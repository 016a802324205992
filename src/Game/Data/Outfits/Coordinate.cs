using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>An idol's outfit: a dress and five accessory slots, 0 meaning none.</summary>
public class Coordinate(int actorId) : IBaseDataListItem, IRecordKey, IExportable
{
    public const int kSlotCount = 5;

    /// <summary>How many accessories the player can put on by hand.</summary>
    public const int kWearLimit = 4;

    private readonly int[] m_accessoryIds = new int[kSlotCount];

    [AnswerKey("dress_id")] private int m_dressId;

    private ActorData? m_actorData;

    public Coordinate(ActorData actorData)
        : this(actorData.actorId)
    {
        m_actorData = actorData;
    }

    /// <summary>Raised with the wearer, if she is known, when her model has to be rebuilt.</summary>
    public event Action<ActorData?>? costumeUpdateHandler;

    [AnswerKey("actor_id")] public int actorId { get; set; } = actorId;

    public int dressId
    {
        get => m_dressId;
        set
        {
            if (m_dressId != value)
            {
                m_dressId = value;
                RaiseChanged();
            }
        }
    }

    public int costumeId
    {
        get => dressId;
        set => dressId = value;
    }

    /// <summary>The slots themselves. Writing fewer ids keeps the later slots; ids beyond five are dropped.</summary>
    [AnswerKey("accessory_id_list")]
    public int[] accessoryId
    {
        get => m_accessoryIds;
        set
        {
            if (value != m_accessoryIds)
            {
                Array.Copy(value, m_accessoryIds, Math.Min(value.Length, kSlotCount));
                RaiseChanged();
            }
        }
    }

    int IRecordKey.Key => actorId;

    public void Clear()
    {
        m_dressId = 0;
        Array.Clear(m_accessoryIds);
    }

    public bool IsEquipAccessory(int id) => m_accessoryIds.Contains(id);

    /// <summary>Takes an accessory off, or puts it on in place of any that sits in the same spot.</summary>
    /// <returns>False when she already wears as many as she can.</returns>
    public bool SetAccessory(int id)
    {
        if (IsEquipAccessory(id))
        {
            RemoveAccessory(id);
            return true;
        }

        if (AccessoryMaster.Get(id) is not { } accessory)
        {
            return true;
        }

        EmptySlots(worn => AccessoryMaster.Get(worn)?.Conflict(accessory) == true);
        int freeSlot = Array.IndexOf(m_accessoryIds, 0);
        if (freeSlot < 0 || m_accessoryIds.Count(worn => worn > 0) >= kWearLimit)
        {
            return false;
        }

        m_accessoryIds[freeSlot] = id;
        RaiseChanged();
        return true;
    }

    public void RemoveAccessory(int id)
    {
        if (id > 0 && EmptySlots(worn => worn == id))
        {
            RaiseChanged();
        }
    }

    public void RemoveAllAccessory(bool isUpdate = true)
    {
        if (EmptySlots(_ => true) && isUpdate)
        {
            RaiseChanged();
        }
    }

    public void CopyTo(Coordinate target)
    {
        target.actorId = actorId;
        target.dressId = dressId;
        target.accessoryId = [.. m_accessoryIds];
    }

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export() => AnswerKeys.Export(this, "actor_id", "dress_id", "accessory_id_list");

    private bool EmptySlots(Predicate<int> match)
    {
        bool changed = false;
        for (int slot = 0; slot < kSlotCount; slot++)
        {
            if (m_accessoryIds[slot] != 0 && match(m_accessoryIds[slot]))
            {
                m_accessoryIds[slot] = 0;
                changed = true;
            }
        }

        return changed;
    }

    private void RaiseChanged()
    {
        if (costumeUpdateHandler != null)
        {
            m_actorData ??= Work.actorDataList.GetActorData(actorId);
            costumeUpdateHandler(m_actorData);
        }
    }
}
