/*
 * Turns the raid part of a server answer into objects. AnswerKeys fills the marked members, while
 * nested lists go through each class's takenKeys table, whose handlers append to the list.
 * RaidData reads a running fes or a result through Fes.Read, which first imports it and then
 * copies the fes-wide numbers into its members. An attack nests one level deeper: FesAttack holds
 * cards, and each card holds its hits. Properties such as isEnd and countdown are computed on each
 * read from these values, the player's id and the raid clock, so they change without a new import.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

public partial class RaidData
{
    /// <summary>What a running fes and the result of one have in common.</summary>
    public abstract class Fes : IAnswerKeyTaker
    {
        [AnswerKey] public int fes_level;
        [AnswerKey] public string fes_name = "";
        [AnswerKey] public int place_id;
        [AnswerKey] public int promoter_id;
        [AnswerKey] public int music_id;
        [AnswerKey] public int tension;
        [AnswerKey] public int max_tension;

        /// <summary>
        /// The setter masks each name before it is stored, so stageName and whatever else reads it
        /// get the masked text.
        /// </summary>
        [AnswerKey] public string promoter_name { get; private set => field = PlayerText.Mask(value); } = "";
        public List<FesMember> member_list { get; } = [];

        /// <summary>
        /// An empty fes, with 0 of 0, counts as won. The blank FesData from GetFesData is therefore
        /// ended and has a countdown of 0.
        /// </summary>
        public bool isWin => tension >= max_tension;
        public bool isOwner => promoter_id == Work.userData.userID;
        public string stageName => promoter_name + fes_name;
        public int stageId => place_id;
        /// <summary>
        /// Sums what the members added. The gauge reading in tension is a separate value from the
        /// answer and is not derived from this.
        /// </summary>
        public int totalTansion => member_list.Sum(member => member.tension_total);

        /// <summary>How full the gauge is. Any tension at all shows as at least one percent.</summary>
        public float ratioTension =>
            max_tension < 1 || tension < 1 ? 0f : Math.Clamp((float)tension / max_tension, 0.01f, 1f);

        /// <summary>
        /// Needs a host other than the player and a positive id. A host whom UserBank.Peek does not
        /// find matches neither pattern, so the result is false.
        /// </summary>
        internal bool isByFriend =>
            !isOwner && promoter_id > 0 && UserBank.Peek(promoter_id) is { isFollow: true } or { isFollower: true };

        internal static T Read<T>(CommandResult data)
            where T : Fes, new()
        {
            var fes = AnswerKeys.Read<T>(data);
            // Runs after the whole import because the total, the host and the maximum are complete
            // only then, whatever order the keys came in. With members at 300 and 200, both get a
            // totalTansion of 500.
            int total = fes.totalTansion;
            foreach (var member in fes.member_list)
            {
                member.totalTansion = total;
                member.isPromoter = member.user_id == fes.promoter_id;
                member.maxTension = fes.max_tension;
            }

            return fes;
        }

        /// <summary>The members, who are added to those read so far.</summary>
        private static readonly AnswerKeyTable<Fes> s_taken = new()
        {
            { "member_list", (fes, value) => value.Export(fes.ImportMembers) },
        };

        public AnswerKeyTable takenKeys => s_taken;

        /// <summary>
        /// Rows without a positive user id are dropped, so they count neither in totalTansion nor
        /// in member searches.
        /// </summary>
        private void ImportMembers(CommandResult[] members) =>
            member_list.AddRange(members.Select(AnswerKeys.Read<FesMember>).Where(member => member.user_id > 0));
    }

    public class FesData : Fes
    {
        /// <summary>
        /// Identifies the fes. RaidData treats 0 as no fes when reading, and uses the id to keep
        /// duplicates out of its list.
        /// </summary>
        [AnswerKey] public ulong raid_id;
        [AnswerKey] public int fes_id;
        [AnswerKey] public int my_tension;
        [AnswerKey] public DateTime limit_time;

        /// <summary>The owner has opened it to other players.</summary>
        [AnswerKey] public bool is_open;
        [AnswerKey] public int player_num;
        [AnswerKey] public int vocal_rate;
        [AnswerKey] public int dance_rate;
        [AnswerKey] public int power_rate;
        [AnswerKey] public int raid_status;

        [AnswerKey] public string promoter_production_name { get; private set => field = PlayerText.Mask(value); } = "";
        /// <summary>
        /// Not from the answer: ImportFesList sets it and sorts by it, highest first. A joinable
        /// fes at 50%, hosted by a friend and not yet attacked, gets 50 + 1000 + 10000 = 11050,
        /// below the 50000 of the player's own; an ended one gets 100000 more.
        /// </summary>
        public int sortId { get; set; }

        /// <summary>
        /// The comparison is strict, so a fes exactly at its limit has not ended yet, although its
        /// countdown is already 0.
        /// </summary>
        public bool isEnd => isWin || raid_status > 0 || limit_time < Work.raidData.currentTime;
        public bool isEnableOpen => isOwner && !isEnd && !is_open;
        /// <summary>
        /// Both sources must agree: no tension of the player's own, and no member entry of the
        /// player with an attack counted.
        /// </summary>
        public bool isFirstAttack => my_tension <= 0 && !member_list.Exists(member => member.isOwner && member.cnt > 0);

        /// <summary>Seconds left.</summary>
        public int countdown => isEnd ? 0 : (int)(limit_time - Work.raidData.currentTime).TotalSeconds;

        /// <summary>
        /// The arms are tried from the top, so each needs only its upper bound. 45 gives the
        /// last-minute text, 125 a red 2:05 and 301 a plain 5:01. Below 1 there is no message,
        /// which makes RaidCountdown hide the label. Minutes are not split into hours: 7200 shows
        /// 120:00.
        /// </summary>
        public string? countdownMessage => countdown switch
        {
            < 1 => null,
            <= kCountdownLimit => Lang.Fixed("<color=red>残り1分以内</color>"),
            <= kCountdownWarning and var left =>
                Lang.Fixed("<color=red>あと{0}:{1:D2}</color>", left / 60, left % 60),
            var left => Lang.Fixed("あと{0}:{1:D2}", left / 60, left % 60),
        };
    }

    public class FesResult : Fes
    {
        /// <summary>
        /// ImportFesResult copies this and event_point_total over the player's current event
        /// points.
        /// </summary>
        [AnswerKey] public int event_point;
        [AnswerKey] public int event_point_total;
        [AnswerKey] public int add_event_point;
        [AnswerKey] public int finish_bonus;
        /// <summary>
        /// Compared with isByFriend when a won fes of another host is imported; a mismatch makes
        /// RaidData clear isGetFriendList.
        /// </summary>
        [AnswerKey] public int friend_bonus;
        [AnswerKey] public int promoter_bonus;
        [AnswerKey] public int event_sp_bonus;
        [AnswerKey] public int member_count_bonus;

        /// <summary>The order of receipt.</summary>
        public int recive_counter;

        /// <summary>The tension that the player added.</summary>
        public int ownerTension => member_list.Find(member => member.isOwner)?.tension_total ?? 0;
    }

    public class FesMember
    {
        [AnswerKey] public int user_id;
        [AnswerKey] public int level;
        [AnswerKey] public int leader_card_id;
        [AnswerKey] public ulong raid_id;
        [AnswerKey] public int tension_total;

        /// <summary>Attacks made.</summary>
        [AnswerKey] public int cnt;
        [AnswerKey] public int finish;
        [AnswerKey] public int deleted;
        [AnswerKey] public DateTime last_update;

        [AnswerKey] public string name { get; private set => field = PlayerText.Mask(value); } = "";
        /// <summary>
        /// This, isPromoter and maxTension are not answer keys. Fes.Read fills them once all
        /// members are known; until then they hold 0 and false.
        /// </summary>
        public int totalTansion { get; set; }
        public bool isPromoter { get; set; }
        public int maxTension { get; set; }

        /// <summary>This member is the player.</summary>
        public bool isOwner => user_id == Work.userData.userID;
    }

    /// <summary>
    /// RaidData keeps a single instance and imports each attack into it. Since ImportCards only
    /// appends, user_deck must be cleared before each import, as ImportAttackResult does.
    /// </summary>
    public class FesAttack : IAnswerKeyTaker
    {
        [AnswerKey] public int before_tension;
        [AnswerKey] public int after_tension;
        [AnswerKey] public int max_tension;
        [AnswerKey] public int add_growth_point;

        public List<FesAttackCard> user_deck { get; } = [];

        /// <summary>The attack was an encore.</summary>
        public bool isRetry { get; set; }

        public bool isWin => after_tension >= max_tension;

        private static readonly AnswerKeyTable<FesAttack> s_taken = new()
        {
            { "user_deck", (attack, value) => value.Export(attack.ImportCards) },
        };

        public AnswerKeyTable takenKeys => s_taken;

        private void ImportCards(CommandResult[] cards) =>
            user_deck.AddRange(cards.Select(AnswerKeys.Read<FesAttackCard>));
    }

    public class FesAttackCard : IAnswerKeyTaker
    {
        [AnswerKey] public int card_id;
        [AnswerKey] public int pos;

        /// <summary>
        /// Filled while its own card is being read, so the hits stay grouped by card.
        /// </summary>
        public List<FesAttackCardData> attack_result { get; } = [];

        private static readonly AnswerKeyTable<FesAttackCard> s_taken = new()
        {
            { "attack_result", (card, value) => value.Export(card.ImportHits) },
        };

        public AnswerKeyTable takenKeys => s_taken;

        private void ImportHits(CommandResult[] hits) =>
            attack_result.AddRange(hits.Select(AnswerKeys.Read<FesAttackCardData>));
    }

    public class FesAttackCardData
    {
        [AnswerKey] public int add_tension;
        [AnswerKey] public int effect_type;
    }
}
