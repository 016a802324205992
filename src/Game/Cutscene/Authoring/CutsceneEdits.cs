using PaletteType = Solvaren.Game.Cutscenes.KitCutPalette.PaletteType;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The authoring edits of a show's keys and tracks. Each is kept by the undo history, and each keeps the objects it
/// touches themselves, so that older edits still find them after an undo.
/// </summary>
public static class CutsceneEdits
{
    private static UndoRedoManager history => UndoRedoManager.Instance;

    /// <summary>A key of the class at the frame, placed by the factory as the content builder places its keys.</summary>
    public static TimelineKey AddKey(TimelineTrack track, Type type, float frame)
    {
        TimelineKey key = type.IsAssignableTo(typeof(TimelineAction))
            ? CutsceneItemFactory.CreateAction(track, type, type.Name, frame)
            : CutsceneItemFactory.CreateEvent(track, type, type.Name, frame);
        history.AddItem(key.Transform, track.Transform, $"Add {type.Name}");
        return key;
    }

    public static void DeleteKey(TimelineKey key)
    {
        if (key.Transform.Parent.OrNull() is { } track)
        {
            history.DeleteItem(key.Transform, track, $"Delete {key.Entity.Name}");
        }
    }

    /// <summary>
    /// Deletes a track with its keys; <paramref name="restored"/> hears of each undo with the number of the track's
    /// group list.
    /// </summary>
    public static void DeleteTrack(TimelineTrack track, UndoRedoManager.UndoMethod? restored = null)
    {
        if (track.Transform.Parent.OrNull() is not { } group)
        {
            return;
        }

        int listNo = track.TrackGroup.OrNull()?.GetInParent<GroupList>()?.Transform.SiblingIndex ?? -1;
        history.DeleteTrack(track.Transform, group, listNo, $"Delete {track.Entity.Name}", undo: restored);
    }

    /// <summary>Moves a key by whole frames, never before the show's start.</summary>
    public static void MoveKey(TimelineKey key, float frames)
    {
        float from = key.frame;
        float to = MathF.Max(0f, from + frames);
        history.Do(new UndoRedo(() => key.frame = to, () => key.frame = from), $"Move {key.Entity.Name}");
    }

    /// <summary>
    /// Reverses a gradient or a colour cycle, so that an undo reverses it again. False for a key that cannot be
    /// reversed.
    /// </summary>
    public static bool ReverseColours(TimelineKey key)
    {
        Action? reverse = key switch
        {
            GradationAction gradation => gradation.Rivers,
            ColorLoopAction loop => loop.Rivers,
            _ => null,
        };
        if (reverse == null)
        {
            return false;
        }

        history.Do(new UndoRedo(reverse, reverse), $"Reverse {key.Entity.Name}");
        return true;
    }

    /// <summary>The palette of the key's group; <see cref="PaletteType.None"/> when its equipment has none.</summary>
    public static PaletteType PaletteOf(TimelineKey key) =>
        KitCutPalette.GetPaletteType(KitCutHelper.GetGroup(key.key));

    /// <summary>
    /// Gives a colour key the palette's colour numbered <paramref name="paletteNo"/>, from 1, and keeps the number;
    /// the end colour of a timed key when <paramref name="isEnd"/>. False when the key, its group or the palette has
    /// no such colour.
    /// </summary>
    public static bool PickColor(TimelineKey key, KitCutPalette palette, int paletteNo, bool isEnd = false)
    {
        List<Color>? colours = palette.GetColorPalette(PaletteOf(key));
        if (colours == null || paletteNo < 1 || paletteNo > colours.Count)
        {
            return false;
        }

        // The colour and number that the pick writes, read first for the undo.
        (Func<(Color, int)> Read, Action<(Color, int)> Write)? field = key switch
        {
            ColorAction timed when isEnd => (
                () => (timed.endColor, timed.endColorPaletteNo),
                value => (timed.endColor, timed.endColorPaletteNo) = value),
            ColorAction timed => (
                () => (timed.color, timed.colorPaletteNo),
                value => (timed.color, timed.colorPaletteNo) = value),
            ColorEvent instant when !isEnd => (
                () => (instant.color, instant.colorPaletteNo),
                value => (instant.color, instant.colorPaletteNo) = value),
            _ => null,
        };
        if (field is not { } picked)
        {
            return false;
        }

        (Color, int) before = picked.Read();
        (Color, int) after = (colours[paletteNo - 1], paletteNo);
        history.Do(
            new UndoRedo(() => picked.Write(after), () => picked.Write(before)),
            $"{(isEnd ? "End colour" : "Colour")} of {key.Entity.Name}");
        return true;
    }
}
