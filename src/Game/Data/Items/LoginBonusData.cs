/*
 * Holds the day's stamp cards and hands them out one at a time. After an import, build has to run
 * on a card, since it turns the reward ids into the list that CurrentReward reads. CurrentSchedule
 * gives the first card not yet marked; calling Received on it makes the next one current, until
 * none is left and hasLoginReward turns false.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>Today's login stamp cards. Every import replaces them, and each is then shown once.</summary>
public class LoginBonusData() : KeyedDataList<LoginBonusData.Schedule>(Schedule.kIndexKey, id => new Schedule(id))
{
    public bool hasLoginReward => CurrentSchedule() != null;

    public Schedule? CurrentSchedule() => Find(schedule => !schedule.received);

    public Schedule.Data? CurrentReward() => CurrentSchedule()?.CurrentReward();

    public Schedule? Get(int scheduleId) => GetData(scheduleId);

    public override void Import(CommandResult[] results)
    {
        // Clearing first drops the old cards together with their received marks, so a card that
        // comes again under the same id is shown again.
        Clear();
        base.Import(results);
    }

    public class Schedule(int scheduleId) : IBaseDataListItem, IRecordKey, IRecordLimitedTime
    {
        public const string kIndexKey = "login_schedule_id";

        [AnswerKey(kIndexKey)] public int scheduleId = scheduleId;

        /// <summary>Today's stamp, from 1; 0 when there is none today.</summary>
        [AnswerKey] public int login_count_pos;
        [AnswerKey] public int login_count;
        [AnswerKey] public bool is_finish;
        [AnswerKey] public int type;
        [AnswerKey] public string? name;
        [AnswerKey] public string? description;
        [AnswerKey] public int day_num;
        [AnswerKey] public int[] reward_id_list = [];
        [AnswerKey] public int animation_id;
        [AnswerKey] public int priority;
        [AnswerKey] public int next_login_schedule_id;
        [AnswerKey] public DateTime start_time;
        [AnswerKey] public DateTime end_time;
        [AnswerKey] public bool[] login_count_hist = [];
        [AnswerKey] public int no_chara;

        /// <summary>The player has been shown this card.</summary>
        public bool received { get; private set; }

        /// <summary>The days whose reward is known, after <see cref="build"/>.</summary>
        public List<Data> rewardList { get; } = [];

        public int Key => scheduleId;

        public bool ValidateTime(DateTime time) => start_time <= time && time < end_time;

        public void Received() => received = true;

        /// <summary>
        /// The position counts from 1 and the array from 0, so position 3 reads element 2. Position
        /// 0 asks for element -1, for which ElementAtOrDefault gives 0, as it does past the end.
        /// </summary>
        public int CurrentRewardId() => reward_id_list.ElementAtOrDefault(login_count_pos - 1);

        /// <summary>
        /// Null before build has run, and when today's position has no known reward.
        /// </summary>
        public Data? CurrentReward() => rewardList.Find(reward => reward.day == login_count_pos);

        public void build(MasterData masterData)
        {
            rewardList.Clear();
            for (int i = 0; i < reward_id_list.Length; i++)
            {
                if (!masterData.reward.TryGetValue(reward_id_list[i], out var row))
                {
                    Log.Error($"ms_rewardエラー:{reward_id_list[i]}");
                }
                else if (row.reward is [var first, ..])
                {
                    // Only the first entry of a reward row is used. The day comes from the id's
                    // position, not from the list built so far: if the second of three ids is
                    // unknown, the list holds days 1 and 3. A history shorter than the card reads
                    // as not received.
                    rewardList.Add(new Data(first) { day = i + 1, received = login_count_hist.ElementAtOrDefault(i) });
                }
            }
        }

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public class Data(RewardRecord.Data entry) : RewardData.Data(entry)
        {
            /// <summary>The position on the card, from 1.</summary>
            public int day;

            /// <summary>The day is already stamped.</summary>
            public bool received;
        }
    }
}
