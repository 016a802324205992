using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>Draws the judgements of a live that plays itself, before its music starts.</summary>
public static class RhythmAutoPlayNoteUtility
{
    /// <summary>
    /// Spoils heads at random until the play is no better than the player's own technique, then lets each lane's idol
    /// shift her judgements by her mood.
    /// </summary>
    /// <param name="charaConditions">The mood of each lane's idol.</param>
    /// <param name="draws">Where the draws come from; a live's own play draws afresh.</param>
    /// <returns>One for each note, in the same order.</returns>
    public static AdvanceJudge[] JudgeSimulation(
        List<NoteData> notes,
        int tequnique,
        int[] charaConditions,
        RhythmAutoPlayDefine.Condition[] conditionDefine,
        float[] judgeCoefficients,
        ComboCoefficientInfo[] comboCoefficients,
        SkillDraws? draws = null)
    {
        AdvanceJudge[] judges = [.. notes.Select(note => new AdvanceJudge(isLong: note.tail != null))];
        JudgeDraws.Draw(
            judges,
            [.. notes.Select(note => note.keyPos)],
            tequnique,
            charaConditions,
            RhythmAutoPlayDefine.Rows(conditionDefine),
            judgeCoefficients,
            ComboCoefficientInfo.Steps(comboCoefficients),
            draws ?? new SkillDraws(Rand.Range(int.MinValue, int.MaxValue)));
        return judges;
    }

    /// <summary>
    /// Judges a whole note, its tail included, under the judge skills that are active at its head. A head that is
    /// missed misses its tail with it.
    /// </summary>
    public static void PlaySimulation(
        NoteData note, DrawnJudge judge, RhythmGameSkill.RaiseJudge raise, RhythmGameSkill.DecreaseJudge decrease)
    {
        judge.Correct(raise, decrease);
        note.head.SetJudge(-1, judge.beginJudge, judge.begin);
        if (judge.beginJudge == RhythmGameSetting.Judge.Miss)
        {
            note.tail?.SetJudge(-1, RhythmGameSetting.Judge.Miss, RhythmGameSetting.Judge.Miss);
        }
        else
        {
            note.tail?.SetJudge(-1, judge.finishJudge, judge.finish);
        }
    }

    /// <summary>
    /// The judgements of one note's head (begin) and tail (finish): as drawn from the technique, then after the idol's
    /// mood, then after skills. The last is the one that is played.
    /// </summary>
    public sealed class AdvanceJudge(bool isLong) : DrawnJudge(isLong);
}
