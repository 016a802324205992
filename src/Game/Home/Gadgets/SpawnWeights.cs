namespace Solvaren.Game.Home;

/// <summary>The weighted draw of a room gadget's start: each start is drawn as often as its share of the weights.</summary>
public static class SpawnWeights
{
    /// <summary>One entry by weight; none when there is none, or every weight is 0.</summary>
    public static T? Draw<T>(IReadOnlyList<T> entries, Func<T, int> weightOf)
        where T : class
    {
        int draw = Rand.Range(1, Total(entries, weightOf) + 1);
        foreach (T entry in entries)
        {
            int weight = weightOf(entry);
            if (weight >= draw)
            {
                return entry;
            }

            draw -= weight;
        }

        return null;
    }

    /// <summary>The share of all the weights that one weight has; 0 when they are all 0.</summary>
    public static float Share<T>(IReadOnlyList<T> entries, Func<T, int> weightOf, int weight)
    {
        int total = Total(entries, weightOf);
        return total == 0 ? 0f : (float)weight / total;
    }

    private static int Total<T>(IReadOnlyList<T> entries, Func<T, int> weightOf)
    {
        int total = 0;
        foreach (T entry in entries)
        {
            total += weightOf(entry);
        }

        return total;
    }
}
