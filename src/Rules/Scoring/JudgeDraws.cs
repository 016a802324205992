using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Draws the judgements of a live that plays itself, before its music starts: heads are spoilt at random until the
/// play is no better than the technique asked for, then each lane's idol shifts her judgements by her mood.
/// </summary>
public static class JudgeDraws
{
    private const int kMostChanges = 100;

    /// <param name="judges">One for each note, in chart order, all Perfect; the draws are written into them.</param>
    /// <param name="keyPos">Each note's lane.</param>
    /// <param name="charaConditions">The mood of each lane's idol.</param>
    /// <param name="conditionDefine">The mood rows, by rising threshold.</param>
    public static void Draw(
        DrawnJudge[] judges,
        ReadOnlySpan<int> keyPos,
        int tequnique,
        int[] charaConditions,
        MoodRow[] conditionDefine,
        float[] judgeCoefficients,
        ReadOnlySpan<LiveTuning.ComboStep> comboCoefficients,
        SkillDraws draws)
    {
        List<Judge> played = new(judges.Length * 2);
        for (int change = 0; change < kMostChanges
            && GetPlayerTrueSkill(Flatten(judges, played), judgeCoefficients, comboCoefficients) > tequnique; change++)
        {
            var spoilt = (Judge)((int)Judge.Great + draws.Next((int)Judge.Max - (int)Judge.Great));
            judges[draws.Next(judges.Length)].begin = spoilt;
        }

        for (int note = 0; note < judges.Length; note++)
        {
            DrawnJudge judge = judges[note];
            int condition = charaConditions[keyPos[note]];
            judge.beginEmotion = LotEmotionJudge(condition, judge.begin, conditionDefine, draws);
            judge.finishEmotion = LotEmotionJudge(condition, judge.finish, conditionDefine, draws);
        }
    }

    /// <summary>The technique value: what the judgements scored, in percent of a flawless play.</summary>
    public static int GetPlayerTrueSkill(
        IReadOnlyList<Judge>? judges, float[] judgeCoefficients, ReadOnlySpan<LiveTuning.ComboStep> comboCoefficients)
    {
        if (judges == null)
        {
            return 0;
        }

        float actual = 0f;
        float ideal = 0f;
        float count = judges.Count;
        int combo = 0;
        for (int i = 0; i < judges.Count; i++)
        {
            combo = judges[i] is Judge.Perfect or Judge.Great ? combo + 1 : 0;
            actual += judgeCoefficients[(int)judges[i]] * LiveTuning.ComboStep.Find(comboCoefficients, combo / count);
            ideal += judgeCoefficients[(int)Judge.Perfect]
                * LiveTuning.ComboStep.Find(comboCoefficients, (i + 1) / count);
        }

        return ideal == 0f ? 0 : (int)(actual / ideal * 100f);
    }

    private static List<Judge> Flatten(DrawnJudge[] judges, List<Judge> played)
    {
        played.Clear();
        foreach (DrawnJudge judge in judges)
        {
            played.Add(judge.begin);
            if (judge.finish != Judge.NonTap)
            {
                played.Add(judge.finish);
            }
        }

        return played;
    }

    private static Judge LotEmotionJudge(int condition, Judge judge, MoodRow[] conditionDefine, SkillDraws draws)
    {
        // A mood above every threshold is as good as the best.
        MoodRow? row = Array.Find(conditionDefine, each => each.threshold >= condition)
            ?? (conditionDefine.Length > 0 ? conditionDefine[^1] : null);
        if (judge == Judge.NonTap || row == null)
        {
            return judge;
        }

        int total = 0;
        foreach (MoodRow.Shift shift in row.updownInfo)
        {
            total += shift.weight;
        }

        int draw = draws.Next(total);
        foreach ((int updown, int weight) in row.updownInfo)
        {
            draw -= weight;
            if (draw < 0)
            {
                return (Judge)Math.Clamp((int)judge + updown, (int)Judge.Perfect, (int)Judge.Miss);
            }
        }

        return judge;
    }
}

/// <summary>How an idol's mood shifts the judgements drawn for her lane, for moods up to its threshold.</summary>
/// <param name="updownInfo">Each shift with its weight in the draw.</param>
public sealed record MoodRow(int threshold, MoodRow.Shift[] updownInfo)
{
    /// <param name="updown">Steps from Perfect towards Miss, so a negative one is better.</param>
    public readonly record struct Shift(int updown, int weight);
}

/// <summary>
/// The judgements of one note's head (begin) and tail (finish): as drawn from the technique, then after the idol's
/// mood, then after the skills active when it was played. The last is the one that scores.
/// </summary>
public class DrawnJudge(bool isLong)
{
    public Judge begin;
    public Judge beginEmotion;
    public Judge beginJudge;
    public Judge finish = isLong ? Judge.Perfect : Judge.NonTap;
    public Judge finishEmotion = isLong ? Judge.Perfect : Judge.NonTap;
    public Judge finishJudge = isLong ? Judge.Perfect : Judge.NonTap;

    /// <summary>Corrects the mood's judgements by the judge skills active at the note's head, the tail's too.</summary>
    public void Correct(RhythmGameSkill.RaiseJudge raise, RhythmGameSkill.DecreaseJudge decrease)
    {
        beginJudge = RhythmGameSkill.GetCorrectionJudge(beginEmotion, raise, decrease);
        finishJudge = RhythmGameSkill.GetCorrectionJudge(finishEmotion, raise, decrease);
    }
}
