namespace Solvaren.Game.Net;

/// <summary>The values by idol that a live's commands carry, each as a JSON object keyed by the idol's id.</summary>
internal static class IdolValueMaps
{
    /// <summary>Idol id to place, from 1.</summary>
    public static string PlaceMap(int[] rankedActorIds) =>
        MapByActor(rankedActorIds.Select((actorId, index) => (actorId, index + 1)));

    /// <summary>Idol id to emotion points.</summary>
    public static string EmotionMap(IEnumerable<IUnitPlace> deck) => MapByActor(
        deck.Select(place => place.idol).OfType<IIdolEmotion>().Select(idol => (idol.actorId, idol.emotionPoint)));

    /// <summary>An idol named twice keeps her first value.</summary>
    private static string MapByActor(IEnumerable<(int ActorId, int Value)> entries) => Json.Write(
        entries.DistinctBy(entry => entry.ActorId)
            .ToDictionary(entry => entry.ActorId.ToString(), entry => (object?)entry.Value));
}
