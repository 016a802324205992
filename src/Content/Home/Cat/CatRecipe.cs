using Solvaren.Game.Home;

namespace Solvaren.Content.Home.Cat;

/// <summary>The home's cat, "Home/cat", and the graph of its day.</summary>
public sealed class CatRecipe : Recipe
{
    public const string Path = HomeCharaView.kCatPrefabFile;

    public override IEnumerable<string> Sources => ["Content/Home/Cat", "Content/Stage", "Engine", "Game/Home"];

    public override void Make(Output output)
    {
        output.BuiltIn(CatController.kGraphPath, CatGraph.Make());
        output.BuiltIn(Path, CatModel.Make());
    }
}
