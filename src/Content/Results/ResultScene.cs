/*
 * Puts together the scene shown after a live. Make builds the background first, then both result
 * screens on one canvas, and links them through the first screen: it holds the background and the
 * second screen, so control can pass from one to the next. The talk film is a separate output,
 * written after the scene.
 */
using Solvaren.Content.Audio;
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;

namespace Solvaren.Content.Results;

/// <summary>The scene after a cleared live: a backdrop, the MVP before it, and the two screens over her.</summary>
internal sealed class ResultScene : Recipe
{
    private const string Name = SceneNames.RhythmResult;

    public override void Make(Output output)
    {
        var root = new Entity(Name);
        root.Add<SceneRoot>();
        UIResultBG background = Background(root.Transform);
        var screen = Canvases.Screen("Screen", parent: root.Transform);
        UIFirstResult first = ScoreScreen.Build(screen);
        first.m_UIResultBG = background;
        first.m_secondResult = RewardScreen.Build(screen);
        output.Scene(Name, root);
        RewardScreen.MakeFilm(output);
    }

    private static UIResultBG Background(Transform parent)
    {
        var background = new Entity("UIResultBG", parent).Add<UIResultBG>();
        background.Add<UIBGM>().m_labelName = MenuMusic.Result;

        // She stands at the origin and faces the camera, which sees her from the knees up.
        background.m_locator = new Entity("Locator", background.Transform).Transform;
        var camera = background.m_actorCamera = new Entity("Main_Camera", background.Transform).Add<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 1.1f, 3.4f);
        // The camera stands on the positive z side, so it needs the half turn to look back at the
        // origin.
        camera.Transform.LocalEuler = new Vector3(0, 180, 0);
        camera.FieldOfView = 28;
        camera.Entity.Add<CameraScaler>();
        // Leaves out just the Ui layer. The backdrop's canvas is put on the Default layer so that
        // this camera still draws it.
        camera.CullingMask = ~Layers.Mask(Layers.Ui);
        IdolStudio.Light(background.Transform);

        var canvas = Canvases.Seen("Backdrop", background.Transform, Layers.Default, camera, 10);
        canvas.Picture(Backdrop.Night.Art, "Night").Fill();
        // Later children are drawn over earlier ones: the song's picture covers the night, then
        // come the spotlight and the figure.
        background.m_BG = canvas.Slot("Song");
        background.m_PosEff = Spotlight(canvas).Hidden().Entity;

        var figure = canvas.Group("Figure").At(Anchor.Bottom, -16, -56, 363, 627);
        background.m_actorPicture = figure.Slot("Picture").At(Anchor.Centre, 0, 0, 363, 627).Bobbing(5, 2.4f).Hidden();
        return background;
    }

    private static RectTransform Spotlight(Component parent)
    {
        // The group has no size, so the positions inside it are offsets from one point, the centre
        // of the light.
        var spot = parent.Group("Spotlight").At(Anchor.Centre, -16, -24, 0, 0);
        spot.Picture(Lights.Burst).Tinted(Palette.White.Alpha(0.4f)).Size(1000).Spinning(40);
        spot.Picture(Lights.Glow).Tinted(Palette.Gold.Mix(Palette.White, 0.6f).Alpha(0.8f)).Size(640);
        Vector2[] sparkles =
            [new(-140, -150), new(130, -110), new(-150, 40), new(150, 90), new(-120, 190), new(100, -190)];
        foreach ((int index, Vector2 place) in sparkles.Index())
        {
            // Each sparkle gets its own value, from 1.3 for the first to 2.45 for the sixth, so
            // that they do not twinkle in step.
            spot.Group("Sparkle").At(Anchor.Centre, place.X, place.Y, 0, 0)
                .Picture(Lights.Sparkle).Twinkling(1.3f + 0.23f * index);
        }

        return spot;
    }
}
