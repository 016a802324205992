using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>How a panel comes and goes.</summary>
public enum Entrance
{
    Fade,
    Pop,
    FromLeft,
    FromRight,
    FromTop,
    FromBottom,
}

/// <summary>The interface's standard animations. They run on, whatever the time scale.</summary>
public static class Motions
{
    // The children that the animations move.
    internal const string Face = "Face";
    internal const string Content = "Content";
    internal const string Shade = "Shade";
    internal const string Window = "Window";
    internal const string Filter = "Filter";

    private const float OpenSeconds = 0.22f;
    private const float CloseSeconds = 0.12f;
    private const float Slide = 64;
    private const float Pressed = 0.93f;

    /// <summary>Buttons are disabled while their popup opens and closes, which is over too soon to be shown.</summary>
    private const float GreyDelay = 0.25f;

    public static AnimatorController Button => Shared.Asset("ButtonMotion", () => ButtonStates(disabled => disabled
        .Active($"{Face}/{Shade}", (0, false), (GreyDelay, true))
        .Alpha<Image>($"{Face}/{Shade}", (GreyDelay, 0), (GreyDelay + 0.08f, 1))
        .Color<Outline>($"{Face}/{Content}/Text", (0, Palette.SoftInk.ToColor()))));

    /// <summary>As <see cref="Button"/>, for a face of any shape.</summary>
    public static AnimatorController Pressable => Shared.Asset("PressMotion", () => ButtonStates(disabled => disabled
        .Channel<Image>(Face, nameof(Image.Color), 0, (GreyDelay, 1), (GreyDelay + 0.08f, 0.72f))
        .Channel<Image>(Face, nameof(Image.Color), 1, (GreyDelay, 1), (GreyDelay + 0.08f, 0.7f))
        .Channel<Image>(Face, nameof(Image.Color), 2, (GreyDelay, 1), (GreyDelay + 0.08f, 0.78f))));

    /// <summary>"Open" and "Close" of a popup's window and veil.</summary>
    public static AnimatorController Popup => Shared.Asset(
        "PopupMotion", () => AnimatorController.Of("Popup", PopIn("Open").Build(), PopOut("Close").Build()));

    /// <summary>"Appear", and "Close" on the trigger of that name, whose end calls <c>OnVanish</c>.</summary>
    public static AnimatorController Dialog => Shared.Asset("DialogMotion", DialogStates);

    public static Animator Animated(this Component part, AnimatorController controller)
    {
        var animator = part.Add<Animator>();
        animator.Controller = controller;
        animator.UnscaledTime = true;
        return animator;
    }

    /// <summary>Makes a placed part a panel that animates in when shown, and out on <c>CloseAnimation</c>.</summary>
    public static UIAnimation Opens(this Component part, Entrance entrance) =>
        part.Add<UIAnimation>().With(animation => animation.m_Animator = part.Entering(entrance));

