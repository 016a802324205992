namespace Solvaren.Server.Tables;

/// <summary>Turns total experience into a level, the way the game does.</summary>
internal sealed class LevelCurve(IEnumerable<LevelRow> rows)
{
    private readonly LevelRow[] m_rows = [.. rows.OrderBy(row => row.Number)];

    public int MaxLevel => m_rows[^1].Number;

    public int LevelAt(int exp) => m_rows.LastOrDefault(row => StartOf(row) <= exp, m_rows[0]).Number;

    public int StartOf(int level) => StartOf(m_rows.LastOrDefault(row => row.Number <= level, m_rows[0]));

    /// <summary>The total after a gain. Nothing is gathered beyond the start of the highest level allowed.</summary>
    public int Add(int exp, int gain, int levelCap) =>
        Math.Max(exp, (int)Math.Min((long)exp + gain, StartOf(levelCap)));

    private static int StartOf(LevelRow row) => row.TotalExp - row.NextExp;
}
