using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>How notes travel. They start slowly and small, and land at full size.</summary>
public static class RhythmNoteUtility
{
    private const int kFixedSpeed = 19;

    public static float GetNoteDistance() => UIScreen.height - 240f;

    /// <summary>The seconds a note is on screen, by the player's note speed for that difficulty.</summary>
    public static float GetNoteDisplayTime(Difficulty difficulty)
    {
        int speed = difficulty switch
        {
            Difficulty.Easy => Work.option.rhythmSpeedOptionEasy,
            Difficulty.Normal => Work.option.rhythmSpeedOptionNormal,
            Difficulty.Hard => Work.option.rhythmSpeedOptionHard,
            Difficulty.Expert => Work.option.rhythmSpeedOptionExtreme,
            _ => kFixedSpeed,
        };
        float factor = (20 - speed) * 0.078947365f + 0.5f;
        return GetNoteDistance() / (400f / factor);
    }

    /// <summary>A note that is late goes on past <paramref name="end"/>.</summary>
    public static Vector2 GetCalcPositionLinear(Vector2 start, Vector2 end, float elapsed, float displayTime)
    {
        float progress = MathF.Max(0f, elapsed / displayTime);
        return start + (end - start) * progress * progress;
    }

    public static float GetCalcScale(float elapsed, float displayTime) => MathEx.Clamp01(elapsed / displayTime);
}
