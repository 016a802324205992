using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Buttons. Each squashes when pressed, greys out when disabled and makes its tap sound.</summary>
public static class Buttons
{
    /// <summary>A pill with a label, and an icon before it if one is given. It stays a pill up to 80 high.</summary>
    public static ButtonEx Button(this Component parent, string name, string text, Tone tone, Icon? icon = null)
    {
        var button = parent.Glossy(name, Surfaces.Button(tone), 38).Size(Metrics.ButtonWidth, Metrics.ButtonHeight);
        var content = button.Face().Group(Motions.Content).Fill(16, 0, 16, 4);
        if (icon != null)
        {
            content.Row(Metrics.Gap).Get<RowLayout>()!.ControlWidth = true;
            content.Symbol(icon, tone, 30).Add<LayoutElement>().With(slot => slot.MinWidth = slot.PreferredWidth = 30);
        }

        var label = content.LabelOn(tone, text);
        button.m_buttonText = icon == null ? label : label.Size(0, 40);
        return button.Sounding(tone == Tone.Rose ? ButtonEx.SOUNDTAP.Medium : ButtonEx.SOUNDTAP.Default);
    }

    /// <summary>The one large button of a screen, at the bottom right.</summary>
    public static ButtonEx PrimaryButton(this Component parent, string name, string text, Icon? icon = null)
    {
        var button = parent.Button(name, text, Tone.Rose, icon).Sounding(ButtonEx.SOUNDTAP.Long);
        button.Caption().FontSize = TypeSize.Heading;
        return button.At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 280, 80);
    }

    public static ButtonEx IconButton(
        this Component parent, string name, Icon icon, Tone tone, float size = Metrics.Touch)
    {
        var button = parent.Glossy(name, Surfaces.RoundButton(tone, size), size / 2 - 2).Size(size);
        button.Face().Symbol(icon, tone, size * 0.54f).At(Anchor.Centre, 0, -size / 36);
        var leaves = icon == Icons.Close || icon == Icons.Back;
        return button.Sounding(leaves ? ButtonEx.SOUNDTAP.Cancel : ButtonEx.SOUNDTAP.Default);
    }

    /// <summary>A rounded square with an icon above its label.</summary>
    public static ButtonEx TileButton(this Component parent, string name, string text, Icon icon, Tone tone)
    {
        var button = parent.Glossy(name, Surfaces.Tile(tone), 20).Size(112, 96);
        button.Face().Symbol(icon, tone, 42).At(Anchor.Centre, 0, -15);
        button.m_buttonText =
            button.Face().Group(Motions.Content).LabelOn(tone, text, TypeSize.Small).AcrossBottom(11, 26, 6);
        return button;
    }

    /// <summary>
    /// A button with any picture for a face, or an invisible one. Put its content on <see cref="Face"/>.
    /// </summary>
    public static ButtonEx Pressable(this Component parent, string name, Art? face = null) =>
        parent.Group(name).AsButton(face);

    /// <summary>Makes a button of a rectangle that exists already, such as the root of a list item.</summary>
    public static ButtonEx AsButton(this RectTransform rect, Art? face = null) =>
        rect.AsButton(face, Motions.Pressable);

    /// <summary>The part of a button that moves.</summary>
    public static Image Face(this ButtonEx button) => (Image)button.TargetGraphic!;

    public static TextLabel Caption(this ButtonEx button) => button.m_buttonText!;

    public static T OnClick<T>(this T button, Action handler)
        where T : Button =>
        button.With(self => self.Clicked.Bind(handler));

    public static T OnClick<T>(this T button, Action<int> handler, int argument)
        where T : Button =>
        button.With(self => self.Clicked.Bind(handler, argument));

    public static T OnClick<T>(this T button, Action<string> handler, string argument)
        where T : Button =>
        button.With(self => self.Clicked.Bind(handler, argument));

    /// <summary>Loads a scene on a click. The button is disabled if the game has no such scene.</summary>
    public static ButtonEx GoesTo(this ButtonEx button, string scene) =>
        button.Needs(scene).OnClick(button.Add<SceneLoader>().With(loader => loader.m_sceneName = scene).Trigger);

    /// <summary>Disables a button if the game has no scene of that name.</summary>
    public static ButtonEx Needs(this ButtonEx button, string scene) =>
        button.With(self => self.Add<SceneGate>().m_sceneName = scene);

    public static ButtonEx Sounding(this ButtonEx button, ButtonEx.SOUNDTAP sound) =>
        button.With(self => self.m_soundTap = sound);

    public static T Disabled<T>(this T control)
        where T : Selectable =>
        control.With(self => self.Interactable = false);

    /// <summary>Gives the back key to a method of a component while this part is shown and on top.</summary>
    public static BackEventNotice OnBackKey(this Component part, Action handler, bool sceneRoot = false)
    {
        var notice = part.Add<BackEventNotice>();
        notice.Bind(handler);
        notice.m_isSceneRoot = sceneRoot;

        // A common popup's order depends on how many are open, so its notice reads it then.
        if (part.Get<UICommonPopup>() == null && Canvas.Around(part.Transform) is { } canvas)
        {
            notice.sortingOrder = canvas.SortingOrder;
        }

        return notice;
    }

    private static ButtonEx AsButton(this RectTransform rect, Art? face, AnimatorController motion)
    {
        var button = rect.Add<ButtonEx>();
        var image = face == null ? rect.TouchArea(Motions.Face) : rect.Picture(face, Motions.Face).Solid().Fill();

        // The face shrinks under the finger, which must not slip off it.
        image.RaycastPadding = new Insets(-4);
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.None;
        button.m_buttonAnimator = rect.Animated(motion);

        // Not an event of the animation, which a button that its own click hides would never reach.
        return button.OnClick(button.SoundButtonTap);
    }

    private static ButtonEx Glossy(this Component parent, string name, Art face, float radius)
    {
        var button = parent.Group(name).AsButton(face, Motions.Button);
        button.Face().Block(Motions.Shade, Palette.Disabled, radius).Fill(1.5f).Hidden();
        return button;
    }

    private static Image Symbol(this Component parent, Icon icon, Tone tone, float size) =>
        parent.Picture(icon.On(tone), "Icon").Size(size);
}
