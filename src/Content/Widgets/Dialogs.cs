/*
 * Builds the game's popups in code, where each public method returns the entity of a finished one.
 * Most start from a PopupFrame, put a popup component on its root, then hand that component the
 * labels and buttons it works with and bind clicks and the back key to its methods. Message,
 * error, maintenance and text entry go through Vanishing, which also supplies the animator; the
 * web view adds its component directly, and the last two pieces have no frame.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The dialogs that the game opens from code.</summary>
public static class Dialogs
{
    /// <summary>
    /// Title and text start empty, and all three buttons are built, each kept in its own field of
    /// the popup. OK and Yes both call Okey, so only No takes the other way out, through Close.
    /// </summary>
    public static Entity Message()
    {
        var frame = PopupFrame.Create("MessagePopup", "", Tone.Rose, 640, 192, SortOrder.Message);
        var popup = frame.Vanishing<MessagePopup>();
        popup.m_textTitle = frame.Title;
        popup.m_textMessage = frame.Body.Label("").Centred();
        popup.m_buttonOK = frame.Buttons.Button("BtnOK", "OK", Tone.Rose).OnClick(popup.Okey).Entity;
        popup.m_buttonYes = frame.Buttons.Button("BtnYes", "Yes", Tone.Rose, Icons.Check).OnClick(popup.Okey).Entity;
        popup.m_buttonNo = frame.Buttons.Button("BtnNo", "No", Tone.Plain, Icons.Close)
            .Sounding(ButtonEx.SOUNDTAP.Cancel).OnClick(popup.Close).Entity;
        // What the back key registration returns is kept on the popup, unlike in the other dialogs
        // here, which drop it.
        popup.m_backEventNotice = popup.OnBackKey(popup.OnBackKey);
        frame.Veil.Add<PointerTrigger>().On(PointerEventKind.Click).Bind(popup.OnTouchOutside);
        return popup.Entity;
    }

    public static Entity Error()
    {
        var frame = PopupFrame.Create("ErrorPopup", "Something went wrong", Tone.Violet, 680, 192, SortOrder.Error);
        var popup = frame.Vanishing<ErrorPopup>();
        frame.Body.Emblem(Icons.Warning, Tone.Gold, 112).At(Anchor.Left, 16);
        // The emblem spans 16 to 128 from the left, so text from 152 leaves a gap of 24. The 28
        // kept free below holds the error code, 24 high.
        popup.m_textMessage = frame.Body.Label("").Fill(152, 0, 0, 28);
        popup.m_textErrorCode = frame.Body.Caption("").Aligned(Alignment.MiddleRight).AcrossBottom(0, 24);
        frame.Buttons.Button("BtnOK", "OK", Tone.Rose).OnClick(popup.Close);
        popup.OnBackKey(popup.Close);
        return popup.Entity;
    }

    /// <summary>The scene is hidden behind this one, so it brings a background of its own.</summary>
    public static Entity Maintenance()
    {
        var frame = PopupFrame.Create("MaintenancePopup", "", Tone.Sky, 760, 280, SortOrder.Error);
        var sky = Backdrop.Sky with { Motif = Icons.Gear };
        // A child added now would come last and be drawn over the window. Index 1 puts the picture
        // behind all its siblings but the first.
        frame.Root.Picture(sky.Art, "Background").Fill().Transform.SiblingIndex = 1;
        var popup = frame.Vanishing<MaintenancePopup>();
        var sign = frame.Body.Group("Sign").DownLeft(0, 216);
        sign.Picture(Lights.Burst).Tinted(Palette.Sky.Alpha(0.45f)).Size(248).Spinning(24);
        popup.m_actorImage = sign.Emblem(Icons.Wrench, Tone.Sky, 136).Bobbing();
        // The error code takes the place of the title, which is why the frame is created with an
        // empty one.
        popup.m_textErrorCode = frame.Title;
        popup.m_textMessage = frame.Body.Well("Notice").Fill(232, 8, 0, 0).Label("").Fill(Metrics.Margin);
        frame.Buttons.Button("BtnOK", "OK", Tone.Rose).OnClick(popup.Close);
        popup.OnBackKey(popup.Close);
        popup.m_recommend = Recommend(frame.Window).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin).Entity;
        return popup.Entity;
    }

    /// <summary>The maker's other apps: one picture, drawn only while the list has something to show.</summary>
    private static LinviaRecommend Recommend(Component parent)
    {
        var face = parent.Emblem(Icons.Sparkle, Tone.Gold, Metrics.Touch).Named("BtnRecommend");
        face.Entity.Add<ButtonEx>().OnClick(face.Entity.Add<LinviaRecommend>().OpenRecommend);
        face.Entity.Add<LinviaBridgeListener>();
        // Fetches the component added inside the button's binding just above, so this must come
        // after that line.
        var recommend = face.Entity.Require<LinviaRecommend>();
        recommend.m_buttonGraphic = face;
        recommend.m_unreadGraphic = face.Block("Unread", Palette.Rose, 7).Size(14).At(Anchor.TopRight, 0, 0);
        return recommend;
    }

    /// <summary>
    /// OK and the back key both end in Close, so the popup gets no separate signal for cancelling.
    /// </summary>
    public static Entity EditText()
    {
        var frame = PopupFrame.Create("EditTextPopup", "Edit", Tone.Rose, 600, 168, SortOrder.Message);
        var popup = frame.Vanishing<EditTextPopup>();
        popup.m_textMessage = frame.Body.Label("Tap the box and type.").Centred().AcrossTop(0, 80);
        popup.m_inputField = frame.Body.Field("InputField").At(Anchor.Bottom, 0, 16, 520, 64);
        frame.Buttons.Button("BtnOK", "OK", Tone.Rose, Icons.Check).OnClick(popup.Close);
        popup.OnBackKey(popup.Close);
        return popup.Entity;
    }

    /// <summary>It does not pop in: the page is laid over the window's first position.</summary>
    public static Entity WebView()
    {
        var frame = PopupFrame.Create("CommonPopupWebView", "", Tone.Sky, 976, 472, SortOrder.WebView);
        frame.Buttons.Hidden();
        var view = frame.Root.Add<UIWebView>();
        view.m_webView = frame.Root.Add<PageViewer>();
        view.m_content = frame.Body;
        view.m_titleText = frame.Title;
        view.m_buttonClose = frame.CloseButton();
        // The button on the band calls OnBack, while the back key bound below calls Close, so the
        // two are not interchangeable.
        view.m_BackButton = frame.BandButton("BtnBack", Icons.Back, Anchor.TopLeft).OnClick(view.OnBack).Entity;
        view.OnBackKey(view.Close);
        return view.Entity;
    }

    public static Entity MoveInfo() => new Entity("UIMoveInfo").Add<UIMoveInfo>().Entity;

    public static Entity TapSupport() =>
        Placement.Piece("UITapSupport", 120, 240).Add<Image>().Tinted(Palette.Clear).Add<UITapSupport>().Entity;

    /// <summary>
    /// Puts the popup and its animator on the same root and returns the popup, so that the caller
    /// can go on filling its fields.
    /// </summary>
    private static T Vanishing<T>(this PopupFrame frame)
        where T : VanishingPopup, new() =>
        frame.Root.Add<T>().With(popup => popup.m_animator = frame.Root.Animated(Motions.Dialog));
}
