/*
 * Fills the pattern of one row in the shop's list of offers. Make puts a button and a
 * BtnExchangeItemSelect on the item, links the row to its shop, and stores the row's widgets in
 * the component's fields. The states of an offer, such as a limit in time or being sold out, are
 * hidden widgets laid over the plain row for the component to switch on.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Shop;

/// <summary>One offer: what it gives and how many the player holds, its price, its limit and its end.</summary>
internal static class ItemExchangeRow
{
    public static void Make(RectTransform item, UIItemExchangeTop shop)
    {
        var button = item.Pressable("Offer", Surfaces.Well).Fill(0, 0, Lists.BarRoom, 0);
        var row = item.Add<BtnExchangeItemSelect>();
        row.m_top = shop;
        row.m_button = button;
        button.OnClick(row.Select);
        var face = button.Face();

        // The count held stands under the icon, clear of the count that the offer gives, which the icon shows.
        row.m_rewardIcon = face.RewardIcon(Anchor.TopLeft, 24, 8, 76);
        // The badge is centred under the icon, as 22 + 40 = 24 + 38. In a row of 120 it begins at
        // 88, and the icon ends at 84.
        var owned = face.Badge("", Tone.Sky, 80, 26);
        owned.Plate.At(Anchor.BottomLeft, 22, 6);
        owned.Label.Text = "";
        row.m_ownedTag = owned.Plate.Entity;
        row.m_ownedText = owned.Label;
        row.m_nameText = face.Heading("", TypeSize.Button).At(Anchor.TopLeft, 128, 12, 360, 32);
        row.m_descriptionText = face.Caption("").At(Anchor.TopLeft, 128, 46, 380, 60);
        var price = face.Group("Price").At(Anchor.Right, Metrics.Padding, 0, 232, 96);
        // The two titles share one line, and the second starts hidden, so they must be swapped and
        // not shown together.
        row.m_limitTitle = price.Caption("Exchange for").AcrossTop(0, 26).Entity;
        row.m_jewelLimitTitle = price.Caption("Price").AcrossTop(0, 26).Hidden().Entity;
        var limit = price.Badge("", Tone.Rose, 88, 26);
        limit.Plate.At(Anchor.TopRight, 0, 0);
        row.m_limitBadge = limit.Plate.Entity;
        row.m_limitText = limit.Label;
        row.m_priceIcon = price.RewardIcon(Anchor.TopLeft, 0, 28, 40);
        row.m_priceText = price.Label("", TypeSize.Body).Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 48, 28, 184, 40);
        var end = price.Group("EndTime").AcrossBottom(0, 26).Hidden();
        row.m_endTimePanel = end.Entity;
        end.Icon(Icons.Clock, Palette.Rose, 20).At(Anchor.Left, 0);
        row.m_endTimeText = end.Caption("").Tinted(Palette.Rose).Fill(26, 0, 0, 0);

        // Made after the icon, the texts and the price, so it pales them all. The two notices
        // below come later and stay in full colour.
        row.m_disableCover = face.Block("Cover", Palette.White.Alpha(0.6f), Metrics.Radius).Fill().Hidden().Entity;
        row.m_shortText = face.Label("Not enough to exchange").Bold().Tinted(Palette.Rose).Centred()
            .At(Anchor.Right, Metrics.Padding, 0, 232, 32).StandsOver().Hidden().Entity;
        row.m_soldOutImage = face.Ribbon("Sold out", Tone.Violet, 220).Plate.At(Anchor.Right, Metrics.Padding + 6, 0)
            .StandsOver().Hidden().Entity;
        // A child of the item and not of the button's face, with the same bounds as the button.
        // Being the later sibling, it takes the taps in the button's place while it shows.
        row.m_noTapCover = item.TouchArea("NoTap").Fill(0, 0, Lists.BarRoom, 0).Hidden().Entity;
    }
}
