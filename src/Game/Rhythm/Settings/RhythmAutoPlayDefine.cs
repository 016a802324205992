namespace Solvaren.Game.Rhythm;

/// <summary>How an idol's mood shifts the judgements that are drawn for her lane.</summary>
public class RhythmAutoPlayDefine : Asset
{
    public const string kPath = "LocalDB/RhythmAutoPlayDefine";

    private static RhythmAutoPlayDefine? s_instance;

    [Stored] internal Condition[] m_condition = [];

    public static RhythmAutoPlayDefine? instance =>
        s_instance != null ? s_instance : s_instance = BuiltIn.Load<RhythmAutoPlayDefine>(kPath);

    /// <summary>By rising threshold.</summary>
    public Condition[] condition => m_condition;

    /// <summary>The rows as the rules of a live take them.</summary>
    public static MoodRow[] Rows(Condition[] table) =>
        [.. table.Select(row => new MoodRow(
            row.threshold, [.. row.updownInfo.Select(shift => new MoodRow.Shift(shift.updown, shift.weight))]))];

    public class Condition
    {
        /// <summary>The best mood that this row serves.</summary>
        [Stored] public int threshold;
        [Stored] public UpDownInfo[] updownInfo = [];

        /// <param name="updown">Steps from Perfect towards Miss, so a negative one is better.</param>
        public record struct UpDownInfo([field: Stored] int updown, [field: Stored] int weight);
    }
}
