namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Where a new timed key goes among the keys of its track: behind the chain of keys that covers the frame asked for,
/// for the room it is given or until the next key if that starts sooner.
/// </summary>
public static class KeyPlacement
{
    /// <summary>The frame and the length of a timed key asked for at <paramref name="firetime"/>.</summary>
    /// <param name="room">Its length in frames when nothing is in the way.</param>
    public static (float Frame, float Length) Place(IEnumerable<TimelineAction?> keys, float firetime, float room)
    {
        // A later key that starts on the same frame takes the earlier one's place.
        var starts = new SortedDictionary<float, TimelineAction>();
        foreach (TimelineAction? key in keys)
        {
            if (key != null)
            {
                starts[key.frame] = key;
            }
        }

        float frame = firetime;
        foreach ((float start, TimelineAction key) in starts)
        {
            if (frame >= start)
            {
                frame = MathF.Max(frame, start + key.duration);
            }
            else if (frame + room >= start)
            {
                return (frame, start - frame);
            }
        }

        return (frame, room);
    }
}
