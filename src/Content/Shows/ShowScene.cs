/*
 * Builds the stages that a show's cutscene plays in, and the object and mask of the screen fade,
 * and hands them to the output under the game's scene names and paths. The rhythm, battle and VR
 * scenes come from Scene; the battle adds its flash to what that returns, while the viewer shares
 * only Stage. Stage supplies the loader, the main camera and the marker. A show's groups refer to
 * their actors by name, so the veil, camera and marker made here must keep the names that Fades
 * and CameraWork use.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Events;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Shows;

/// <summary>The scene that a show is loaded into, and the screen fade.</summary>
internal sealed class ShowScene : Recipe
{
    private const int FadeLayer = 31;

    /// <summary>
    /// AddCamera gives this to the fade camera too, where it doesn't show, because that one clears
    /// depth only.
    /// </summary>
    private static readonly Color s_hall = new(0.02f, 0.015f, 0.06f);

    public override void Make(Output output)
    {
        output.Scene(SceneNames.RhythmCutscene, Scene(SceneNames.RhythmCutscene));
        output.Scene(SceneNames.EventBattleCutscene, BattleScene());
        output.Scene(SceneNames.VRRhythmCutscene, Scene(SceneNames.VRRhythmCutscene, captions: false));
        output.Scene(SceneNames.CutsceneViewer, Viewer());
        output.BuiltIn(FadeCamera.kPath, Fade());
        output.BuiltIn(FadeCamera.kPathMaskTexture, Mask());
    }

    private static Shader Program(string name) =>
        Shared.Asset($"Shaders/{name}", () => Shader.FromSource(name, DataFiles.Text($"Shows/Shaders/{name}.glsl")));

    private static Entity Tagged(string name, Entity parent) => new(name, parent.Transform) { Tag = KitCutHelper.kTag };

    /// <summary>The battle's stage: the same show, whose idols a white flash hides while they change sides.</summary>
    private static Entity BattleScene()
    {
        // Scene has already put the RhythmCutscene on this root, which is why Require can find it
        // below.
        var root = Scene(SceneNames.EventBattleCutscene);
        var stage = root.Add<EventQZBattleCutscene>();
        stage.m_driver = root.Require<RhythmCutscene>();
        // One step above the veil's Screen - 5, so the flash covers the stage whether or not the
        // veil is dimmed.
        var flash = Canvases.Screen("Flash", parent: root.Transform, order: SortOrder.Screen - 4);
        stage.m_colorFadeImage = flash.Block("EventQZIngameOverlayImage", Palette.White).Fill();
        stage.m_colorFadeImage.RaycastTarget = false;
        return root;
    }

    /// <param name="captions">The lyrics over the picture, which VR's two eyes leave out.</param>
    private static Entity Scene(string name, bool captions = true)
    {
        var root = new Entity(name);
        var driver = root.Add<RhythmCutscene>();
        driver.m_loader = Stage(root);
        // Mask 0 takes in no layer, and depth 1 draws after the main camera's 0, so this camera
        // shows none of the stage's objects while it is on.
        driver.m_startCamera = AddCamera(new Entity("StartCamera", root.Transform), depth: 1, mask: 0);

        var veil = Canvases.Screen("Veil", parent: root.Transform, order: SortOrder.Screen - 5);
        // The name ties this image to the group in Fades that keys its colour. It is clear until
        // the show's first key, which starts from dusk at beat 0.
        Image screen = veil.Block(Fades.Veil, Palette.Clear).Fill();
        // A full-screen image would otherwise catch the touches meant for what lies beneath it.
        screen.RaycastTarget = false;
        screen.Add<UIColorFade>().m_screen = screen;

        if (captions)
        {
            var lyrics = Canvases.Screen("Captions", parent: root.Transform);
            lyrics.Add<UILyricTelop>().m_lyricTelop =
                lyrics.Label("", TypeSize.Heading).Named("Lyric").Bold().Centred().Outlined().AcrossBottom(24, 56);
        }

        return root;
    }

    /// <summary>The developer's viewer: the same stage, which it loads and plays on its own clock.</summary>
    private static Entity Viewer()
    {
        var root = new Entity(SceneNames.CutsceneViewer);
        root.Add<SceneRoot>();
        // The editor and the viewer get the same loader, so both work on one loaded show.
        CutsceneAssetLoader loader = Stage(root);
        var editor = root.Add<EditCutscene>();
        editor.m_loader = loader;
        var viewer = root.Add<CutsceneStageViewer>();
        (viewer.m_loader, viewer.m_editor, viewer.m_capture) = (loader, editor, root.Add<ScreenshotCapture>());
        viewer.m_palette = Palettes.Build(root.Transform);
        new Entity(UndoRedoManager.HangerName, root.Transform).Add<UndoRedoHangar>();
        return root;
    }

    /// <summary>The loader with what the shows' effects stop at, and the cameras that shows drive.</summary>
    private static CutsceneAssetLoader Stage(Entity root)
    {
        var loader = new Entity("Loader", root.Transform).Add<CutsceneAssetLoader>();
        // Slabs are 2 high and centred on the given height, so the ceiling fills 15 to 17 and the
        // floor -3 to -1, a metre below the idols' feet at 0.
        loader.m_ceilingEffectKiller = Slab(root, "Ceiling", 16f);
        loader.m_floorEffectKiller = Slab(root, "Floor", -2f);
        AddMainCamera(Tagged("Cameras", root));
        // CameraWork moves this marker with each cut, and the main camera keeps turning to it.
        Tagged(TransformLookAtAction.kDefaultTarget, root);
        return loader;
    }

    private static BoxCollider Slab(Entity root, string name, float height)
    {
        var slab = new Entity(name, root.Transform).Add<BoxCollider>();
        slab.Transform.LocalPosition = new Vector3(0f, height, 0f);
        slab.Size = new Vector3(80f, 2f, 80f);
        return slab;
    }

    private static Camera AddCamera(Entity entity, float depth, int mask)
    {
        var camera = entity.Add<Camera>();
        (camera.Depth, camera.CullingMask, camera.BackgroundColor) = (depth, mask, s_hall);
        return camera;
    }

    private static void AddMainCamera(Entity cameras)
    {
        var entity = new Entity(CutsceneAssetLoader.kMainCamera, cameras.Transform);
        // The layer constants are indices and need shifting, while kActorsMask is already a set of
        // bits; the leading 1 is layer 0.
        const int mask = 1 | (1 << StageLayers.kBackground) | (1 << StageLayers.kExtraActors) | StageLayers.kActorsMask;
        Camera camera = AddCamera(entity, depth: 0, mask);
        (camera.NearClip, camera.FarClip) = (0.3f, 80f);
        // A child of the camera, so it travels with every take, and idols whose gaze is keyed to
        // it look into the lens.
        Tagged(StageActorLookAtTargetEyeAction.kDefaultTarget, entity);

        // Starts disabled; only takes with BlursBackground set have focus keys.
        var depth = entity.Add<CameraDepthOfField>();
        (depth.dofShader, depth.dofBlurShader, depth.Enabled) = (Program("DepthOfField"), Program("FocusBlur"), false);
        entity.Add<CameraCapture>();
        entity.Add<CameraScaler>();
        var filter = entity.Add<UIBrightControl>();
        (filter.m_sharedMaterial, filter.Enabled) = (new Material(Program("ColorFilter")), false);
    }

    /// <summary>An iris: the middle is uncovered first and covered last.</summary>
    private static Texture Mask()
    {
        const int size = 128;
        using var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        // The radius is 128 × 0.71 ≈ 90.9, just past the 90.5 from centre to corner, so the grey
        // runs on into the corners instead of going flat black before them.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(size / 2f, size / 2f), size * 0.71f, [SKColors.White, SKColors.Black], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, size, size, paint);
        return Texture.FromBitmap(bitmap, Path.GetFileName(FadeCamera.kPathMaskTexture));
    }

    private static Entity Fade()
    {
        var root = new Entity("FadeCamera") { Layer = FadeLayer };
        // Drawn after the UI camera and clearing depth alone, so the picture already there stays
        // visible beneath a partly drawn fade. The mask limits it to FadeLayer, which the quad
        // must therefore share.
        Camera camera = AddCamera(root, Boot.BaseScene.UiCameraDepth + 1, 1 << FadeLayer);
        (camera.Orthographic, camera.OrthographicSize) = (true, Metrics.ScreenHeight / 2f);
        (camera.Clear, camera.NearClip, camera.FarClip) = (ClearMode.Depth, 0.1f, 10f);

        var quad = new Entity("Quad", root.Transform) { Layer = FadeLayer }.Add<MeshRenderer>();
        (quad.Mesh, quad.SharedMaterial) = (Mesh.Quad(), new Material(Program("Fade")));
        root.Add<FadeCamera>().m_mesh = quad;

        var guard = Canvases.Screen("InputGuard", parent: quad.Transform, order: SortOrder.Message - 1);
        guard.Entity.Require<UICanvas>().DestroyNow();
        guard.Entity.Require<Canvas>().Mode = CanvasMode.Overlay;
        guard.TouchArea("Guard");
        var loading = guard.Group("Loading").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 56, 56).Hidden();
        loading.Emblem(Icons.Note, Tone.Rose, 56).Bobbing(6, 0.8f);
        return root;
    }
}
