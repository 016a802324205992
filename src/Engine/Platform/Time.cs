namespace Solvaren.Engine.Platform;

/// <summary>The frame clock, in seconds. Deltas are neither clamped nor smoothed: notes move by their sum.</summary>
public static class Time
{
    /// <summary>The factor on <see cref="Delta"/>; 0 pauses the game. It takes effect with the next frame.</summary>
    public static float Scale { get; set; } = 1f;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>The sum of all scaled deltas.</summary>
    public static float Now => (float)NowExact;

    public static float UnscaledNow => (float)UnscaledNowExact;

    /// <summary>Time since the start, which also runs on within a frame.</summary>
    public static float Real => (float)RealExact;

    public static double NowExact { get; private set; }

    public static double UnscaledNowExact { get; private set; }

    public static double RealExact => RealClock?.Invoke() ?? UnscaledNowExact;

    /// <summary>The source of real time. Without one the clock is stepped: real time passes only with frames.</summary>
    public static Func<double>? RealClock { get; set; }

    /// <summary>
    /// Frames a second at which the game's time runs when above 0, however long a frame really takes, so that a
    /// recording of frames plays smoothly at that rate. Real time is left alone.
    /// </summary>
    public static int CaptureFrameRate { get; set; }

    /// <summary>The machine's local date and time.</summary>
    public static DateTime DeviceNow => DateTime.Now;

    internal static void Advance(float seconds)
    {
        seconds = CaptureFrameRate > 0 ? 1f / CaptureFrameRate : seconds;
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNowExact += UnscaledDelta;
        NowExact += Delta;
    }
}
