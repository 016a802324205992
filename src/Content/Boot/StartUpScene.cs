/*
 * Draws the logo's pictures, composes them into a timed vector film and stores both with the scene
 * that shows them. The parts find each other by path: PathOf names the textures for Make and for
 * the film's layers alike, and Film names the film for the player in LogoTemplate. The film
 * reports its end through an event on its last moment.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Text;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Boot;

/// <summary>The first scene, with the maker's logo: five petals open into a flower, and the name slides out.</summary>
public sealed class StartUpScene : Recipe
{
    private const string Film = "Logo/Maker";
    private const float Seconds = 2.4f;

    private static readonly SKColor[] s_petals =
        [Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky, Palette.Violet];

    /// <summary>
    /// The petal's foot is at y 74, just above the middle of the 160-high box at 80, and the lower
    /// half stays empty. Copies turned about the middle of the box therefore fan out into a flower.
    /// </summary>
    private static readonly Art s_petal = new("Petal", 56, 160, (canvas, _) =>
        canvas.Shape(
            "M28 74C6 56 0 40 2 28C4 12 16 3 28 3S52 12 54 28C56 40 50 56 28 74Z", Brush.Solid(Palette.White)));

    private static readonly Art s_name = new("Name", 360, 120, (canvas, box) =>
    {
        using var letters = Fonts.Shape("quorin", 104, FontWeight.Heavy, SKTextAlign.Center);
        letters.Transform(SKMatrix.CreateTranslation(box.MidX, 88));
        canvas.Shape(letters, Brush.Solid(Palette.Ink));
    });

    public override void Make(Output output)
    {
        // Each picture that Animation puts on a layer must be in this list, or its layer would
        // name a texture that was never stored.
        foreach (Art picture in (Art[])[s_petal, s_name, Lights.Sparkle])
        {
            output.BuiltIn(PathOf(picture), picture.ToSprite().Texture);
        }

        output.BuiltIn(Film, new TextAsset(Animation().ToBytes()));

        var root = new Entity(SceneNames.StartUp);
        // The logo's screen is a template that StartUp refers to, not a child of the root, unlike
        // the night background below.
        root.Add<StartUp>().m_logoPrefab = LogoTemplate().Entity;
        Canvases.Screen("Night", parent: root.Transform).Block("Background", Palette.Night);
        output.Scene(SceneNames.StartUp, root);
    }

    private static string PathOf(Art picture) => $"Logo/Maker{picture.Name}";

    private static Logo LogoTemplate()
    {
        var screen = Canvases.Screen("Logo", order: SortOrder.Overlay);
        screen.Block("Paper", Palette.White);
        var player = screen.Group("Film").At(Anchor.Centre).Add<VectorAnimationEx>();
        player.m_animationName = Film;
        return screen.Add<Logo>().With(logo => logo.m_layout = player);
    }

    private static VectorAnimation Animation()
    {
        var film = new VectorAnimation(Metrics.ScreenWidth, Metrics.ScreenHeight, Seconds);
        VectorLayer Add(Art picture, VectorLayer parent) =>
            film.Add(PathOf(picture), picture.Width, picture.Height, parent);

        // Everything fades out from 2 to 2.3 seconds, just inside the film's 2.4; a shorter film
        // would cut the fade off.
        VectorLayer all = film.AddGroup().At(Metrics.ScreenWidth / 2, Metrics.ScreenHeight / 2)
            .Fade(2, 1).Fade(2.3f, 0);
        // The flower stays in the middle until 0.6 seconds, then moves 186 units left to make room
        // for the name. Its turn of 144 degrees is two petal steps of 72.
        VectorLayer flower = film.AddGroup(all)
            .Move(0.6f, 0, 0).Move(1, -186, 0, Ease.InOutCubic)
            .Turn(0, -144).Turn(1, 0, Ease.OutCubic);
        foreach ((int index, SKColor color) in s_petals.Index())
        {
            // The petals open one after another: the first starts at 0.1 seconds, the fifth at 0.1
            // + 4 * 0.07 = 0.38 and is full at 0.68, when the flower has already begun to move.
            float opens = 0.1f + index * 0.07f;
            Add(s_petal, flower).Tint(0, color.ToColor()).Turn(0, index * 72)
                .Scale(opens, 0).Scale(opens + 0.3f, 1, Ease.OutBack);
        }

        Add(s_name, all).Move(0.75f, 130, 0).Move(1.15f, 84, 0, Ease.OutCubic).Fade(0.75f, 0).Fade(1.1f, 1);
        // The sparkle starts at 1.1 seconds, the moment the name has fully faded in.
        Add(Lights.Sparkle, all).At(266, -44).Tint(0, Palette.Gold.ToColor())
            .Scale(1.1f, 0).Scale(1.35f, 0.9f, Ease.OutBack).Scale(1.9f, 0.6f)
            .Turn(1.1f, -90).Turn(1.6f, 0, Ease.OutQuad);
        return film.Event(Seconds, Logo.kEndEvent);
    }
}
