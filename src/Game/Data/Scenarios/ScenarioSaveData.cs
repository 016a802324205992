using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The player's progress through every story that the server has told of.</summary>
public class ScenarioSaveData()
    : KeyedDataList<ScenarioSaveData.Data>(Data.kIndexKey, id => new Data { scenarioId = id }), ILocalDataRecord
{
    /// <summary>The timing type of stories that are read from the album and never start by themselves.</summary>
    private const int kTimingAlbum = 2;

    /// <summary>From when the home may draw the next chance story.</summary>
    public DateTime nextOutbreakTime { get; set; } = DateTime.MaxValue;

    public bool isLotteryAdd { get; set; }

    public Data AddData(int scenarioId)
    {
        if (GetData(scenarioId) is not { } story)
        {
            story = Data.CreateData(scenarioId);
            m_list.Add(story);
        }

        return story;
    }

    /// <summary>Marks a story read. The count itself comes with the next answer.</summary>
    public void AddCount(int scenarioId) => AddData(scenarioId).isUnread = false;

    public int GetCount(int scenarioId) => GetData(scenarioId)?.readCount ?? 0;

    public void SetNotice(int scenarioId) => AddData(scenarioId).releaseTime = Work.currentTime;

    public bool ExistSelected() => Exist(story => story.isSelected);

    public List<Data> FindSelected() => FindAll(story => story.isSelected);

    /// <summary>The unread story that starts next by itself.</summary>
    public Data? FindUnread() => m_list
        .Where(story => story.isUnread && story.isAuto && story.timingType != kTimingAlbum)
        .OrderBy(story => GetPrecedence(story.storyType))
        .ThenBy(story => story.releaseTime)
        .ThenBy(story => story.scenarioId)
        .FirstOrDefault();

    public bool ExistPlayableData() => ExistSelected() || FindUnread() != null;

    public bool CanOutbreakCheck() => nextOutbreakTime <= Work.currentTime;

    public List<Data> GetOpenedTypeAlbumList() =>
        FindAll(story => story.lockLevel == LockLevel.Open && story.timingType == kTimingAlbum);

    /// <summary>The answer, already imported, brought stories and one of them can be played.</summary>
    public bool IsImportScenario(CommandResult? answer) =>
        answer != null && !answer.IsNull("scenario_list") && ExistPlayableData();

    public void LocalDataInit() => SetNotice(10);

    // Game stories come first, then those of a Rozororuv live and its talks.
    private static int GetPrecedence(int storyType) => storyType switch
    {
        7 => 0,
        5 => 1,
        6 => 2,
        _ => 3,
    };

    public class Data : ILockableState, IBaseDataListItem, IRecordKey, IExportable
    {
        public const string kIndexKey = "scenario_id";

        [AnswerKey(kIndexKey)] public int scenarioId;
        [AnswerKey("release_date")] public DateTime releaseTime;

        /// <summary>Bits 0 to 27 are the story's own; bit 28 marks it as abandoned.</summary>
        [AnswerKey("release_info")] public int releaseInfo;

        [AnswerKey("status")] private Status m_status;

        private enum Status
        {
            Locked,
            Offered,
            OfferedAgain,
            Unread,
            Read,
        }

        [AnswerKey("auto_flag")] public bool isAuto { get; private set; }
        [AnswerKey("read_count")] public int readCount { get; private set; }

        public int Key => scenarioId;

        public bool isUnread
        {
            get => m_status == Status.Unread;
            set => m_status = value ? Status.Unread : Status.Read;
        }

        /// <summary>Offered as a candidate for the next chance story.</summary>
        public bool isSelected
        {
            get => m_status is Status.Offered or Status.OfferedAgain;
            set
            {
                if (value != isSelected)
                {
                    m_status = value ? Status.Offered : Status.Locked;
                }
            }
        }

        public LockLevel lockLevel => m_status is Status.Unread or Status.Read ? LockLevel.Open : LockLevel.Level1;
        public bool isReward => !isUnread;
        public bool isNotice => isUnread && Work.currentTime - releaseTime <= TimeSpan.FromMinutes(30);

        public ScenarioRecord? master => scenarioId == 0 ? null : ScenarioListMaster.Get(scenarioId);
        public string title => master?.titleFull ?? "";
        public string titleNo => master?.titleNo ?? "";
        public string titleMsg => master?.titleMsg ?? "";
        public int actorId => master?.actorId ?? 0;
        public int storyType => master?.storyType ?? 0;
        public int timingType => master?.timingType ?? 0;

        public static Data CreateData(int masterId) => new() { scenarioId = masterId, releaseTime = Work.currentTime };

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public Dictionary<string, object?> Export() =>
            AnswerKeys.Export(this, kIndexKey, "status", "release_info", "release_date", "read_count", "auto_flag");
    }
}
