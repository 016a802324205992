namespace Solvaren.Game.Rhythm;

/// <summary>The score factor that applies once the combo has reached a share of the song's notes.</summary>
public class ComboCoefficientInfo
{
    /// <summary>The combo divided by the number of notes, from 0 to 1.</summary>
    [Stored] public float percent;
    [Stored] public float coefficient;

    /// <summary>The factor of a share of the notes, in a table of ascending shares; 1 below its first entry.</summary>
    public static float Find(ReadOnlySpan<ComboCoefficientInfo> table, float share)
    {
        float factor = 1f;
        for (int i = 0; i < table.Length && share >= table[i].percent; i++)
        {
            factor = table[i].coefficient;
        }

        return factor;
    }

    /// <summary>The table as the rules of a live take it; none for no table.</summary>
    public static LiveTuning.ComboStep[] Steps(ComboCoefficientInfo[]? table) =>
        [.. (table ?? []).Select(step => new LiveTuning.ComboStep(step.percent, step.coefficient))];
}
