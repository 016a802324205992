using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Options;

/// <summary>The popup of one-time help.</summary>
internal sealed class HelpPopup : Recipe
{
    private const float Arrows = Metrics.Touch + Metrics.Padding;

    /// <summary>With the window's margins, the room between two columns of panels.</summary>
    private const float CardWidth = 256, CardHeight = 376;

    public override void Make(Output output)
    {
        var frame = PopupFrame.Create("Help", "", Tone.Sky, HelpPictures.Width + 2 * Arrows, 408);
        frame.Root.Add<Engine.Ui.CanvasGroup>();

        // No button stands in the band, so a title has its whole width but for the sparkles at its ends: on the narrow
        // card a long title shrinks rather than run under them.
        float ends = Surfaces.TitleBandSparkleReach + Metrics.Gap;
        frame.Title.Fill(ends, 0, ends, 3).Wrap = false;
        var popup = frame.Root.Add<UICommonPopup>();
        popup.m_Animator = frame.Root.Animated(Motions.Popup);
        popup.m_Filter = frame.Veil.Entity;

        var help = frame.Body.Add<PopupTutorialDescription>();
        help.m_UICommonPopup = popup;
        help.m_TitleText = frame.Title;
        popup.OnBackKey(help.Close);

        // A single page of words is a card, narrow enough to stand between a screen's panels or over one of them, so
        // that what it explains stays in view.
        (help.m_body, help.m_cardSize) = (frame.Body, new Vector2(CardWidth, CardHeight));
        var view = help.TouchArea("View").Fill(Arrows, 0, Arrows, 32).Clipping();
        help.m_view = view.RectTransform;
        var swipe = view.Add<UIFlick>();
        swipe.m_onRightFlick.Bind(help.OnSlidePrev);
        swipe.m_onLeftFlick.Bind(help.OnSlideNext);
        var page = view.Group("Page");
        var slide = help.Add<SlideAnimation>();
        slide.m_objList = [page];
        slide.m_OnChangeMove.Bind(help.SwitchViewData);

        help.m_TextOnly_Text = page.Label("", TypeSize.Body).Centred().Fill(Metrics.Gap);
        help.m_TextOnly = help.m_TextOnly_Text.Entity;
        help.m_ImageOnly_Image = page.Slot("ImageOnly").Fitted();
        help.m_ImageOnly = help.m_ImageOnly_Image.Entity;
        var both = page.Group("ImageAndText");
        help.m_ImageAndText = both.Entity;
        help.m_ImageAndText_Image = both.Picture(Surfaces.Well.Sprite(), "Picture").AcrossTop(0, HelpPictures.Height)
            .With(picture => picture.Kind = Engine.Ui.ImageKind.Simple);
        // Three lines, as the longest help has, and a clear line above the page counter.
        help.m_ImageAndText_Text = both.Label("").Centred().AcrossBottom(0, 88, Metrics.Gap);

        var counter = help.Group("Counter").At(Anchor.Bottom, 0, -4, 96, 24).Row(0);
        help.m_counter = counter.Entity;
        help.m_nowPage = counter.Caption("1").Centred().Size(24);
        counter.Caption("/").Centred().Size(16, 24);
        help.m_maxPage = counter.Caption("1").Centred().Size(24);

        help.m_leftButton = help.IconButton("BtnLeft", Icons.Left, Tone.Sky).At(Anchor.Left, 0, -56)
            .With(button => button.Clicked.Bind(help.ToPrev, false)).Entity;
        help.m_rightButton = help.IconButton("BtnRight", Icons.Right, Tone.Sky).At(Anchor.Right, 0, -56)
            .With(button => button.Clicked.Bind(help.ToNext, false)).Entity;
        help.m_nextButton = frame.Buttons.Button("BtnHelpNext", "Next", Tone.Sky)
            .With(button => button.Clicked.Bind(help.ToNext, false)).Entity;
        help.m_closeButton = frame.Buttons.Button("BtnHelpClose", "Got it", Tone.Rose).OnClick(help.Close).Entity;
        output.BuiltIn(PopupTutorialDescription.kTemplate, frame.Root);
    }
}
