namespace Solvaren.Game.Master;

/// <summary>One level of an experience curve.</summary>
public interface ILevelExp
{
    int level { get; }

    /// <summary>The total experience at which this level begins.</summary>
    int expBase { get; }
}

internal static class LevelCurve
{
    /// <summary>The highest level that a total has reached, or null when it reaches none.</summary>
    public static T? Reached<T>(this IEnumerable<T> levels, int totalExp)
        where T : class, ILevelExp => levels.Where(row => row.expBase <= totalExp).Top();

    public static T? Top<T>(this IEnumerable<T> levels)
        where T : class, ILevelExp => levels.MaxBy(row => row.level);
}
