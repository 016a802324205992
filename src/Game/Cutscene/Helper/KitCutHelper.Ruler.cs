namespace Solvaren.Game.Cutscenes;

// Where frames lie on the authoring view's ruler, in pixels.
public static partial class KitCutHelper
{
    public const float DefaultZoomRate = 2f;
    public const float PlayListWidth = 280f;
    public const float IconWidth = 8f;

    /// <summary>The pixels of one bar at a zoom of 1.</summary>
    public const float TimelineScale = 80f;

    /// <summary>The shortest seek bar, in pixels.</summary>
    public const float SeekBarLimit = 330f;

    private const float kRulerMargin = 10f;

    /// <summary>The part of a key that a range selection caught.</summary>
    public enum RangeSelection
    {
        None,
        All,
        Start,
        End,
    }

    /// <summary>Whether the seek bar follows the playhead.</summary>
    public static bool isSeekBarChase { get; set; } = true;

    /// <summary>The seek bar's length, in pixels.</summary>
    public static float SeekBarValue { get; set; } = SeekBarLimit;

    /// <summary>In seconds; cleared with each seek setting.</summary>
    public static float labelEndTime { get; set; }

    /// <summary>Sets the seek bar's length, never below the shortest, and whether it follows the playhead.</summary>
    public static void SeekSetting(float value, bool isFlg)
    {
        isSeekBarChase = isFlg;
        SeekBarValue = value > SeekBarLimit ? value : SeekBarLimit;
        labelEndTime = 0f;
    }

    /// <summary>The strip of the play list at a height: 115 high, reaching 107 above it.</summary>
    public static Rect GetOutRect(float y) => new(0f, y - 107f, PlayListWidth, 115f);

    public static Vector2 MouseToLocalMousePos(Vector2 mouse, Vector2 scroll) =>
        new(mouse.X + scroll.X - PlayListWidth, mouse.Y);

    public static float TimeToTimelineWidth(float frame, float zoom) => frame / GetBeatFrame() * TimelineScale * zoom;

    public static float TimeToTimelinePosX(float frame, float zoom) => TimeToTimelineWidth(frame, zoom) + kRulerMargin;

    public static float TimeToTimelineIconPosX(float frame, float zoom) =>
        TimeToTimelinePosX(frame, zoom) - IconWidth / 2f;

    public static float PosToFrame(float x, float zoom) => (x - kRulerMargin) / (zoom * TimelineScale) * GetBeatFrame();

    /// <summary>The start of the beat under a position; outside the song's bars, the frame itself.</summary>
    public static float GetJustFrameFromMousePosX(float x, float zoom, float maxSecond)
    {
        float frame = PosToFrame(x, zoom);
        float bar = MathF.Max(0f, MathF.Ceiling(frame / GetBeatFrame()) - 1f);
        float barStart = bar * GetBeatFrame();
        float beats = MathF.Max(0f, MathF.Ceiling((frame - barStart) / GetOneBeatFrame()) - 1f);
        return frame < 0f || bar > (int)GetBeatFrameFromSecond(maxSecond)
            ? frame
            : barStart + beats * GetOneBeatFrame();
    }
}
