/*
 * Keeps the mission states that answers bring in and tells listeners of changes. During an import
 * updateHandler is raised for a mission once its own fields are set, and updateListener follows
 * when the whole import is done. Counts for an idol go through the master tables: from the idol to
 * its sheet, from the sheet to its missions, and from those to the player's entries.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The player's state of every mission that the server has told of.</summary>
public class MissionData() : KeyedDataList<MissionData.Data>(Data.kIndexKey, missionId => new Data(missionId))
{
    /// <summary>Raised for each mission as it is imported.</summary>
    public event Action<Data>? updateHandler;

    /// <summary>Raised once after an import.</summary>
    public event Action? updateListener;

    /// <summary>The idol whose mission sheet a screen is showing.</summary>
    public int actorId { get; set; }

    /// <summary>
    /// Counts missions that are cleared but whose reward is not yet taken; those still in progress
    /// are left out.
    /// </summary>
    public int UnreadCount => m_list.Count(mission => mission.IsUnReceived);

    public Data? Get(int missionId) => GetData(missionId);

    public List<Data> GetFromStatus(int status) => FindAll(mission => mission.status == status);

    public List<Data> GetMissionFromSeatId(int sheetId) => FindAll(mission => mission.mission_sheet_id == sheetId);

    /// <summary>
    /// Missions already received do not count here, only those cleared and still waiting.
    /// </summary>
    public int GetIdolMissionClearNum(int idolId) => GetIdolMissions(idolId).Count(mission => mission.IsUnReceived);

    public int GetIdolMissionNum(int idolId) => GetIdolMissions(idolId).Count();

    public override void Import(CommandResult[] results)
    {
        base.Import(results);
        updateListener?.Invoke();
    }

    protected override void ImportElement(Data element, CommandResult result)
    {
        base.ImportElement(element, result);
        updateHandler?.Invoke(element);
    }

    /// <summary>
    /// Get gives null for a mission that the player has no entry for, and OfType drops it, so the
    /// result can be shorter than the sheet. An idol without a sheet gives an empty sequence.
    /// </summary>
    private IEnumerable<Data> GetIdolMissions(int idolId) =>
        MissionSheetMaster.GetFromIdolMission(idolId) is { } sheet
            ? MissionMaster.GetAllFromMissionSeatId(sheet.missionSheetId)
                .Select(row => Get(row.missionId))
                .OfType<Data>()
            : [];

    public class Data(int missionId) : IBaseDataListItem, IRecordKey, IExportable
    {
        public const string kIndexKey = "mission_id";

        [AnswerKey] public int mission_id = missionId;
        [AnswerKey] public int mission_sheet_id;
        [AnswerKey] public int achieve_point;
        [AnswerKey] public int status;
        [AnswerKey] public DateTime achieve_date;

        /// <summary>Set by the mission screen for the entries that it shows.</summary>
        public int apearFlg;

        public int Key => mission_id;
        // Found once, for sorting; a record not found is looked for again at the next read.
        private MissionRecord? m_master;
        private MissionSheetRecord? m_sheet;

        public MissionRecord? master => m_master ??= MissionMaster.Get(mission_id);
        public MissionSheetRecord? sheet => m_sheet ??= MissionSheetMaster.Get(mission_sheet_id);
        public int orderNo => master?.orderNo ?? 0;
        public string? achievementId => master?.achievementId;
        public bool IsReceived => status == CSDEF.MISSION.STATUS_RECEIVE;
        public bool IsUnReceived => status == CSDEF.MISSION.STATUS_CLEAR;

        public float progress
        {
            get
            {
                // A cleared or received mission is full whatever its points say. Otherwise 3
                // points of 10 give 0.3. A missing record or a clearPoint of 0 gives 0, which also
                // avoids dividing by zero. The quotient is not capped at 1.
                if (IsReceived || IsUnReceived)
                {
                    return 1f;
                }

                return master is { clearPoint: > 0 } row ? (float)achieve_point / row.clearPoint : 0f;
            }
        }

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public Dictionary<string, object?> Export() =>
            AnswerKeys.Export(this, kIndexKey, "mission_sheet_id", "achieve_point", "status", "achieve_date");
    }
}
