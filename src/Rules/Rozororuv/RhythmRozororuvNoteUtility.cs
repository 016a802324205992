using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The lottery that judges the notes of a Rozororuv live, where nobody taps.</summary>
public static class RhythmRozororuvNoteUtility
{
    /// <summary>Draws one judgement, by the weights of the row that serves the idol's emotional state.</summary>
    /// <param name="condition">The emotional state, 1 to 10.</param>
    /// <param name="draws">The live's draws, from the seed that the server handed out.</param>
    /// <remarks>A state above every row's threshold takes the last row, which is the best mood there is.</remarks>
    public static Judge LotJudge(int condition, JudgeWeightRow[] conditionDefine, SkillDraws draws)
    {
        JudgeWeightRow? row = Array.Find(conditionDefine, each => each.threshold >= condition)
            ?? (conditionDefine.Length > 0 ? conditionDefine[^1] : null);
        if (row == null)
        {
            return Judge.Miss;
        }

        int total = row.judgeWeight.Sum();
        int draw = total > 0 ? draws.Next(total) : 0;
        int sum = 0;
        for (int judge = 0; judge < row.judgeWeight.Length; judge++)
        {
            if (row.judgeWeight[judge] == 0)
            {
                continue;
            }

            sum += row.judgeWeight[judge];
            if (sum > draw)
            {
                return (Judge)judge;
            }
        }

        return Judge.Miss;
    }

    /// <summary>Puts a list in the order of the live's draws, in place.</summary>
    public static List<int> Shuffle(List<int> list, SkillDraws draws)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = i + draws.Next(list.Count - i);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}

/// <summary>The weights of the judgements for the moods up to a threshold.</summary>
/// <param name="judgeWeight">From Perfect to Miss; 0 is never drawn.</param>
public sealed record JudgeWeightRow(int threshold, int[] judgeWeight);
