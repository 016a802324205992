/*
 * Builds the popup that asks before an exchange and, nested in it, the one that shows what was
 * received. Exchange puts the reward at the left and the payment at the right, and binds its
 * buttons to the component's Cancel and Buy. It then gives the body made by Received to a loader
 * for the component to open afterwards. Both popups hold one layout for a single reward and
 * another for several, of which the second starts hidden, with a hidden pattern for its rows.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Shop;

/// <summary>The bodies of the exchange's popups: the question before, and what was received after.</summary>
internal static class ItemExchangePopups
{
    /// <summary>
    /// Holds the reward's 360 and the payment's 376 with 24 between them.
    /// </summary>
    private const float Width = 760;

    public static Entity Exchange()
    {
        var popup = Popups.Body("PopupItemExchange", Width, 352).Add<PopupItemExchange>();
        // Nothing here adds this component, so the body must already carry it.
        popup.m_closer = popup.Entity.Require<UICloseCommonPopup>();
        popup.m_infoText = popup.Label("").Bold().Centred().AcrossTop(0, 36);

        // Shares its place and size with the layout for several rewards below, so the component
        // has to hide one when it shows the other.
        var single = popup.Well("Reward").At(Anchor.TopLeft, 0, 48, 360, 220);
        popup.m_singleLayout = single.Entity;
        single.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.55f)).At(Anchor.Centre, 0, -24, 200, 200).Spinning(16);
        popup.m_rewardIcon = single.RewardIcon(Anchor.Centre, 0, -24, 112);
        popup.m_rewardName = single.Label("").Bold().Centred().AcrossBottom(12, 36, 12);
        var several = popup.Well("Rewards").At(Anchor.TopLeft, 0, 48, 360, 220).Hidden();
        popup.m_severalLayout = several.Entity;
        var rows = several.Group("Items").Fill(12).Column(Metrics.Gap);
        popup.m_iconParent = rows.RectTransform;
        // The width is the well's 360 less the 12 of inset on both sides.
        var icon = rows.Group("Item").Size(336, 56).Hidden().Add<PopupItemExchangeIcon>();
        icon.m_rewardIcon = icon.RewardIcon(Anchor.Left, 0, 0, 52);
        icon.m_nameText = icon.Label("").Bold().Aligned(Alignment.MiddleLeft).Fill(64, 0, 0, 0);
        popup.m_iconTemplate = icon;

        var pay = popup.Panel("Payment").At(Anchor.TopRight, 0, 48, 376, 220);
        popup.m_paymentIcon = pay.RewardIcon(Anchor.TopLeft, Metrics.Padding, Metrics.Padding, 56);
        popup.m_paymentName = pay.Label("").Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 84, 16, 276, 28);
        popup.m_priceText = pay.Figure("").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 84, 44, 276, 32);
        pay.Rule(92);
        pay.Caption("Held now").At(Anchor.TopLeft, Metrics.Padding, 104, 160, 28);
        // The figure is 36 high and its caption 28, so it starts 4 units higher to share the
        // caption's middle line: 100 + 18 = 104 + 14. The pair below does the same.
        popup.m_beforeText = pay.Figure("").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, Metrics.Padding, 100, 160, 36);
        pay.Caption("After").At(Anchor.TopLeft, Metrics.Padding, 144, 160, 28);
        popup.m_afterText = pay.Figure("").Tinted(Palette.Rose).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, Metrics.Padding, 140, 160, 36);
        popup.m_alertText = pay.Caption("").Tinted(Palette.Rose).Centred().AcrossBottom(8, 26, 12).Hidden();

        var buttons = popup.Group("Buttons").AcrossBottom(0, Metrics.ButtonHeight).Row(Metrics.Padding);
        buttons.Button("BtnCancel", "Cancel", Tone.Plain, Icons.Close).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .Size(Metrics.ButtonWidth, Metrics.ButtonHeight).OnClick(popup.Cancel);
        // Exchange and Purchase both run popup.Buy and differ in look alone. Purchase starts
        // hidden, and the component holds both entities to swap them.
        popup.m_buyButton = buttons.Button("BtnExchange", "Exchange", Tone.Rose, Icons.Swap)
            .Size(Metrics.ButtonWidth, Metrics.ButtonHeight).OnClick(popup.Buy).Entity;
        popup.m_jewelBuyButton = buttons.Button("BtnPurchase", "Purchase", Tone.Sky, Icons.Jewel)
            .Size(Metrics.ButtonWidth, Metrics.ButtonHeight).OnClick(popup.Buy).Hidden().Entity;
        // The back key takes the same way out as the Cancel button.
        popup.OnBackKey(popup.Cancel);

        // The body is built at once, as an argument, so the result popup exists before an exchange
        // is made.
        popup.m_endPopupLoader = popup.PopupLoader("Exchanged!", Received()).Buttons(("OK", Tone.Rose));
        return popup.Entity;
    }

    private static Entity Received()
    {
        var popup = Popups.Body("PopupEndItemExchange", 640, 280).Add<PopupEndItemExchange>();
        var single = popup.Group("Single").Fill();
        popup.m_singleLayout = single.Entity;
        // Takes the left 200 of the body's 640. The reward's widgets are centred 100 to the right
        // of the middle, so the texts of 400 run from 220 to 620 and stay clear of it.
        popup.m_chibiImage = single.Slot("Chibi").Fitted().At(Anchor.Left, 0, 0, 200, 260).Bobbing(5, 1.8f).Hidden();
        single.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.6f)).At(Anchor.Centre, 100, -40, 220, 220).Spinning(14);
        popup.m_rewardIcon = single.RewardIcon(Anchor.Centre, 100, -40, 120);
        popup.m_rewardName = single.Heading("").Centred().At(Anchor.Centre, 100, 56, 400, 44);
        popup.m_rewardText = single.Caption("It is yours to use at once.").Centred().At(Anchor.Centre, 100, 100, 400, 30);

        var several = popup.ScrollArea("Several").Fill().Hidden();
        popup.m_severalLayout = several.Entity;
        // The column follows its rows in height, so that the list can scroll, but keeps its width.
        var rows = several.Content!.Column(Metrics.Gap).Hugging(width: false);
        popup.m_iconParent = rows.RectTransform;
        var icon = rows.Well("Item").Size(600, 72).Hidden().Add<EndItemExchangeIcon>();
        icon.m_rewardIcon = icon.RewardIcon(Anchor.Left, 12, 0, 56);
        // The inset of 200 at the right keeps the name clear of the two remarks, which take 16 +
        // 180 = 196.
        icon.m_nameText = icon.Label("").Bold().Aligned(Alignment.MiddleLeft).Fill(84, 0, 200, 0);
        // The two remarks lie on one spot, and the second starts hidden, so a row shows one of
        // them at a time.
        icon.m_rewardText1 = icon.Caption("Yours now").Aligned(Alignment.MiddleRight).At(Anchor.Right, 16, 0, 180, 28);
        icon.m_rewardText2 = icon.Caption("Unlocked").Aligned(Alignment.MiddleRight).At(Anchor.Right, 16, 0, 180, 28).Hidden();
        popup.m_iconTemplate = icon;
        return popup.Entity;
    }
}
