using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>One band of a ranking's rewards: the places from <see cref="rankTop"/> to <see cref="rankBottom"/>.</summary>
public sealed class EventRankingReward
{
    public int rankTop;
    public int rankBottom;
    public int rewardID;

    public RewardRecord? rewardData => RewardMaster.Get(rewardID);

    /// <summary>The band's places as the lists show them.</summary>
    public string rankText => rankTop == rankBottom
        ? Lang.Fixed("{0}位", rankTop)
        : Lang.Fixed("{0}位～{1}位", rankTop, rankBottom);

    private static readonly AnswerKeyTable<EventRankingReward> s_keys = new()
    {
        { "rank_top", (band, value) => band.rankTop = value.GetInt() },
        { "rank_bottom", (band, value) => band.rankBottom = value.GetInt() },
        { "reward_id", (band, value) => band.rewardID = value.GetInt() },
    };

    public void Import(CommandResult result) => s_keys.Import(this, result);
}
