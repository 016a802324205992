using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>A battle's outcome. The live writes the scores (p player, e rival), the server the points.</summary>
public class EventQZBattleResultData : IBaseDataListItem
{
    private const int kLowestWinningRank = 3;

    public int pTotalScore { get; set; }
    public int pBaseScore { get; set; }
    public int pSkillBonus { get; set; }
    public int pActorBonus { get; set; }
    public int pComboNum { get; set; }
    public float pPerfectRate { get; set; }
    public int eTotalScore { get; set; }
    public int eBaseScore { get; set; }
    public int eSkillBonus { get; set; }
    public int eActorBonus { get; set; }
    public int eComboNum { get; set; }
    public float ePerfectRate { get; set; }
    public int getFunNum { get; set; }

    [AnswerKey("battle_result_rank")] public int resultRank { get; set; }
    [AnswerKey("base_point")] public int basePoint { get; set; }
    [AnswerKey("point_rate")] public float resultRankBonus { get; set; }
    [AnswerKey("score_bonus")] public int bonusPoint { get; set; }
    [AnswerKey("add_event_point")] public int getPoint { get; set; }
    [AnswerKey("event_point_total")] public int totalPoint { get; set; }

    /// <summary>The missions that the battle completed.</summary>
    public List<int> missionAfter { get; } = [];

    /// <summary>A win is rank 1 to 3; a battle that the server never ranked, or that was given up, is none.</summary>
    public bool isWin => resultRank is >= 1 and <= kLowestWinningRank;

    public void Clear()
    {
        pTotalScore = pBaseScore = pSkillBonus = pActorBonus = pComboNum = 0;
        eTotalScore = eBaseScore = eSkillBonus = eActorBonus = eComboNum = 0;
        pPerfectRate = ePerfectRate = resultRankBonus = 0f;
        resultRank = basePoint = bonusPoint = getPoint = totalPoint = getFunNum = 0;
        missionAfter.Clear();
    }

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    /// <summary>
    /// Takes the totals of the open battle event from a list of the player's events. A points event may be open
    /// beside it, so the battle event is looked for by its kind.
    /// </summary>
    public void ImportEventUserData(CommandResult[] events)
    {
        int target = EventQZMaster.GetOpenEvent(CSDEF.EVENT.EVENT_KIND_BATTLE, Work.currentTime)?.eventId ?? 0;
        foreach (var entry in events)
        {
            if (entry.TryGetInt("event_id", out int eventId) && eventId == target)
            {
                Import(entry);
            }
        }
    }
}
