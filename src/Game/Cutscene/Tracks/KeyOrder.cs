namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The order in which a track plays its keys, and the search in it. Written for keys of any kind, not as generic
/// methods of the tracks: a track over a value such as a colour would have the framework compile its own copy of them,
/// and their lambdas, in the frame that starts the show.
/// </summary>
internal static class KeyOrder
{
    /// <summary>Sorts in the order of <see cref="TimelineTrack.Sort"/>: by whole frames, then as they were.</summary>
    public static void Sort(TimelineKey[] keys)
    {
        int[] frames = new int[keys.Length];
        int[] order = new int[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            frames[i] = keys[i] == null ? int.MinValue : (int)keys[i].frame;
            order[i] = i;
        }

        Array.Sort(order, (a, b) => frames[a] != frames[b] ? frames[a].CompareTo(frames[b]) : a.CompareTo(b));
        var unsorted = (TimelineKey[])keys.Clone();
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = unsorted[order[i]];
        }
    }

    /// <summary>The first key whose whole frame is not before the given frame.</summary>
    public static int FirstAtOrAfter(TimelineKey[] keys, float frame)
    {
        int low = 0, high = keys.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = keys[middle] == null || (int)keys[middle].frame < MathF.Floor(frame)
                ? (middle + 1, high)
                : (low, middle);
        }

        // A destroyed key sorts first, and is passed over.
        return low;
    }
}
