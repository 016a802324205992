using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

// The answers about Rozororuv lives: an interrupted one, its end, and the ranking.

/// <summary>One idol's mood, under the game's own keys.</summary>
internal sealed record EmotionInfo(
    [property: JsonPropertyName("actorId")] int ActorId, [property: JsonPropertyName("emotion")] int Emotion);

/// <summary>The game's record of its idols' moods, which it sends as JSON text and takes back as an object.</summary>
internal sealed record EmotionRecord([property: JsonPropertyName("m_emotionInfos")] EmotionInfo[] EmotionInfos);

/// <summary>A Rozororuv live that was announced and never finished.</summary>
/// <param name="AllEmotion">Every idol's mood, as this server reckoned it at the ready, which the live plays with.</param>
/// <param name="RozororuvSeed">What every chance of the live is drawn from, as the server will draw it.</param>
internal sealed record OpenRozororuvState(
    int RozororuvMusicId, int StageId, int CenterActorId, EmotionRecord AllEmotion, int RozororuvSeed);

internal sealed record UnfinishedRozororuvAnswer(OpenRozororuvState RozororuvData);

internal sealed record RozororuvUnfinishedState(bool RozororuvUnfinished);

/// <summary>The player's place in the Rozororuv ranking, which the game shows on the Rozororuv top.</summary>
internal sealed record RozororuvStanding(int Point, int Rank, string BorderText);

/// <summary>A Rozororuv live's end: the state that it changed, with the player's new standing.</summary>
internal sealed record ClosedRozororuv : Progress
{
    public ClosedRozororuv(Progress progress, RozororuvStanding standing)
        : base(progress)
    {
        RozororuvRanking = standing;
    }

    [JsonPropertyOrder(1)] public bool RozororuvUnfinished => false;

    [JsonPropertyOrder(1)] public RozororuvStanding RozororuvRanking { get; }
}
