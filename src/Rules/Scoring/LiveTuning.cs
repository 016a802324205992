using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The numbers of a live that the score and the life follow, as plain data that both sides hold.</summary>
/// <param name="hpDamage">One for each difficulty, from Easy.</param>
/// <param name="judgeCoefficient">The score factor of each judgement, from Perfect.</param>
/// <param name="comboCoefficient">The combo factors, by ascending share of the chart's notes.</param>
public sealed record LiveTuning(LiveTuning.Damage[] hpDamage, float[] judgeCoefficient, LiveTuning.ComboStep[] comboCoefficient)
{
    /// <summary>What a judgement adds to the life, so losses are negative.</summary>
    public readonly record struct Damage(int badTap, int missTap, int badFlick, int missFlick)
    {
        /// <summary>A flick is one of the three flick looks; any other look costs what a tap does.</summary>
        public int Of(Judge judge, NoteViewType type) =>
            (judge, type is NoteViewType.FlickL or NoteViewType.FlickR or NoteViewType.FlickU) switch
            {
                (Judge.Bad, false) => badTap,
                (Judge.Bad, true) => badFlick,
                (Judge.Miss, false) => missTap,
                (Judge.Miss, true) => missFlick,
                _ => 0,
            };
    }

    /// <summary>The score factor that applies once the combo has reached a share of the chart's notes.</summary>
    public readonly record struct ComboStep(float percent, float coefficient)
    {
        /// <summary>The factor of a share of the notes; 1 below the first step.</summary>
        public static float Find(ReadOnlySpan<ComboStep> table, float share)
        {
            float factor = 1f;
            for (int i = 0; i < table.Length && share >= table[i].percent; i++)
            {
                factor = table[i].coefficient;
            }

            return factor;
        }
    }
}
