using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using static Solvaren.Game.Rhythm.ResultPanels;

namespace Solvaren.Content.Results;

/// <summary>The columns, panels and effects that both result screens use. The MVP stands between the columns.</summary>
internal static class ResultParts
{
    public const float LeftWidth = 360, RightWidth = 392;

    /// <summary>Where the left column goes on, below the song.</summary>
    public const float BelowSong = 128;

    private const float OpenSeconds = 0.2f;
    private const float CloseSeconds = 0.15f;

    private static readonly Tone[] s_festive = [Tone.Rose, Tone.Gold, Tone.Sky, Tone.Mint, Tone.Violet];

    public static (string Name, Tone Tone)[] Judgements { get; } =
        [("PERFECT", Tone.Rose), ("GREAT", Tone.Gold), ("NICE", Tone.Mint), ("BAD", Tone.Sky), ("MISS", Tone.Night)];

    public static Image LeftPanel(this Component screen, string name, float y, float height) =>
        screen.Panel(name).At(Anchor.TopLeft, Metrics.Margin, y, LeftWidth, height);

    /// <summary>
    /// Where a card of help stands: over the lower part of the column that its words do not explain, so that the MVP
    /// between the columns keeps her face in view at any width of the window.
    /// </summary>
    public static RectTransform HelpPlace(this Component screen, Anchor column, float y, float width) =>
        screen.Group("HelpPlace").At(column, Metrics.Margin, y, width, Metrics.ScreenHeight - Metrics.Margin - y);

    public static Image RightPanel(this Component screen, string name) =>
        screen.Panel(name).At(Anchor.TopRight, Metrics.Margin, Metrics.Padding, RightWidth, 508);

    /// <summary>Hides a placed part, which will slide in from <paramref name="fromX"/> units away when shown.</summary>
    public static Animator Sliding(this Component part, float fromX)
    {
        float x = part.RectTransform.AnchoredPosition.X;
        return part.Staged(
            new ClipBuilder(OpenAnimationName).AnchoredX("", (0, x + fromX), (OpenSeconds, x, Ease.OutCubic)),
            new ClipBuilder(CloseAnimationName).AnchoredX("", (0, x), (CloseSeconds, x + fromX, Ease.InQuad)));
    }

    /// <summary>Hides a part, which will be stamped down when shown.</summary>
    public static Animator Stamped(this Component part) => part.Staged(
        new ClipBuilder(OpenAnimationName)
            .Scale("", (0, 2.4f), (OpenSeconds, 0.9f, Ease.InQuad), (0.35f, 1f, Ease.OutBack)),
        new ClipBuilder(CloseAnimationName));

    public static UICountUPNumberText Counting(this TextLabel label) => label.Add<UICountUPNumberText>();

    /// <summary>The one button that leads on, which the back key presses too.</summary>
    public static Entity NextButton(this Component screen, string text, Icon icon, Action leave)
    {
        var button = screen.PrimaryButton("BtnNext", text, icon).OnClick(leave).Hidden();
        button.OnBackKey(leave);
        return button.Entity;
    }

    /// <summary>Stars that fly out from the middle of the parent, once each time they are shown.</summary>
    public static RectTransform Fireworks(this Component parent, int count, float radius, float starSize)
    {
        const float goldenAngle = 2.39996f;
        const float seconds = 1.1f;
        var burst = parent.Group("Fireworks").Size(0).Hidden();
        var clip = new ClipBuilder("Burst");
        for (int i = 0; i < count; i++)
        {
            string star = burst.Emblem(Icons.Star, s_festive[i % s_festive.Length], starSize).Named($"Star{i}").Name;
            (float sin, float cos) = MathF.SinCos(i * goldenAngle);
            var end = new Vector2(cos, sin * 0.62f) * radius * (0.7f + 0.1f * (i % 4));
            clip.AnchoredPosition(star, (0, end * 0.45f), (seconds, end, Ease.OutCubic))
                .Scale(star, (0, 0f), (0.15f, 1f), (0.6f, 0.9f), (seconds, 0f, Ease.InQuad))
                .Spin(star, (0, 0), (seconds, i % 2 == 0 ? 200 : -200));
        }

        burst.Animated(AnimatorController.Of("Fireworks", clip.Build()));
        return burst;
    }

    /// <summary>A popup with one button, whose closing lets the screen go on.</summary>
    public static CommonPopupLoader Then(this CommonPopupLoader loader, Action next) =>
        loader.Buttons(("OK", Tone.Rose)).With(self => self.onButton1.Bind(next));

    private static Animator Staged(this Component part, ClipBuilder open, ClipBuilder close)
    {
        const string alpha = nameof(CanvasGroup.Alpha);
        part.Hidden().Add<CanvasGroup>();
        var controller = AnimatorController.Of(
            "ResultPanel",
            open.Float<CanvasGroup>("", alpha, (0, 0), (OpenSeconds * 0.7f, 1)).Build(),
            new ClipBuilder(WaitAnimationName).Build(),
            close.Float<CanvasGroup>("", alpha, (0, 1), (CloseSeconds, 0)).Build());
        controller.BaseLayer[OpenAnimationName].Then(WaitAnimationName);
        return part.Animated(controller);
    }
}
