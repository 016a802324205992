using System.Diagnostics.CodeAnalysis;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>Everything countable that the player holds, the currencies included.</summary>
public class ItemData() : KeyedDataList<ItemData.Data>(Data.kIndexKey, itemId => CreateData(itemId, 0)), ILocalDataRecord
{
    public const int kStone = 1;
    public const int kLessonPoint = 2;
    public const int kGachaPoint = 3;
    public const int kFreeStone = 4;

    /// <summary>Raised by imports and by <see cref="Add"/>.</summary>
    public event Action? updateListener;

    /// <summary>The mode without a server has no built-in items: what is held stays.</summary>
    public void LocalDataInit()
    {
    }

    public static Data CreateData(int itemId, int num) => new() { masterId = itemId, num = num };

    public bool TryGetData(int itemId, [NotNullWhen(true)] out Data? data) => (data = GetData(itemId)) != null;

    public int GetNum(int itemId) => GetData(itemId)?.num ?? 0;

    public void SetNum(int itemId, int num) => GetOrAdd(itemId).num = num;

    public void Add(int itemId, int num)
    {
        GetOrAdd(itemId).num += num;
        updateListener?.Invoke();
    }

    /// <returns>False, and nothing is taken, when the player has too few.</returns>
    public bool Remove(int itemId, int num)
    {
        if (!TryGetData(itemId, out var item) || item.num < num)
        {
            return false;
        }

        item.num -= num;
        return true;
    }

    /// <summary>The items of a kind that have not expired.</summary>
    public Data[] GetDataFromAction(int kind) =>
        [.. m_list.Where(item => item.master?.kind == kind && !item.IsExpired())];

    public override void Import(CommandResult[] results)
    {
        base.Import(results);
        updateListener?.Invoke();
    }

    public class Data : IBaseDataListItem, IRecordKey, IExportable
    {
        public const string kIndexKey = "item_id";

        // Found on first use; a change of id lets it go.
        private KeptRecord<ItemRecord> m_master;

        [AnswerKey(kIndexKey)]
        public int masterId
        {
            get;
            set => m_master.Follow(ref field, value);
        }

        [AnswerKey] public int num { get; set; }

        public int Key => masterId;
        public ItemRecord? master => m_master.Get(masterId, ItemMaster.Get);
        public string numText => ItemCountText.Of(master?.kind ?? 0, num);

        public bool IsExpired() => Work.currentTime > master?.limitDateTime;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public Dictionary<string, object?> Export() => AnswerKeys.Export(this, kIndexKey, "num");
    }
}
