using Solvaren.Content.Songs;
using Solvaren.Game.Master;

namespace Solvaren.Content.Shows;

/// <summary>The unit stands in a V that points at the audience, who are towards +Z.</summary>
internal static class Formation
{
    public const int Centre = 0;

    /// <summary>By stage slot.</summary>
    public static readonly Vector3[] Places =
        [new(0f, 0f, 0.7f), new(1.3f, 0f, 0f), new(-1.3f, 0f, 0f), new(2.55f, 0f, -0.7f), new(-2.55f, 0f, -0.7f)];

    /// <summary>One wing dances the mirror image of the other.</summary>
    public static StageActorSettings Settings(SongSheet song) => new()
    {
        container = Array.ConvertAll(Places, place => new StageActorSettings.Data
        {
            position = place,
            dance = $"dance_{song.Id:D4}{(place.X < 0f ? "_m" : "")}",
        }),
    };
}
