using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The lottery that judges the notes of a Rozororuv live, where nobody taps.</summary>
public static class RhythmRozororuvNoteUtility
{
    /// <summary>Draws one judgement, by the weights of the row that serves the idol's emotional state.</summary>
    /// <param name="condition">The emotional state, 1 to 10.</param>
    /// <remarks>A state above every row's threshold takes the last row, which is the best mood there is.</remarks>
    public static Judge LotJudge(int condition, RhythmRozororuvDefine.Condition[] conditionDefine)
    {
        RhythmRozororuvDefine.Condition? row =
            Array.Find(conditionDefine, each => each.threshold >= condition) ?? conditionDefine.LastOrDefault();
        if (row == null)
        {
            return Judge.Miss;
        }

        int total = row.judgeWeight.Sum();
        int draw = total > 0 ? Rand.Range(0, total) : 0;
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

    /// <summary>One judgement of the rest of a live that is worked out rather than shown.</summary>
    /// <param name="isChangeNote">The note swaps the idol of its lane.</param>
    public readonly record struct SimulationReturn(Judge judge, bool isChangeNote, int keyPos);
}
