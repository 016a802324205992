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

    public void Import(CommandResult result)
    {
        foreach (ComValue value in result)
        {
            switch (value.Key)
            {
                case "rank_top":
                    rankTop = value.GetInt();
                    break;
                case "rank_bottom":
                    rankBottom = value.GetInt();
                    break;
                case "reward_id":
                    rewardID = value.GetInt();
                    break;
            }
        }
    }
}
