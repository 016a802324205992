using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>What a player turns the head with in VR at a desktop.</summary>
public enum Hand
{
    /// <summary>The arrow keys, held while the thing looked for is off to a side: the head turns at their pace.</summary>
    Keys,

    /// <summary>The mouse, its right button held, moved a share of the way that the eyes see each frame.</summary>
    Mouse,
}

/// <summary>
/// A player's hand on the head in VR: it sees on the screen where a thing stands against the dot in the middle, and
/// turns towards it by the arrow keys or the mouse, never by its exact angles, until the dot is on it; then it rests.
/// </summary>
public static class VrHand
{
    /// <summary>The share of the way to the thing that the mouse moves in a frame, as a hand following the eye.</summary>
    private const float kMouseShare = 0.3f;

    /// <summary>Mouse pixels a frame, at most: about 130° a second.</summary>
    private const float kMostMousePixels = 12;

    /// <summary>The share of the thing's half size on the screen within which a key is let go on that axis.</summary>
    private const float kKeyDeadShare = 0.5f;

    /// <summary>
    /// Looks at a control as a player does, by <paramref name="hand"/>, until the condition holds: turns while the dot
    /// is off it, rests while it is on it, turns again when the dot has come off it.
    /// </summary>
    public static void LookAndRest(
        this Journey j, Hand hand, string step, Func<Entity> control, Func<bool> until, float patience = 15)
    {
        GazeInputModuleEx gaze = World.FindFirst<GazeInputModuleEx>()!;
        try
        {
            j.WaitUntil(step, () =>
            {
                Entity target = control();
                if (IsUnder(gaze.gazedObject, target) || !target.ActiveInHierarchy)
                {
                    LetGo();
                }
                else
                {
                    TurnTowards(hand, target);
                }

                return until();
            }, patience);
        }
        finally
        {
            LetGo();
        }
    }

    /// <summary>Looks at a named control of a VR menu, by <paramref name="hand"/>, until the condition holds.</summary>
    public static void LookAndRest(this Journey j, Hand hand, string name, Func<bool> until, float patience = 15) =>
        j.LookAndRest(hand, $"a rest on '{name}' by the {hand}", () => VrSteps.Named(name), until, patience);

    /// <summary>
    /// Turns the head by yaw alone, right for a positive <paramref name="degreesPerSecond"/> and left for a negative,
    /// at that pace by the mouse or at the keys' own, for as long as the condition does not hold;
    /// <paramref name="eachFrame"/> watches each frame of the turn.
    /// </summary>
    public static void TurnAcross(
        this Journey j, Hand hand, float degreesPerSecond, string step, Func<bool> until, Action eachFrame,
        float patience = 10)
    {
        try
        {
            j.WaitUntil(step, () =>
            {
                eachFrame();
                if (until())
                {
                    return true;
                }

                if (hand == Hand.Keys)
                {
                    InputFeed.KeyDown(degreesPerSecond >= 0 ? Keys.Right : Keys.Left);
                }
                else
                {
                    float pixels = degreesPerSecond * Time.UnscaledDelta / DesktopHead.kDegreesPerPixel;
                    InputFeed.MouseSecondary(true);
                    InputFeed.MouseMotion(new Vector2(pixels, 0));
                }

                return false;
            }, patience);
        }
        finally
        {
            LetGo();
        }
    }

    /// <summary>
    /// Bows the head to the menu at the feet and rests on its middle, or on the word that stands where it was, until
    /// it has opened whole.
    /// </summary>
    public static void OpenTheFootMenu(this Journey j, Hand hand)
    {
        UIVRFootCanvas foot = World.FindFirst<UIVRHome>()!.parentCanvas!;
        Transform menu = foot.Transform.Find($"Board/{VRRhythmMVSeq.kHomeMenuName}")!;
        Transform entries = menu.Find("Rug/Entries")!;
        Entity opener = menu.Find("MenuButtonArea")!.Entity;
        Entity Middle() => (opener.ActiveSelf
            ? opener.Transform.Find("Plate2") ?? opener.Transform
            : menu.Find("Rug/Plates/Plate2") ?? menu.Find("Rug")!).Entity;
        j.LookAndRest(hand, $"the menu at the feet opens by the {hand}", Middle,
            () => foot.isOpen && entries.LocalScale.X > 0.99f && !opener.ActiveSelf);
    }

