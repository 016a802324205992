using Solvaren.Engine.Input;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>What a player does to see the home in VR.</summary>
public static class VrSteps
{
    public const string Viewer = "BtnVRViewer";
    public const string OneView = "BtnVRGyro";

    /// <summary>Degrees that a player's hand turns the head in one frame, at most.</summary>
    private const float kHandDegreesPerFrame = 4;

    /// <summary>Degrees of the least turn that a hand makes to look at a thing.</summary>
    private const float kNudgeDegrees = 0.5f;

    /// <summary>The switch that the mode popup runs, while the entry is there.</summary>
    public static ChangeVRModeSequencer? Sequencer() => World.FindFirst<VRModeEntry>()?.sequencer;

    /// <summary>From the home, into VR by the mode's button, past the word on how when it shows.</summary>
    /// <param name="ready">Taps through the countdown, as a player who wears the viewer already may.</param>
    public static void EnterVr(this Journey j, string mode, float patience = 15, bool ready = false)
    {
        j.WaitUntil("the room is shown", () => HomeCharaView.instance.isSetupComplete);
        j.Tap("BtnVR");
        j.WaitUntil("a VR popup is up", () => j.CanTap("BtnVRNext") || j.CanTap(mode));
        if (j.CanTap("BtnVRNext"))
        {
            j.Tap("BtnVRNext");
        }

        j.Tap(mode);
        j.WaitUntil("the home has turned", () =>
        {
            if (ready && Sequencer() is { currentStep: ChangeVRModeSequencer.Step.WaitCountdown })
            {
                j.TapAt(Screen.PixelSize / 2);
            }

            return Sequencer() is { currentStep: ChangeVRModeSequencer.Step.Complete };
        }, patience);
    }

    /// <summary>Moves the mouse a little over the window, its buttons up, until the overlay's controls are in full view.</summary>
    public static UIVROverlayCanvas ShowVrControls(this Journey j)
    {
        var overlay = World.FindFirst<UIVROverlayCanvas>()!;
        j.WaitUntil("the overlay's controls show", () =>
        {
            InputFeed.MouseMotion(Vector2.UnitX);
            return overlay.isOverlayUIShown && overlay.overlayUIRoot.Alpha == 1;
        });
        return overlay;
    }

    /// <summary>Turns the head by the mouse, the right button held, moving it the same way for ten frames.</summary>
    public static void TurnHead(this Journey j, Vector2 motion)
    {
        InputFeed.MouseSecondary(true);
        for (int frame = 0; frame < 10; frame++)
        {
            InputFeed.MouseMotion(motion);
            j.Step();
        }

        InputFeed.MouseSecondary(false);
        j.Step(2);
    }

    /// <summary>
    /// Turns the head by the mouse, the right button held, towards a point each frame, until the condition holds: the
    /// way a player rests their eyes on a thing.
    /// </summary>
    public static void GazeAt(this Journey j, string step, Func<Vector3> target, Func<bool> until, float patience = 15)
    {
        // The first turn is never nothing: a thing that has come under the dot is chosen only once the look moves.
        float least = kNudgeDegrees;
        InputFeed.MouseSecondary(true);
        try
        {
            j.WaitUntil(step, () =>
            {
                TurnTowards(target(), least: least);
                least = 0;
                return until();
            }, patience);
        }
        finally
        {
            InputFeed.MouseSecondary(false);
        }
    }

    /// <summary>
    /// Looks at a control as a player does: the mouse turns the head towards it, no faster than a hand would, until the
    /// dot is on it; then the hand rests while the condition does not hold, and turns again only when the dot has come
    /// off the control. A menu that moves with the look is never caught this way. A control that is under the dot
    /// already is looked at with a small turn onto its middle.
    /// </summary>
    public static void RestOn(this Journey j, string step, Func<Entity> control, Func<bool> until, float patience = 15)
    {
        GazeInputModuleEx gaze = World.FindFirst<GazeInputModuleEx>()!;
        bool turnedOnto = false;
        InputFeed.MouseSecondary(true);
        try
        {
            j.WaitUntil(step, () =>
            {
                Entity target = control();
                bool under = IsUnder(gaze.gazedObject, target);
                if (!under || !turnedOnto)
                {
                    TurnTowards(Centre(target), kHandDegreesPerFrame, kNudgeDegrees);
                    turnedOnto = under;
                }

                return until();
            }, patience);
        }
        finally
        {
            InputFeed.MouseSecondary(false);
        }
    }

