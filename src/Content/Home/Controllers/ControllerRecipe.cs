/*
 * Builds each listed graph anew and hands it to the output under the path its own class gives, so
 * the paths are changed there.
 */
namespace Solvaren.Content.Home.Controllers;

/// <summary>The behaviour graphs of the home.</summary>
public sealed class ControllerRecipe : Recipe
{
    public override IEnumerable<string> Sources => ["Content/Home/Controllers", "Engine/Graphs", "Engine/Storage", "Game/Home"];

    public override void Make(Output output)
    {
        output.BuiltIn(CrossingGraph.Path, CrossingGraph.Make());
        output.BuiltIn(ActorCtrlGraph.Path, ActorCtrlGraph.Make());
        output.BuiltIn(DuetCtrlGraph.Path, DuetCtrlGraph.Make());
    }
}
