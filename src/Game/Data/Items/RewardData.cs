/*
 * Collects the rewards of an answer and turns them into a pack for display, merged by item and by
 * idol. Each reward is first tried as something that belongs to an idol, an appeal skill or trust
 * experience, and otherwise as an item; what fits neither is left out. The pack of the list's own
 * rewards is built on request and kept until Add or Clear drops it, while the GetConvert methods
 * work only on what they are given.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The rewards of one answer, and their grouping into items and idols for display.</summary>
public class RewardData : ReplacedDataList<RewardData.Data>
{
    /// <summary>
    /// Null also when the last conversion found nothing to show, in which case the next
    /// GetRewardPack converts again.
    /// </summary>
    private RewardPack? m_pack;

    public void Add(Data reward)
    {
        m_list.Add(reward);
        // The kept pack lacks the new reward, so the next GetRewardPack has to build another. A
        // pack already handed out stays as it was, unlike after Clear.
        m_pack = null;
    }

    /// <summary>Also empties the pack last given out, which a screen may still hold.</summary>
    public override void Clear()
    {
        base.Clear();
        m_pack?.Clear();
        m_pack = null;
    }

    public RewardPack? GetRewardPack() => m_pack ??= GetConvertRewardPack(ToArray());

    /// <summary>Null for an item that has expired or that the item table lacks.</summary>
    public RewardItem? GetConvertRewardItem(Data? reward)
    {
        if (reward == null)
        {
            return null;
        }

        // Only this kind is checked against a table and the current time. Other kinds pass through
        // as they are, so GetConvertRewardPack filters them with IsShownAsItem beforehand.
        if (reward.kind == CSDEF.REWARD.REWARD_KIND_ITEM)
        {
            if (ItemMaster.Get(reward.id) is not { } record)
            {
                return null;
            }

            if (!record.ValidateTime(Work.currentTime))
            {
                Log.Warning($"expired itemId={reward.id} ({record.limitDateTime.Export()})");
                return null;
            }
        }

        return new RewardItem { kind = reward.kind, id = reward.id, num = reward.num };
    }

    public RewardActor? GetConvertRewardActor(Data? reward)
    {
        switch (reward?.kind)
        {
            case CSDEF.REWARD.REWARD_KIND_APPEAL_SKILL:
                if (AppealSkillMaster.Get(reward.id) is { } skill)
                {
                    // The reward names only the skill; the idol it belongs to comes from the skill
                    // table.
                    return new RewardActor { actorId = skill.actorId, listAppealSkilId = { reward.id } };
                }

                Log.Info($"unknown AppealSkillMaster.masterId = {reward.id}");
                return null;
            case CSDEF.REWARD.REWARD_KIND_TRUST_EXP:
                // For this kind the id is the idol's and num is the amount of trust experience.
                return new RewardActor { actorId = reward.id, trustExp = reward.num };
            default:
                return null;
        }
    }

    /// <summary>
    /// A null array stays null through the conversion and ends as a null pack.
    /// </summary>
    public RewardPack? GetConvertRewardPack(RewardRecord.Data[]? rewards) =>
        GetConvertRewardPack(rewards?.Select(entry => new Data(entry)).ToArray());

    /// <summary>Merges the rewards by thing and by idol. Null when there is nothing to show.</summary>
    public RewardPack? GetConvertRewardPack(Data[]? rewards)
    {
        var pack = new RewardPack();
        foreach (var reward in rewards ?? [])
        {
            if (GetConvertRewardActor(reward) is { } actor)
            {
                pack.Merge(actor);
            }
            else if (IsShownAsItem(reward.kind) && GetConvertRewardItem(reward) is { } item)
            {
                pack.Merge(item);
            }
        }

        return pack.listActor.Count + pack.listItem.Count > 0 ? pack : null;
    }

    private static bool IsShownAsItem(int kind) => kind
        is CSDEF.REWARD.REWARD_KIND_ITEM
        or CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
        or CSDEF.REWARD.REWARD_KIND_CARD
        or CSDEF.REWARD.REWARD_KIND_COSTUME
        or CSDEF.REWARD.REWARD_KIND_ACCESSORY;

    /// <summary>One thing that the player gets.</summary>
    public class Data() : IBaseDataListItem, IExportable, IAnswerKeyTaker
    {
        [AnswerKey] public int kind;
        [AnswerKey] public int id;
        [AnswerKey("num", "item_num")] public int num;
        public int[]? id_list;

        // Filled by the gacha screen.
        public int lap_num;
        public int over_item_id;
        public int over_item_num;
        public int isDress;
        public int[]? isAcce;
        public int force_rarity;

        public Data(RewardRecord.Data entry)
            : this()
        {
            (kind, id, num) = (entry.kind, entry.id, entry.num);
        }

        public bool IsInvalid() => kind == 0 && id == 0 && num == 0;

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public Dictionary<string, object?> Export() => AnswerKeys.Export(this, "kind", "id", "num");

        /// <summary>The keys that name the reward by what it is rather than by kind and id.</summary>
        private static readonly AnswerKeyTable<Data> s_taken = new()
        {
            { "card_id", (reward, value) => reward.Name(CSDEF.REWARD.REWARD_KIND_CARD, value.GetInt()) },
            { "item_id", (reward, value) => (reward.kind, reward.id) = (0, value.GetInt()) },
            { "dress_id", (reward, value) => reward.Name(CSDEF.REWARD.REWARD_KIND_COSTUME, value.GetInt()) },
            {
                "accessory_id",
                (reward, value) => (reward.kind, reward.id_list, reward.num) =
                    (CSDEF.REWARD.REWARD_KIND_ACCESSORY, value.GetIntArray(), 1)
            },
        };

        /// <summary>
        /// The card, dress and accessory keys also set num to 1, while item_id leaves num alone.
        /// Accessory ids go into id_list, and id keeps the value it had.
        /// </summary>
        public AnswerKeyTable takenKeys => s_taken;

        // One of a kind, named by its id.
        private void Name(int rewardKind, int rewardId) => (kind, id, num) = (rewardKind, rewardId, 1);
    }

    public class RewardItem
    {
        public int kind;
        public int id;
        public int num;
    }

    public class RewardActor
    {
        public int actorId;
        public int trustExp;
        public List<int> listAppealSkilId = [];
    }

    public class RewardPack
    {
        public List<RewardActor> listActor = [];
        public List<RewardItem> listItem = [];

        public void Clear()
        {
            listActor.Clear();
            listItem.Clear();
        }

        internal void Merge(RewardItem item)
        {
            // Kind and id must both match: 3 and then 2 of the same item become one entry of 5.
            // The first object is put into the list itself, so later merges change it; it has to
            // be one made for this pack.
            if (listItem.Find(other => other.kind == item.kind && other.id == item.id) is { } same)
            {
                same.num += item.num;
            }
            else
            {
                listItem.Add(item);
            }
        }

        internal void Merge(RewardActor actor)
        {
            // Trust experience is summed and skill ids are appended, so a reward of 50 trust
            // experience and one of a skill for the same idol give one entry with both. Repeated
            // skill ids are not filtered out.
            if (listActor.Find(other => other.actorId == actor.actorId) is { } same)
            {
                same.trustExp += actor.trustExp;
                same.listAppealSkilId.AddRange(actor.listAppealSkilId);
            }
            else
            {
                listActor.Add(actor);
            }
        }
    }
}
