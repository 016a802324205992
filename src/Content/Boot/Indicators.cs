using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;

namespace Solvaren.Content.Boot;

/// <summary>
/// What shows over every scene: the loading icon and the sparkles under the finger; and the hearts that answer a tap
/// that a home idol took, on the screen and before the eyes in the viewer.
/// </summary>
public sealed class Indicators : Recipe
{
    private const int LoadingOrder = SortOrder.Error + 100;
    private const int TouchOrder = LoadingOrder + 100;

    private static readonly Color[] s_confetti =
        [.. new[] { Palette.Rose, Palette.Gold, Palette.Sky, Palette.Mint, Palette.White }.Select(Sprites.ToColor)];

    public override void Make(Output output)
    {
        output.BuiltIn(LoadingIcon.kPath, Loading());
        output.BuiltIn(TouchCircle.kPath, Touch());
        output.BuiltIn(HomeCharaView.kTapEffectPrefabFile, TouchActor());
        output.BuiltIn(HomeCharaView.kTapEffectVrPrefabFile, TouchActorVr());
    }

    private static LoadingIcon Loading()
    {
        var root = Canvases.Screen("LoadingIcon", order: LoadingOrder);
        root.Entity.Tag = PrefabCache.kTagKeepAcrossScenes;

        // The night sky, where the window would otherwise be black until the next scene comes.
        Entity between = root.Picture(Backdrop.Night.Art, "BetweenScenes").Fill().Hidden().Entity;

        // Under the header in the middle, where screens keep their titles and pictures rather than their buttons.
        var plate = root.Block("Plate", Palette.Night, 28)
            .At(Anchor.Top, 0, Metrics.HeaderHeight + Metrics.Gap, 248, 56);
        plate.Emblem(Icons.Star, Tone.Gold, 44).At(Anchor.Centre, -58, 0).Spinning(1.4f);
        plate.Label("Loading").Bold().Tinted(Palette.White).Fill(98, 0, 12, 0);

        // Most waits are over before the plate has faded in, so it does not blink at every request.
        plate.Add<CanvasGroup>();
        var appear = new ClipBuilder("Appear").Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0.3f, 0), (0.5f, 1));
        plate.Animated(AnimatorController.Of("LoadingIcon", appear.Build()));
        var icon = root.Add<LoadingIcon>();
        icon.m_betweenScenes = between;
        return icon;
    }

    private static TouchCircle Touch()
    {
        var root = new Entity("TouchCircle") { Tag = PrefabCache.kTagKeepAcrossScenes, Layer = Layers.Ui };
        var circle = root.Add<TouchCircle>();
        circle.m_tapEmitter = Emitter(root, "Ring", Lights.Ring, Palette.Rose.Mix(Palette.White, 0.35f)).With(ring =>
        {
            ring.Lifetime = 0.35f;
            ring.Size = 96;
            ring.SizeOverLife = [0.25f, 0.7f, 0.9f, 1];
        });
        circle.m_dragEmitter = Emitter(root, "Trail", Lights.Sparkle, Palette.White).With(trail =>
        {
            trail.Shape = EmitterShape.Circle(6);
            trail.Lifetime = (0.3f, 0.5f);
            trail.Speed = (30, 90);
            trail.Size = (14, 26);
            trail.SizeOverLife = [1, 0.8f, 0];
        });
        circle.m_dragEmitter2 = Emitter(root, "Stars", Icons.Star.Art, Palette.White).With(stars =>
        {
            stars.Shape = EmitterShape.Circle(10);
            stars.Looping = true;
            stars.Rate = 6;
            stars.Bursts = [new Burst(0, 5)];
            stars.Palette = s_confetti;
            stars.Lifetime = (0.4f, 0.6f);
            stars.Speed = (110, 190);
            stars.Drag = 4;
            stars.Size = (12, 20);
            stars.Spin = (-240, 240);
        });
        return circle;
    }

    /// <summary>A rose ring and a pop of hearts where the finger touched the idol; all of it runs out by itself.</summary>
    private static Entity TouchActor()
    {
        var root = new Entity("TouchActor");
        var holder = new Entity("TouchCircle", root.Transform) { Layer = Layers.Ui };
        var circle = holder.Add<TouchCircle>();
        circle.m_tapEmitter = Emitter(holder, "Ring", Lights.Ring, Palette.Rose).With(ring =>
        {
            ring.Lifetime = 0.45f;
            ring.Size = 150;
            ring.SizeOverLife = [0.2f, 0.75f, 1];
        });
        circle.m_dragEmitter = Emitter(holder, "Hearts", Icons.Heart.Art, Palette.Rose.Mix(Palette.White, 0.2f)).With(hearts =>
        {
            hearts.Shape = EmitterShape.Circle(12);
            hearts.Bursts = [new Burst(0, 6)];
            hearts.Lifetime = (0.5f, 0.7f);
            hearts.Speed = (120, 200);
            hearts.Drag = 3;
            hearts.Size = (22, 34);
            hearts.Spin = (-60, 60);
        });
        circle.m_dragEmitter2 = Emitter(holder, "Glints", Lights.Sparkle, Palette.Gold).With(glints =>
        {
            glints.Shape = EmitterShape.Circle(20);
            glints.Bursts = [new Burst(0, 8)];
            glints.Lifetime = (0.3f, 0.5f);
            glints.Speed = (60, 140);
            glints.Size = (12, 22);
        });
        return root;
    }

    /// <summary>The same pop of hearts in the room, sized in metres, which plays each time it is switched on.</summary>
    private static Entity TouchActorVr()
    {
        var root = new Entity("TouchActorVr");
        var hearts = new Entity("Hearts", root.Transform).Add<ParticleEmitter>();
        hearts.Sprite = Icons.Heart.Art.Sprite();
        hearts.StartColor = Palette.Rose.ToColor();
        hearts.Shape = EmitterShape.Circle(0.02f);
        hearts.Bursts = [new Burst(0, 6)];
        hearts.Lifetime = (0.5f, 0.7f);
        hearts.Speed = (0.15f, 0.3f);
        hearts.Drag = 3;
        hearts.Size = (0.03f, 0.05f);
        hearts.AlphaOverLife = [1, 1, 0];
        hearts.UnscaledTime = true;
        return root;
    }

    private static ParticleEmitter Emitter(Entity root, string name, Art picture, SKColor color)
    {
        var emitter = new Entity(name, root.Transform) { Layer = root.Layer }.Add<ParticleEmitter>();
        emitter.Sprite = picture.Sprite();
        emitter.StartColor = color.ToColor();
        emitter.SortingOrder = TouchOrder;
        emitter.PlayOnCreate = false;
        emitter.UnscaledTime = true;
        emitter.WorldSpace = true;
        emitter.AlphaOverLife = [1, 1, 0];
        return emitter;
    }
}
