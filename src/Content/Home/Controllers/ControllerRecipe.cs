namespace Solvaren.Content.Home.Controllers;

/// <summary>The behaviour graphs of the home.</summary>
public sealed class ControllerRecipe : Recipe
{
    public override IEnumerable<string> Sources => ["Content/Home/Controllers", "Engine/Graphs", "Engine/Storage"];

    public override void Make(Output output) => output.BuiltIn(CrossingGraph.Path, CrossingGraph.Make());
}
