using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Title;
using Solvaren.Content.Widgets;
using Solvaren.Game.Core;
using Solvaren.Game.Home;

namespace Solvaren.Content.Home;

/// <summary>The gate before the home, and the home.</summary>
public sealed class HomeScenes : Recipe
{
    public override void Make(Output output)
    {
        output.Scene("HomeEntrance", Scene<HomeEntrance>("HomeEntrance", out _));

        Entity home = Scene<HomeMainRoot>("HomeMain", out RectTransform screen);
        screen.Picture(GameLogo.Art).At(Anchor.Centre);
        screen.PrimaryButton("Live", "Live", Icons.Microphone).GoesTo("RhythmSelectMusic");
        screen.AddHeader(homeButton: false);
        output.Scene("HomeMain", home);
    }

    private static Entity Scene<T>(string name, out RectTransform screen)
        where T : Component, new()
    {
        var root = new Entity(name);
        root.Add<SceneRoot>();
        root.Add<T>();
        screen = Canvases.Screen("Screen", Backdrop.Blossom, root.Transform);
        return root;
    }
}
