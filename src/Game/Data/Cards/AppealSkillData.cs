/*
 * Tracks one running boost by two limits at once, a number of uses and an end time. Import fills
 * it from a result, CreateData starts one from its master row, and IsExpire reports the end as
 * soon as either limit is reached.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>An idol's appeal boost, which lasts for a number of lives or until a time.</summary>
public class AppealSkillData : IBaseDataListItem, IExportable
{
    public const string kIndexKey = "appeal_skill_id";

    [AnswerKey(kIndexKey)] public int masterId { get; set; }
    [AnswerKey("actor_id")] public int actorId { get; private set; }
    [AnswerKey("time_limit")] public DateTime limitTime { get; private set; }

    /// <summary>Uses spent since the server last told how many are left.</summary>
    public int nowCountNum { get; set; }

    public int id => masterId;
    public int restCount => grantedCount - nowCountNum;
    public AppealSkillRecord? master => AppealSkillMaster.Get(masterId);

    /// <summary>
    /// Setting it zeroes nowCountNum, so uses already counted in the new number are not subtracted
    /// twice: 3 granted with 1 spent leaves 2, and a fresh count of 2 still leaves 2.
    /// </summary>
    [AnswerKey("rest_count")]
    private int grantedCount
    {
        get;
        set
        {
            field = value;
            nowCountNum = 0;
        }
    }

    public static AppealSkillData? CreateData(int masterId)
    {
        if (AppealSkillMaster.Get(masterId) is not { } row)
        {
            return null;
        }

        return new AppealSkillData
        {
            masterId = masterId,
            actorId = row.actorId,
            limitTime = Work.currentTime.AddMinutes(row.instanceTime),
            grantedCount = row.instanceCnt,
        };
    }

    public bool IsExpire() => restCount < 1 || limitTime <= Work.currentTime;

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export() =>
        AnswerKeys.Export(this, kIndexKey, "actor_id", "time_limit", "rest_count");
}
