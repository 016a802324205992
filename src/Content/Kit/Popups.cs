using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>The frame that all popups share.</summary>
/// <param name="Root">A canvas of its own, which carries the animator.</param>
/// <param name="Body">The room between the title and the buttons.</param>
/// <param name="Buttons">A centred row whose first button stands on the right.</param>
public sealed record PopupFrame(
    RectTransform Root, Image Veil, Image Window, TextLabel Title, RectTransform Body, RectTransform Buttons)
{
    /// <summary>The largest body that leaves room for a row of buttons.</summary>
    public const float MaxBodyWidth = 1024, MaxBodyHeight = 432;

    /// <summary>A veil and a window that fits itself around its body and whichever of its buttons are shown.</summary>
    /// <param name="parent">Null for the root of a template.</param>
    /// <param name="firstOnLeft">The row runs from the left, for a popup whose going on is its second button.</param>
    public static PopupFrame Create(
        string name,
        string title,
        Tone tone,
        float bodyWidth,
        float bodyHeight,
        int order = SortOrder.Popup,
        Transform? parent = null,
        bool firstOnLeft = false)
    {
        var root = Canvases.Screen(name, parent: parent, order: order);
        root.Add<Overlay>().Kind = OverlayKind.Popup;
        var veil = root.Veil(Motions.Filter);
        var window = root.Picture(Surfaces.Popup, Motions.Window).Solid()
            .At(Anchor.Centre).Column(Metrics.Padding).Hugging();
        window.Add<CanvasGroup>();
        window.Entity.Require<ColumnLayout>().Padding =
            new Insets(Metrics.Margin, Metrics.PopupTitleHeight + Metrics.Padding, Metrics.Margin, Metrics.Padding);
        var band = window.Picture(Surfaces.TitleBand(tone), "TitleImage")
            .Floating().AcrossTop(0, Metrics.PopupTitleHeight);
        var label = band.LabelOn(tone, title, TypeSize.Heading).Named("TitleText").Fill(88, 0, 88, 3);
        var body = window.Group("Body").Size(bodyWidth, bodyHeight);
        var buttons = window.Group("Buttons").Size(0).Row(Metrics.Padding).Hugging();
        buttons.Entity.Require<RowLayout>().Reversed = !firstOnLeft;
        return new PopupFrame(root, veil, window, label, body, buttons);
    }

    /// <summary>A round close button at the right end of the title band, clear of the body and of the screen's edge.</summary>
    public ButtonEx CloseButton() => BandButton("BtnClose", Icons.Close, Anchor.TopRight);

    /// <summary>A round button at one end of the title band: top left or top right.</summary>
    public ButtonEx BandButton(string name, Icon icon, Anchor end) =>
        Window.IconButton(name, icon, Tone.Plain).Floating()
            .At(end, Metrics.Gap + 4, (Metrics.PopupTitleHeight - Metrics.Touch) / 2);

    /// <summary>Makes the frame pop in when shown, and out on <c>CloseAnimation</c>.</summary>
    public UIAnimation Opens() => Root.Add<UIAnimation>().With(self => self.m_Animator = Root.Animated(Motions.Popup));
}

/// <summary>The common popup, and the loaders through which screens open it.</summary>
public static class Popups
{
    private static readonly Lazy<Entity> s_common = new(() => Templates.Author(() => BuildCommon(false)));

    private static readonly Lazy<Entity> s_commonFirstOnLeft = new(() => Templates.Author(() => BuildCommon(true)));

    public static Entity Common => s_common.Value;

    /// <summary>
    /// The root of a custom body, up to 1024 by 432 (512 high without buttons). The popup fits itself around it.
    /// </summary>
    public static RectTransform Body(string name, float width, float height) =>
        Placement.Piece(name, width, height).With(body => body.Add<UICloseCommonPopup>());

    /// <summary>Adds a loader of a popup with a text and a button that closes it.</summary>
    public static CommonPopupLoader PopupLoader(this Component holder, string title, string text = "")
    {
        var loader = holder.Add<CommonPopupLoader>();
        loader.m_prefab = Common;
        loader.m_title = title;
        loader.m_text = text;
        return loader.Buttons(("Close", Tone.Plain));
    }

