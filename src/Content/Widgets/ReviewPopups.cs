/*
 * Builds the review dialogue as four nested popups that share one component, PopupReviewTop, told
 * apart by its ReviewKind. The question holds the loaders of the glad and the sorry page, and the
 * glad page holds the loader of the closing thanks. Each body is therefore built before the page
 * that leads to it is finished, and AddReview builds the whole chain anew on each call. Buttons
 * only call methods of PopupReviewTop, which decides what opens or closes.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using Kind = Solvaren.Game.Screens.PopupReviewTop.ReviewKind;

namespace Solvaren.Content.Widgets;

/// <summary>
/// The review question and what follows its answers: glad, the way to the store page and then the thanks; not glad,
/// the way to the support page.
/// </summary>
public static class ReviewPopups
{
    /// <summary>
    /// The picture takes 160 of the width and the text starts at 184, which leaves 640 - 184 = 456
    /// for the words.
    /// </summary>
    private const float Width = 640;
    /// <summary>
    /// The picture and the text take the upper 160, so 80 remain for the row of buttons.
    /// </summary>
    private const float Height = 240;

    /// <summary>Gives a screen the question, which its code asks once.</summary>
    public static Review AddReview(this Component holder)
    {
        var review = holder.Add<Review>();
        // The loader sits in a group of its own, apart from whatever else the holder carries.
        review.m_CommonPopupLoaderReview = holder.Group("ReviewPopup").PopupLoader("A moment, Producer?", Top()).CornerClose();
        return review;
    }

    /// <summary>
    /// Authors the question. Both answers' loaders must be set on the component, since its two
    /// click handlers are named after them.
    /// </summary>
    private static Entity Top()
    {
        var (body, top) = Body("ReviewTop", Kind.Top, "Are you enjoying Solvaren Idol?");
        // Each answer has its own group, so the two loaders do not share an entity.
        top.m_CommonPopupLoaderPositive = body.Group("Positive").PopupLoader("Thank you!", Positive()).CornerClose();
        top.m_CommonPopupLoaderNegative = body.Group("Negative").PopupLoader("We are sorry", Negative()).CornerClose();
        var row = Buttons(body);
        row.Button("BtnReviewNo", "Not really", Tone.Plain).Size(200, Metrics.ButtonHeight).OnClick(top.OnCommonPopupLoaderNegative);
        row.Button("BtnReviewYes", "I love it!", Tone.Rose, Icons.Heart).Size(220, Metrics.ButtonHeight)
            .OnClick(top.OnCommonPopupLoaderPositive);
        return body.Entity;
    }

    /// <summary>
    /// Authors the glad page. It passes no text to Body, because Halves adds two texts in that
    /// place.
    /// </summary>
    private static Entity Positive()
    {
        var (body, positive) = Body("ReviewPositive", Kind.Positive, "");
        Halves(body, positive);
        positive.m_CommonPopupLoaderPositiveAfter =
            body.Group("PositiveAfter").PopupLoader("Thank you!", PositiveEnd()).CornerClose();
        var row = Buttons(body);
        // Declining calls AllClose, as the last page's button does, instead of going on to the
        // thanks.
        row.Button("BtnReviewLater", "Not now", Tone.Plain).Size(200, Metrics.ButtonHeight).OnClick(positive.AllClose);
        row.Button("BtnReviewStore", "Rate it", Tone.Rose, Icons.Star).Size(220, Metrics.ButtonHeight)
            .OnClick(positive.OnPositiveAfter);
        return body.Entity;
    }

    /// <summary>
    /// Authors the last page of the glad path. It leads nowhere further, so it sets no loader and
    /// its one button closes.
    /// </summary>
    private static Entity PositiveEnd()
    {
        var (body, end) = Body("ReviewPositiveEnd", Kind.PositiveEnd, "");
        Halves(body, end);
        Buttons(body).Button("BtnReviewDone", "Close", Tone.Rose, Icons.Check).Size(220, Metrics.ButtonHeight)
            .OnClick(end.AllClose);
        return body.Entity;
    }

    /// <summary>
    /// Authors the sorry page, whose text never changes, so it goes straight to Body and Halves is
    /// not used.
    /// </summary>
    private static Entity Negative()
    {
        var (body, negative) = Body(
            "ReviewNegative", Kind.Negative, "Would you tell us what would make the game better for you?");
        var row = Buttons(body);
        row.Button("BtnReviewNoThanks", "No, thanks", Tone.Plain).Size(200, Metrics.ButtonHeight).OnClick(negative.AllClose);
        row.Button("BtnReviewContact", "Tell us", Tone.Sky, Icons.Mail).Size(220, Metrics.ButtonHeight)
            .OnClick(negative.OnReviewWebview);
        return body.Entity;
    }

    /// <summary>A chibi on the left, the words beside her.</summary>
    private static (RectTransform Body, PopupReviewTop Popup) Body(string name, Kind kind, string text)
    {
        // Requires UICloseCommonPopup on what Popups.Body returns, so that body must already carry
        // one.
        var body = Popups.Body(name, Width, Height);
        var popup = body.Add<PopupReviewTop>();
        // The kind is the component's only way to know which page it is on; a wrong one would give
        // the page another's behaviour.
        popup.m_ReviewKind = kind;
        popup.m_UICloseCommonPopup = body.Require<UICloseCommonPopup>();
        popup.m_ChibiChara = body.Slot("Chibi").Fitted().At(Anchor.TopLeft, 0, 0, 160, 160);
        // An empty text adds no label, which leaves the space free for Halves.
        if (text != "")
        {
            body.Label(text, TypeSize.Button).Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 184, 0, Width - 184, 160);
        }

        return (body, popup);
    }

    /// <summary>What the glad answer says before the store page is opened, and after.</summary>
    private static void Halves(RectTransform body, PopupReviewTop popup)
    {
        // Both texts fill the same rectangle and the second starts hidden. Whatever shows one must
        // hide the other, or they are drawn over each other.
        popup.m_Before = body.Label("Would you give it a rating in the store? It only takes a moment.", TypeSize.Button)
            .Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 184, 0, Width - 184, 160).Entity;
        popup.m_After = body.Label("Thank you for your rating! The idols will do their best on stage.", TypeSize.Button)
            .Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 184, 0, Width - 184, 160).Hidden().Entity;
    }

    /// <summary>
    /// Makes the row along the bottom edge; buttons stand in it in the order they are added.
    /// </summary>
    private static RectTransform Buttons(RectTransform body) =>
        body.Group("Buttons").AcrossBottom(0, Metrics.ButtonHeight).Row(Metrics.Gap);
}
