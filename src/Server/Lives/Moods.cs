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

    /// <summary>The mood that a battle's judgements are drawn with where a lane has no idol of the player's.</summary>
    public const int UsualState = 3;

    public static void Change(Career career, Idol idol, int change)
    {
        idol.Emotion = Math.Clamp(EmotionAt(idol, career.Now) + change, Idol.RestingEmotion, MaxEmotion);
        idol.EmotionTime = career.Now;
    }

    /// <summary>Her emotion as it has faded back towards rest by this time.</summary>
    public static int EmotionAt(Idol idol, DateTimeOffset now)
    {
        int faded = (int)Math.Max((now - idol.EmotionTime).TotalMinutes / MinutesPerEmotionPoint, 0);
        return Math.Max(idol.Emotion - faded, Idol.RestingEmotion);
    }

    /// <summary>
    /// The mood of each member of a unit at this time, from 1 to 10, by her emotion and her trust level as the game
    /// reads them; a slot without an idol of the player's has the usual mood.
    /// </summary>
    public static int[] StatesOf(Career career, Deck deck, DateTimeOffset now) =>
        [.. deck.Members.Select(member =>
            career.Player.Idols.TryGetValue(member.ActorId, out var idol) ? StateOf(career, idol, now) : UsualState)];

    /// <summary>An idol's mood at this time, from 1 to 10, by her emotion and her trust level as the game reads them.</summary>
    public static int StateOf(Career career, Idol idol, DateTimeOffset now)
    {
        var tables = career.Tables;
        var states = tables.LiveRules.EmotionStates ?? [];
        int emotion = EmotionAt(idol, now);
        int level = tables.TrustLevels.LevelAt(idol.TrustExp);
        int[]? row = Array.Find(states, each => each.Emotion == emotion)?.Trust;
        int state = row != null && level >= 1 && level <= row.Length ? row[level - 1] : MinState;
        return Math.Clamp(state, MinState, MaxState);
    }

    private const int MinState = 1;
    private const int MaxState = 10;
}
