/*
 * Counts the combo here and leaves the score to RhythmRozororuvScore; Init must come before the
 * first UpdateParam, or Perfect, Great and Nice add nothing.
 */
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The combo and the score of a Rozororuv live.</summary>
public sealed class RhythmRozororuvPlayerParamater(float[] judgeCoefficients, int maxScore)
{
    private readonly RhythmRozororuvScore m_rhythmRozororuvScore = new(maxScore);

    public int Combo { get; private set; }

    public int totalNoteCount { get; private set; }

    public int score => m_rhythmRozororuvScore.score;

    public void Init(int productionPowerBonus, int noteCount)
    {
        m_rhythmRozororuvScore.Init(productionPowerBonus, noteCount);
        totalNoteCount = noteCount;
        Combo = 0;
    }

    /// <returns>The score after the note.</returns>
    public int UpdateParam(Judge judge)
    {
        // A Nice breaks the combo, though it still earns score by its coefficient.
        Combo = judge is Judge.Perfect or Judge.Great ? Combo + 1 : 0;
        // Each gain drops its fraction: 1000 power over 300 parts at coefficient 1 adds 3.
        m_rhythmRozororuvScore.Calc(judge, judgeCoefficients);
        return m_rhythmRozororuvScore.score;
    }

    public void AddScore(int add) => m_rhythmRozororuvScore.AddScore(add);
}
