using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The score of a Rozororuv live: the production's power shared over the notes, less for each slip.</summary>
public sealed class RhythmRozororuvScore(int maxScore)
{
    /// <summary>What a note of weight 1 is worth.</summary>
    public float baseAppeal { get; private set; }

    /// <summary>Never below 0.</summary>
    public int score { get; private set; }

    /// <param name="productionPowerBonus">The production's power, which a live of all Perfects scores.</param>
    /// <param name="totalNote">The chart's judged parts.</param>
    public void Init(int productionPowerBonus, int totalNote) =>
        baseAppeal = productionPowerBonus / (float)Math.Max(1, totalNote);

    public void Calc(Judge judge, float[] judgeCoefficients)
    {
        float add = judge switch
        {
            Judge.Perfect or Judge.Great or Judge.Nice => judgeCoefficients[(int)judge] * baseAppeal,
            Judge.Bad => maxScore * -0.005f,
            Judge.Miss => maxScore * -0.01f,
            _ => 0f,
        };
        score = Math.Max(0, score + (int)add);
    }

    /// <summary>Adds without the floor.</summary>
    public void AddScore(int add) => score += add;
}
