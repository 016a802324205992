using Solvaren.Server.Players;

namespace Solvaren.Server.Lives;

/// <summary>An idol's emotion: lives lift it, a flat one lowers it, and it fades back to rest with time.</summary>
internal static class Moods
{
    public const int PerLive = 15;
    public const int PerFlatLive = 10;

    /// <summary>A Rozororuv live below this tension, in percent, lets its idols down.</summary>
    public const int FlatTension = 30;

    private const int MaxEmotion = 190;
    private const int MinutesPerEmotionPoint = 10;

    public static void Change(Career career, Idol idol, int change)
    {
        int faded = (int)Math.Max((career.Now - idol.EmotionTime).TotalMinutes / MinutesPerEmotionPoint, 0);
        int rested = Math.Max(idol.Emotion - faded, Idol.RestingEmotion);
        idol.Emotion = Math.Clamp(rested + change, Idol.RestingEmotion, MaxEmotion);
        idol.EmotionTime = career.Now;
    }
}
