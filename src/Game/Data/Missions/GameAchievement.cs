/*
 * Keeps the player's unlock flags by achievement id, filled from answers and exported again.
 * Callers ask by id whether something is obtained or how it is locked; the entry decides that from
 * its flag alone, and its master record is looked up only when read.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The player's unlocks: rooms, studio poses and screens, profile entries, titles.</summary>
public class GameAchievement() : KeyedDataList<GameAchievement.Data>(Data.kIndexKey, id => new Data { masterId = id })
{
    // An id without an entry counts as not obtained.
    public bool IsObtain(int id) => GetData(id)?.IsObtain() == true;

    // No entry gives Invisible, an entry with open_flag 0 gives Level1, and one with any other
    // flag gives Open.
    public LockLevel GetLockLevel(int id) => GetData(id)?.lockLevel ?? LockLevel.Invisible;

    public int GetNum() => Count;

    public Data? GetDataAt(int index) => this[index];

    public class Data : IBaseDataListItem, IRecordKey, ILockableState, IExportable
    {
        public const string kIndexKey = "game_achievement_id";

        // Found once; a new id lets it go.
        private KeptRecord<GameAchievementRecordcs> m_master;

        [AnswerKey(kIndexKey)]
        public int masterId
        {
            get;
            set => m_master.Follow(ref field, value);
        }

        [AnswerKey] public int open_flag { get; set; }

        public int Key => masterId;
        public GameAchievementRecordcs? master => m_master.Get(masterId, GameAchievementMaster.Get);
        public LockLevel lockLevel => IsObtain() ? LockLevel.Open : LockLevel.Level1;

        public bool IsObtain() => open_flag != 0;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public Dictionary<string, object?> Export() => AnswerKeys.Export(this, kIndexKey, "open_flag");
    }
}