    /// <summary>
    /// From the home in VR to a music video playing in the given view by the hand and the eyes alone: the menu at the
    /// feet, its videos, the jacket that the wall offers first, the button of its popup and the view.
    /// </summary>
    public static VRRhythmMVSeq ToAMusicVideo(this Journey j, Hand hand, string view)
    {
        j.OpenTheFootMenu(hand);
        j.LookAndRest(hand, "BtnVRVideo", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 30);
        UIVRPrepareMusicVideo screen = World.FindFirst<UIVRPrepareMusicVideo>()!;
        VRMusicJacket jacket = screen.songList!.musicJacketList.First(each => each.isGazeTarget);
        j.LookAndRest(hand, "a jacket", () => jacket.Entity, () => jacket.isShowPopup);
        j.Watch(0.3f);
        Entity watch = jacket.Transform.Find(UIVRSelectMusicVideo.kInfoPopupName)!.Find("BtnVRWatch")!.Entity;
        j.LookAndRest(
            hand, "the button of its popup", () => watch, () => screen.deckPage is { Entity.ActiveInHierarchy: true }, 20);
        j.LookAndRest(
            hand, view, () => World.FindFirst<VRRhythmMVSeq>() is { seqState: VRRhythmMVSeq.SeqState.Playing }, 60);
        return World.FindFirst<VRRhythmMVSeq>()!;
    }

    /// <summary>Holds one key down for a time, as a player who bows or raises the head.</summary>
    public static void HoldKey(this Journey j, Keys key, float seconds)
    {
        double end = Time.UnscaledNowExact + seconds;
        InputFeed.KeyDown(key);
        while (Time.UnscaledNowExact < end)
        {
            j.Step();
        }

        InputFeed.KeyUp(key);
        j.Step();
    }

    /// <summary>Whether the dot is on the control or on a part of it.</summary>
    public static bool IsUnder(Entity? gazed, Entity control)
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

    private static void TurnTowards(Hand hand, Entity target)
    {
        Camera eyes = Camera.Main!;
        Rect view = eyes.PixelRect;
        Vector3 seen = eyes.WorldToScreenPoint(VrSteps.Centre(target));

        // Behind the eyes, a thing is looked for by turning the way it lies.
        Vector2 away = seen.Z > 0
            ? seen.AsVector2() - view.Center
            : new Vector2(Side(eyes, target) * view.Width, 0);
        if (hand == Hand.Keys)
        {
            Vector2 dead = HalfSizeOnScreen(eyes, target) * kKeyDeadShare;
            Hold(Keys.Right, away.X > dead.X);
            Hold(Keys.Left, away.X < -dead.X);
            Hold(Keys.Up, away.Y > dead.Y);
            Hold(Keys.Down, away.Y < -dead.Y);
            return;
        }

        float degreesPerScreenPixel = eyes.FieldOfView / view.Height;
        Vector2 motion = away * degreesPerScreenPixel / DesktopHead.kDegreesPerPixel * kMouseShare;
        if (motion.Length() > kMostMousePixels)
        {
            motion *= kMostMousePixels / motion.Length();
        }

        InputFeed.MouseSecondary(true);
        InputFeed.MouseMotion(motion.Length() < 1 ? Vector2.Normalize(away) : motion);
    }

    private static float Side(Camera eyes, Entity target)
    {
        Vector3 towards = VrSteps.Centre(target) - eyes.Transform.Position;
        return Vector3.Dot(towards, eyes.Transform.Right) >= 0 ? 1 : -1;
    }

    private static Vector2 HalfSizeOnScreen(Camera eyes, Entity target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        (Vector2 least, Vector2 most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Vector3 corner in corners)
        {
            Vector2 point = eyes.WorldToScreenPoint(corner).AsVector2();
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        }

        return Vector2.Max((most - least) / 2, new Vector2(4));
    }

    /// <summary>A key already down, or already up, stays as it is: the feed takes only changes.</summary>
    private static void Hold(Keys key, bool down)
    {
        if (down)
        {
            InputFeed.KeyDown(key);
        }
        else
        {
            InputFeed.KeyUp(key);
        }
    }

    private static void LetGo()
    {
        InputFeed.MouseSecondary(false);
        foreach (Keys key in (Keys[])[Keys.Left, Keys.Right, Keys.Up, Keys.Down])
        {
            Hold(key, false);
        }
    }
}
