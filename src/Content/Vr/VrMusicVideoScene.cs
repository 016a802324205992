using Solvaren.Content.Kit;
using Solvaren.Content.Live;
using Solvaren.Content.Stage;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The scene of a music video in VR: its sequence, and the three places to stand in the hall, on risers before the
/// stage and at either side, each facing the stage, and the song's title card on a board that stands in front of the
/// eyes while it plays. The stage itself comes with the stage scene that it adds.
/// </summary>
public sealed class VrMusicVideoScene : Recipe
{
    /// <summary>The places stand on risers over the hall's floor, so that the eyes clear the front of the stage.</summary>
    private const float RiserHeight = StagePlan.HallFloor + 0.7f;

    private const string BlinkTrigger = "Blink";

    /// <summary>
    /// Seconds of the curtain's rise, in which it reaches this much cover, as its commands fade a full cover in one.
    /// </summary>
    private const float BlinkDepth = 0.35f;

    /// <summary>Metres to a unit of the title card's board: at its distance the card takes most of the view.</summary>
    private const float TitleCardScale = 0.0019f;

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.VRRhythmMain);
        root.Add<SceneRoot>();
        var sequence = root.Add<VRRhythmMVSeq>();
        Places(root);
        TitleCard(root, sequence);
        output.Scene(SceneNames.VRRhythmMain, root);
    }

    private static void Places(Entity root)
    {
        var places = new Entity(VRRhythmMVSeq.kWarpLocationsName, root.Transform) { Layer = VrRecipe.VrWorldLayer };
        var locator = places.Add<WarpLocator>();
        locator.m_humanDefaultStartMarker = Place(places, nameof(PlayerPos.StageFront), new(0, 8.6f), 180);
        Place(places, nameof(PlayerPos.StageRight), new(-6.6f, 6.2f), 140);
        Place(places, nameof(PlayerPos.StageLeft), new(6.6f, 6.2f), 220);
        Animator blink = Blink(root);
        foreach (MeshButton button in places.GetAllInChildren<MeshButton>(includeInactive: true))
        {
            button.onClick.Bind(blink.SetTrigger, BlinkTrigger);
        }

        places.SetActive(false);
    }

    /// <summary>
    /// A look at a place dims the hall a moment as the viewer lands there, so that the jump reads as a step: the
    /// curtain rises a third of the way and falls back.
    /// </summary>
    private static Animator Blink(Entity root)
    {
        var blink = new Entity("WarpBlink", root.Transform);
        blink.Add<UIVRFadeController>();
        AnimationClip idle = new ClipBuilder("Idle").Build();
        AnimationClip dip = new ClipBuilder("Blink").Length(BlinkDepth * 2)
            .Event(0, nameof(UIVRFadeController.FadeOut)).Event(BlinkDepth, nameof(UIVRFadeController.FadeIn)).Build();
        var controller = AnimatorController.Of("VRWarpBlink", idle, dip).AddTrigger(BlinkTrigger);
        controller.BaseLayer.OnTrigger(BlinkTrigger, "Blink");
        var animator = blink.Add<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The board of the title card, seen by both eyes at its own depth; the sequence stands it up.</summary>
    private static void TitleCard(Entity root, VRRhythmMVSeq sequence)
    {
        var board = Placement.Piece("TitleCardBoard", Metrics.ScreenWidth, Metrics.ScreenHeight);
        board.SetParent(root.Transform, keepWorld: false);
        board.LocalScale = new Vector3(TitleCardScale);
        board.Add<Canvas>().Mode = CanvasMode.World;
        sequence.m_animationParent = board;
        sequence.m_startAnimation = Moments.TitleCard(board);
        board.Entity.SetLayerRecursively(VrRecipe.VrUiLayer);
    }

    /// <param name="floor">Across and along the hall's floor, in metres.</param>
    /// <param name="yaw">Which way the viewer faces there: towards the middle of the stage.</param>
    private static WarpMarker Place(Entity places, string position, Vector2 floor, float yaw)
    {
        WarpMarker marker = WarpMarkers.Marker(places, "Warp" + position, new(floor.X, RiserHeight, floor.Y));
        marker.Transform.LocalEuler = new Vector3(0, yaw, 0);
        marker.m_changeRotation = true;
        return marker;
    }
}