    /// <summary>Gives a placed part the states "Open" and "Close", for a component of its own to play.</summary>
    public static Animator Entering(this Component part, Entrance entrance)
    {
        part.Entity.GetOrAdd<CanvasGroup>();
        var open = new ClipBuilder("Open").Fading("", 0, 1, OpenSeconds * 0.7f).Length(OpenSeconds);
        var close = new ClipBuilder("Close").Fading("", 1, 0, CloseSeconds).Untouchable("");
        if (entrance == Entrance.Pop)
        {
            open.Scale("", (0, 0.85f), (OpenSeconds, 1, Ease.OutBack));
            close.Scale("", (0, 1f), (CloseSeconds, 0.92f, Ease.InQuad));
        }
        else if (entrance != Entrance.Fade)
        {
            var rest = part.RectTransform.AnchoredPosition;
            var away = rest + Slide * entrance switch
            {
                Entrance.FromLeft => -Vector2.UnitX,
                Entrance.FromRight => Vector2.UnitX,
                Entrance.FromTop => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            open.AnchoredPosition("", (0, away), (OpenSeconds, rest, Ease.OutCubic));
            close.AnchoredPosition("", (0, rest), (CloseSeconds, away, Ease.InQuad));
        }

        return part.Animated(AnimatorController.Of($"Panel{entrance}", open.Build(), close.Build()));
    }

    /// <summary>Swells and shrinks for ever, to draw the eye.</summary>
    public static T Pulsing<T>(this T part, float scale = 1.08f, float seconds = 1.2f)
        where T : Component =>
        part.Looping(clip =>
            clip.Scale("", (0, 1f), (seconds / 2, scale, Ease.InOutSine), (seconds, 1f, Ease.InOutSine)));

    /// <summary>Fades to a quarter and back for ever: what is foreseen, not what has come.</summary>
    public static T Blinking<T>(this T part, float seconds = 1.2f)
        where T : Component =>
        part.With(self => self.Add<CanvasGroup>()).Looping(clip => clip.Float<CanvasGroup>(
            "", nameof(CanvasGroup.Alpha), (0, 1f), (seconds / 2, 0.25f, Ease.InOutSine), (seconds, 1f, Ease.InOutSine)));

    public static T Spinning<T>(this T part, float secondsPerTurn)
        where T : Component =>
        part.Looping(clip => clip.Spin("", (0, 0), (secondsPerTurn, -360)));

    /// <summary>Floats up and down around the place it has been given.</summary>
    public static T Bobbing<T>(this T part, float height = 6, float seconds = 1.6f)
        where T : Component
    {
        var y = part.RectTransform.AnchoredPosition.Y;
        return part.Looping(clip =>
            clip.AnchoredY("", (0, y), (seconds / 2, y + height, Ease.InOutSine), (seconds, y, Ease.InOutSine)));
    }

    /// <summary>Grows out of nothing and goes again, as a sparkle does.</summary>
    public static T Twinkling<T>(this T part, float seconds = 1.8f)
        where T : Component =>
        part.Looping(clip => clip
            .Scale("", (0, 0f), (seconds * 0.3f, 1f, Ease.OutQuad), (seconds * 0.7f, 0f, Ease.InQuad))
            .Spin("", (0, 0), (seconds, -90)));

    private static T Looping<T>(this T part, Func<ClipBuilder, ClipBuilder> keys)
        where T : Component =>
        part.With(self => self.Animated(AnimatorController.Of("Idle", keys(new ClipBuilder("Idle")).Loop().Build())));

    private static AnimatorController ButtonStates(Func<ClipBuilder, ClipBuilder> grey)
    {
        var controller = AnimatorController.Of(
            "Button",
            new ClipBuilder("Normal").Scale(Face, (0, 1f)).Build(),
            new ClipBuilder("Press").Scale(Face, (0, 0.97f), (0.05f, Pressed, Ease.OutQuad)).Build(),
            new ClipBuilder("Cancel").Scale(Face, (0, Pressed), (0.06f, 1f, Ease.OutQuad)).Build(),
            new ClipBuilder("Decide").Scale(Face, (0, Pressed), (0.05f, 1.04f, Ease.OutQuad), (0.1f, 1f)).Build(),
            grey(new ClipBuilder("Disabled")).Build());

        // A button takes a press only in its normal state.
        controller.BaseLayer["Cancel"].Then("Normal");
        controller.BaseLayer["Decide"].Then("Normal");
        return controller;
    }

    private static AnimatorController DialogStates()
    {
        var close = PopOut("Close").Event(CloseSeconds, nameof(VanishingPopup.OnVanish));
        var controller = AnimatorController.Of("Dialog", PopIn("Appear").Build(), close.Build()).AddTrigger("Close");
        controller.BaseLayer["Appear"].OnTrigger("Close", "Close");
        return controller;
    }

    private static ClipBuilder PopIn(string name) => new ClipBuilder(name)
        .Scale(Window, (0, 0.8f), (OpenSeconds, 1f, Ease.OutBack))
        .Fading(Window, 0, 1, OpenSeconds / 2)
        .Alpha<Image>(Filter, (0, 0), (OpenSeconds / 2, Palette.Veil.Alpha / 255f));

    private static ClipBuilder PopOut(string name) => new ClipBuilder(name)
        .Scale(Window, (0, 1f), (CloseSeconds, 0.9f, Ease.InQuad))
        .Fading(Window, 1, 0, CloseSeconds)
        .Untouchable(Window)
        .Alpha<Image>(Filter, (0, Palette.Veil.Alpha / 255f), (CloseSeconds, 0));

    private static ClipBuilder Fading(this ClipBuilder clip, string path, float from, float to, float seconds) =>
        clip.Float<CanvasGroup>(path, nameof(CanvasGroup.Alpha), (0, from), (seconds, to));

    private static ClipBuilder Untouchable(this ClipBuilder clip, string path) =>
        clip.Switch<CanvasGroup>(path, nameof(CanvasGroup.BlocksRaycasts), (0, false));
}
