using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>The stories' backgrounds, which scripts name as "Scenario/Backgrounds/park_day" and the like.</summary>
internal sealed class PlacePictures : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Stories/Places.cs", "Content/Stories/Places.Rooms.cs", "Content/Stories/Places.Outside.cs",
            "Content/Stories/PlacePictures.cs", "Game/Scenario/Tags/RewardTags.cs", "Content/Theme", "Engine/Rendering/Textures"];

    /// <summary>Night, which at half strength dims a story's stage behind its result windows.</summary>
    private static Art Filter { get; } = new(ResultComponent.kResourceFilter, 8, 8, (canvas, _) => canvas.Clear(Palette.Night));

    public override void Make(Output output)
    {
        Parallel.ForEach(Places.All, each => output.BuiltIn(Places.Folder + each.Name, each.Art.ToSprite()));
        output.BuiltIn(ResultComponent.kResourceFilter, Filter.ToSprite());
    }
}
