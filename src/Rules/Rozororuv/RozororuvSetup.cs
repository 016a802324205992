namespace Solvaren.Game.Rhythm;

/// <summary>
/// Sets up a Rozororuv live from plain facts, as the game does before the song and the server does when it works the
/// live out: the waiting idols are shuffled first, then every note draws its judgement, all from one seed.
/// </summary>
public static class RozororuvSetup
{
    private const int kMembers = 5;

    public static RhythmRozororuvPlay Make(
        RozororuvChart chart,
        RozororuvTuning tuning,
        RhythmRozororuvLive.Stage stage,
        RozororuvUnit unit,
        long seed,
        JudgementLog? log = null)
    {
        var draws = new SkillDraws(seed);
        var live = new RhythmRozororuvLive(tuning.actorCount, stage, tuning.evaluationNum);
        live.Init(
            unit.leaderId, unit.members, unit.emotions, waiting => RhythmRozororuvNoteUtility.Shuffle(waiting, draws));
        var play = new RhythmRozororuvPlay(
            live, new RhythmRozororuvPlayerParamater(tuning.judgeCoefficients, stage.maxScore), tuning.conditions, draws)
        {
            log = log,
        };
        play.Load(chart, unit.productionPowerBonus);
        return play;
    }

    /// <summary>The members: the centre, then the deck's others in order, where an empty slot stands for the idol of its number.</summary>
    public static List<int> MemberList(int leaderId, IReadOnlyList<int> deckIds)
    {
        List<int> members = [leaderId];
        for (int slot = 0; slot < deckIds.Count && members.Count < kMembers; slot++)
        {
            int id = deckIds[slot] != 0 ? deckIds[slot] : slot + 1;
            if (!members.Contains(id))
            {
                members.Add(id);
            }
        }

        return members;
    }
}

/// <summary>The tuning of every Rozororuv live.</summary>
/// <param name="actorCount">The idols of the idol master, whose ids run from 1.</param>
/// <param name="evaluationNum">The fan steps that fill the stage at 100 % tension.</param>
/// <param name="conditions">The judgement weights by mood, by rising threshold.</param>
/// <param name="judgeCoefficients">What each judgement is worth, from Perfect.</param>
public sealed record RozororuvTuning(
    int actorCount, int evaluationNum, JudgeWeightRow[] conditions, float[] judgeCoefficients);

/// <summary>Who plays a Rozororuv live.</summary>
/// <param name="members">The centre and up to four others, as <see cref="RozororuvSetup.MemberList"/> gives them.</param>
/// <param name="emotions">Each idol's mood at the start, by id; an idol left out starts at 3.</param>
/// <param name="productionPowerBonus">The production's power, which a live of all Perfects scores.</param>
public sealed record RozororuvUnit(
    int leaderId,
    IReadOnlyList<int> members,
    IEnumerable<(int actorId, int emotion)> emotions,
    int productionPowerBonus);