    public static CommonPopupLoader PopupLoader(this Component holder, string title, Entity body) =>
        holder.PopupLoader(title).With(loader => loader.m_addPrefab = body);

    /// <summary>A rose button that raises <c>onButton1</c>, and a plain one that the back key presses.</summary>
    public static CommonPopupLoader Asking(this CommonPopupLoader loader, string yes = "OK", string no = "Cancel") =>
        loader.Buttons((yes, Tone.Rose), (no, Tone.Plain));

    /// <summary>Stands the first button on the left, so that a second button that goes on stands on the right.</summary>
    public static CommonPopupLoader FirstOnLeft(this CommonPopupLoader loader) =>
        loader.With(self => self.m_prefab = s_commonFirstOnLeft.Value);

    /// <summary>No buttons below, and a close button on the corner.</summary>
    public static CommonPopupLoader CornerClose(this CommonPopupLoader loader) =>
        loader.Buttons().With(self => self.m_isCloseButton = true);

    /// <summary>Up to three buttons, from right to left. The back key presses the last.</summary>
    public static CommonPopupLoader Buttons(this CommonPopupLoader loader, params (string Text, Tone Tone)[] buttons)
    {
        (string, Engine.Rendering.Sprite?, string) Look(int index) => index < buttons.Length
            ? (buttons[index].Text, Surfaces.Button(buttons[index].Tone).Sprite(), buttons[index].Tone.Text.ToCode())
            : ("", null, "");

        (loader.m_buttonText1, loader.m_buttonSprite1, loader.m_buttonColor1) = Look(0);
        (loader.m_buttonText2, loader.m_buttonSprite2, loader.m_buttonColor2) = Look(1);
        (loader.m_buttonText3, loader.m_buttonSprite3, loader.m_buttonColor3) = Look(2);
        loader.m_backKey = (UICommonPopup.BACK_KEY)(buttons.Length - 1);
        loader.m_mode = buttons.Length switch
        {
            0 => CommonPopupLoader.COMMON_POPUP_MODE.NONE,
            1 => CommonPopupLoader.COMMON_POPUP_MODE.NORMAL,
            2 => CommonPopupLoader.COMMON_POPUP_MODE.YES_NO,
            _ => CommonPopupLoader.COMMON_POPUP_MODE.THREE,
        };
        return loader;
    }

    private static Entity BuildCommon(bool firstOnLeft)
    {
        var frame = PopupFrame.Create("CommonPopup", "", Tone.Rose, 0, 0, firstOnLeft: firstOnLeft);
        frame.Root.Add<CanvasGroup>();
        frame.Root.Add<PrefabSubject>();

        // Unseen, this blocks the pointer even while the veil is hidden, and leads the back-key notice to the canvas.
        frame.Root.Add<Image>().Tinted(Palette.Clear);
        var popup = frame.Root.Add<UICommonPopup>();
        popup.m_Animator = frame.Root.Animated(Motions.Popup);
        popup.m_Filter = frame.Veil.Entity;
        popup.m_Title = frame.Title;
        popup.m_locator = frame.Body.Column(0).Hugging();
        popup.m_Text = frame.Body.Label("").Centred().Size(600, 176);
        popup.m_defaultBase = popup.m_Text.Entity;
        popup.m_CloseButton = frame.CloseButton().Entity;

        // Its face is swapped for one of any tone, so its label has a shadow that suits them all.
        var button = frame.Buttons.Button("Button", "", Tone.Plain).Hidden();
        var shadow = button.Caption().Add<DropShadow>();
        shadow.Color = Palette.Ink.Alpha(0.3f).ToColor();
        shadow.Offset = new Vector2(0, -1.5f);
        popup.m_buttonParent = frame.Buttons;
        popup.m_Button = button.Entity;
        popup.m_ButtonImage = button.Face();
        popup.m_ButtonText = button.Caption();
        popup.OnBackKey(popup.OnBackKey);
        return popup.Entity;
    }
}
