using Solvaren.Content.Kit;

namespace Solvaren.Content.Stories;

/// <summary>The stories' backgrounds, which scripts name as "Scenario/Backgrounds/park_day" and the like.</summary>
internal sealed class PlacePictures : Recipe
{
    public override IEnumerable<string> Sources => ["Content/Stories/Places", "Content/Theme"];

    public override void Make(Output output) =>
        Parallel.ForEach(Places.All, each => output.BuiltIn(Places.Folder + each.Name, each.Art.ToSprite()));
}