    /// <summary>Rests the look on the word at the feet of the VR home until the menu there has opened whole.</summary>
    public static void OpenTheFootMenu(this Journey j)
    {
        UIVRFootCanvas foot = World.FindFirst<UIVRHome>()!.parentCanvas!;
        Transform entries = foot.Transform.Find($"Board/{VRRhythmMVSeq.kHomeMenuName}/Rug/Entries")!;
        Entity opener = Named("MenuButtonArea");
        j.RestOn("MenuButtonArea", () => foot.isOpen && entries.LocalScale.X > 0.99f && !opener.ActiveSelf);
    }

    /// <summary>Rests the look on a named control of a VR menu until the condition holds.</summary>
    public static void RestOn(this Journey j, string name, Func<bool> until, float patience = 15) =>
        j.RestOn($"a rest on '{name}'", () => Named(name), until, patience);

    private static bool IsUnder(Entity? gazed, Entity control)
    {
        for (Transform? level = gazed.OrNull()?.Transform; level != null; level = level.Parent)
        {
            if (level.Entity == control)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Rests the look on an idol's head until an idol comes to the front and talks: she, or one who stood in the way of
    /// the look and so was the one looked at.
    /// </summary>
    public static VRActorController TalkToAnIdol(this Journey j, VRModeEntry entry)
    {
        // An idol who came to talk by herself holds the others off: the look waits until she has done.
        IReadOnlyList<VRActorController> idols = entry.vrCharaControllerList!;
        j.WaitUntil("no idol talks", () => idols.All(controller => !controller.isTalking), 60);
        VRActorController idol = idols.First(controller => controller.homeChara != null);
        CapsuleCollider head = idol.homeChara!.GetAllInChildren<CapsuleCollider>()
            .First(collider => collider.Entity.Name == ActorBones.kHead);
        j.GazeAt("an idol notices the look", () => head.Transform.TransformPoint(head.Center),
            () => idols.Any(controller => controller.isTalking)
                || idol.homeActorLink!.runner.StateName is "Notice" or "Noticed" or "ComeFront" or "Come" or "StandUpToCome", 20);
        j.WaitUntil("she talks", () => idols.Any(controller => controller.isTalking), 40);
        return idols.First(controller => controller.isTalking);
    }

    /// <summary>The middle of a part of a menu in the world, where the look rests to choose it.</summary>
    public static Vector3 Centre(Entity part)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)part.Transform).GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>Looks at a named control of a VR menu until the condition holds.</summary>
    public static void GazeAt(this Journey j, string name, Func<bool> until, float patience = 15) =>
        j.GazeAt($"a look at '{name}'", () => Centre(Named(name)), until, patience);

    /// <summary>A part of the VR menus, shown or not.</summary>
    public static Entity Named(string name) =>
        World.FindAll<Transform>(includeInactive: true).First(transform => transform.Entity.Name == name).Entity;

    /// <summary>Whether the middle of the view rests on the point, within a degree.</summary>
    public static bool LooksAt(Vector3 point)
    {
        Transform eyes = Camera.Main!.Transform;
        Vector3 direction = Vector3.Normalize(point - eyes.Position);
        return Vector3.Dot(direction, eyes.Forward) > MathF.Cos(MathF.PI / 180);
    }

    private static void TurnTowards(Vector3 point, float most = float.PositiveInfinity, float least = 0)
    {
        Transform eyes = Camera.Main!.Transform;
        Vector3 direction = Vector3.Normalize(point - eyes.Position);
        float yaw = MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;
        float pitch = -MathF.Asin(Math.Clamp(direction.Y, -1, 1)) * 180 / MathF.PI;
        Vector3 now = eyes.Euler;
        float turnYaw = MathEx.DeltaAngle(now.Y, yaw);
        float turnPitch = MathEx.DeltaAngle(now.X, pitch);
        var turn = new Vector2(turnYaw, -turnPitch);
        if (turn.Length() > most)
        {
            turn *= most / turn.Length();
        }
        else if (turn.Length() < least)
        {
            turn = turn.Length() > 0 ? turn * (least / turn.Length()) : new Vector2(least, 0);
        }

        InputFeed.MouseMotion(turn / DesktopHead.kDegreesPerPixel);
    }
}
