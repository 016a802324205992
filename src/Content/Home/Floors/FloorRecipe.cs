namespace Solvaren.Content.Home.Floors;

/// <summary>The walkable floor of each room, less its furniture.</summary>
public sealed class FloorRecipe : Recipe
{
    public override IEnumerable<string> Sources => ["Content/Home/Floors", "Engine/Navigation", "Engine/Storage"];

    public override void Make(Output output)
    {
        foreach (FloorPlan plan in FloorPlans.All)
        {
            output.BuiltIn(plan.Path, plan.Build());
        }
    }
}
