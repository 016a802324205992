using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Screens;

/// <summary>
/// The keys of the show in the viewer: which lie under the playhead, which of them is chosen, and the edits on the
/// chosen one, each of which the undo history keeps. Times are the show's, in seconds.
/// </summary>
internal sealed class ShowKeyEditor
{
    // Half a frame: a key that starts within it of the playhead counts as the one the playhead stands on.
    private const float kSameFrame = 0.5f;

    private TimelineKey[] m_keys = [];
    private int m_selected;

    /// <summary>Whether a colour key's end colour is picked, in place of its start colour.</summary>
    public bool isEndColour { get; set; }

    /// <summary>The show's keys, looked up again after an edit; none while no show stands.</summary>
    public void SetKeys(TimelineKey[] keys) => m_keys = keys;

    /// <summary>The keys that lie under the playhead, by the names of their tracks.</summary>
    public IEnumerable<TimelineKey> KeysAt(float seconds)
    {
        float frame = seconds * KitCutHelper.Fps;
        return m_keys.Where(key => key != null && key.frame <= frame
            && frame <= (key is TimelineAction action ? action.endFrame : key.frame + 1f));
    }

    /// <summary>The key under the playhead that the edits work on: the first, until another is chosen.</summary>
    public TimelineKey? ChosenAt(float seconds)
    {
        TimelineKey[] under = [.. KeysAt(seconds)];
        return under.Length == 0 ? null : under[Math.Min(m_selected, under.Length - 1)];
    }

    /// <summary>Chooses the next key under the playhead, round to the first.</summary>
    public void ChooseNext(float seconds)
    {
        int count = KeysAt(seconds).Count();
        m_selected = count == 0 ? 0 : (Math.Min(m_selected, count - 1) + 1) % count;
    }

    /// <summary>Chooses a key among those under the playhead, which has just been brought to it.</summary>
    public void Choose(TimelineKey key, float seconds)
    {
        TimelineKey[] under = [.. KeysAt(seconds)];
        m_selected = Math.Max(0, Array.IndexOf(under, key));
    }

    /// <summary>Adds a key of the chosen key's class to its track, where the factory places it from the playhead.</summary>
    public TimelineKey? AddAt(float seconds)
    {
        if (ChosenAt(seconds).OrNull() is not { } key || KitCutHelper.GetTrack(key.key) is not { } track)
        {
            return null;
        }

        return CutsceneEdits.AddKey(track, key.GetType(), MathF.Round(seconds * KitCutHelper.Fps));
    }

    /// <summary>Moves the chosen key by whole beats, and gives it.</summary>
    public TimelineKey? MoveChosen(float seconds, int beats)
    {
        if (ChosenAt(seconds).OrNull() is not { } key)
        {
            return null;
        }

        CutsceneEdits.MoveKey(key, beats * MathF.Round(KitCutHelper.GetOneBeatFrame()));
        return key;
    }

    /// <summary>Deletes the chosen key, so that an undo brings it back.</summary>
    public void DeleteChosen(float seconds)
    {
        if (ChosenAt(seconds).OrNull() is { } key)
        {
            CutsceneEdits.DeleteKey(key);
        }
    }

    /// <summary>Deletes the chosen key's track, with all its keys.</summary>
    public void DeleteChosenTrack(float seconds)
    {
        if (ChosenAt(seconds).OrNull() is { } key && KitCutHelper.GetTrack(key.key) is { } track)
        {
            CutsceneEdits.DeleteTrack(track);
        }
    }

    /// <summary>
    /// Gives the chosen key the colour numbered <paramref name="paletteNo"/> of its equipment's palette: its start
    /// colour, or its end colour once that is chosen.
    /// </summary>
    public bool PickColour(float seconds, KitCutPalette? palette, int paletteNo) =>
        ChosenAt(seconds).OrNull() is { } key && palette != null
        && CutsceneEdits.PickColor(key, palette, paletteNo, isEndColour && key is ColorAction);

    /// <inheritdoc cref="CutsceneEdits.ReverseColours"/>
    public bool ReverseChosen(float seconds) =>
        ChosenAt(seconds).OrNull() is { } key && CutsceneEdits.ReverseColours(key);

    /// <summary>The next key's start, or the last one before the playhead; none where there is no such key.</summary>
    public float? NextStart(float seconds, int direction)
    {
        float frame = seconds * KitCutHelper.Fps;
        IEnumerable<float> starts = m_keys.Where(key => key != null).Select(key => key.frame);
        float[] candidates = direction > 0
            ? [.. starts.Where(start => start > frame + kSameFrame).Order()]
            : [.. starts.Where(start => start < frame - kSameFrame).OrderDescending()];
        return candidates.Length > 0 ? candidates[0] / KitCutHelper.Fps : null;
    }
}
