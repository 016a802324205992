using Solvaren.Content.Kit;

namespace Solvaren.Content.Stories;

/// <summary>The stories' backgrounds, which scripts name as "Scenario/Backgrounds/park_day" and the like.</summary>
internal sealed class PlacePictures : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Stories/Places.cs", "Content/Stories/Places.Rooms.cs", "Content/Stories/Places.Outside.cs",
            "Content/Stories/PlacePictures.cs", "Content/Theme", "Engine/Rendering/Textures"];

    public override void Make(Output output) =>
        Parallel.ForEach(Places.All, each => output.BuiltIn(Places.Folder + each.Name, each.Art.ToSprite()));
}
