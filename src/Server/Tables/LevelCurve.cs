namespace Solvaren.Server.Tables;

/// <summary>Turns total experience into a level, the way the game does.</summary>
/// <remarks>
/// Both look-ups halve the rows rather than walk them: they are made for every card of every player shown.
/// </remarks>
internal sealed class LevelCurve
{
    private readonly LevelRow[] m_rows;
    private readonly int[] m_numbers;

    // At each row, the least start of that row and of every row after it, which never falls down the rows: the last
    // row that starts at or below some experience is the last whose least start from there on is at or below it.
    private readonly int[] m_leastStartFrom;

    public LevelCurve(IEnumerable<LevelRow> rows)
    {
        m_rows = [.. rows.OrderBy(row => row.Number)];
        m_numbers = [.. m_rows.Select(row => row.Number)];
        m_leastStartFrom = new int[m_rows.Length];
        int least = int.MaxValue;
        for (int i = m_rows.Length - 1; i >= 0; i--)
        {
            least = Math.Min(least, StartOf(m_rows[i]));
            m_leastStartFrom[i] = least;
        }
    }

    public int MaxLevel => m_rows[^1].Number;

    /// <summary>The last level that starts at or below the experience, else the first.</summary>
    public int LevelAt(int exp) => RowAt(CountAtMost(m_leastStartFrom, exp)).Number;

    /// <summary>The start of the last level at or below the one given, else of the first.</summary>
    public int StartOf(int level) => StartOf(RowAt(CountAtMost(m_numbers, level)));

    /// <summary>The total after a gain. Nothing is gathered beyond the start of the highest level allowed.</summary>
    public int Add(int exp, int gain, int levelCap) =>
        Math.Max(exp, (int)Math.Min((long)exp + gain, StartOf(levelCap)));

    private static int StartOf(LevelRow row) => row.TotalExp - row.NextExp;

    /// <summary>How many of the leading values, which never fall, are at or below the bound.</summary>
    private static int CountAtMost(int[] rising, int bound)
    {
        var (low, high) = (0, rising.Length);
        while (low < high)
        {
            int middle = low + ((high - low) / 2);
            (low, high) = rising[middle] <= bound ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    // The row before the first beyond the bound; the first row when none is within it.
    private LevelRow RowAt(int count) => m_rows[Math.Max(count - 1, 0)];
}
