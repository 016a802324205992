/*
 * Represents one member of the rival's deck, whose mood and level bonus come from the rival's data
 * instead of the player's idols. Import reads the trust experience and turns it into a level, on
 * which emotionState and levelBonusCoefficient then depend.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>A member of the rival's deck, with the rival's own cards, trust and mood.</summary>
public class EnemyDeckData : DeckData
{
    [AnswerKey("trust_exp")] private int m_trustExp;

    private int m_level;

    public EnemyDeckData(int deckNo, int entryPos)
        : base(deckNo, entryPos)
    {
    }

    public EnemyDeckData(DeckData? source)
        : base(source)
    {
    }

    [AnswerKey("emotion")] public int emotionPoint { get; private set; }

    public int emotionState => ActorData.GetEmotionState(emotionPoint, m_level);
    public float levelBonusCoefficient => ActorData.GetLevelBonusCoefficient(m_level);

    protected override CardDataList ownedCards => Work.eventBattleData.cardDataList;

    public override void Import(CommandResult result)
    {
        base.Import(result);
        // Runs after base.Import, which supplies the trust experience. If no level row matches,
        // the previous level stays.
        m_level = ActorLevelMaster.GetFromExp(m_trustExp)?.level ?? m_level;
    }
}
