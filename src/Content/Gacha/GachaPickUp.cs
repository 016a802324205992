/*
 * Lays out the featured cards in two alternative frames over the same area and gives their places
 * to a UIGachaCard. The frame of three starts visible and the frame of two hidden, so switching
 * must change both. The corner button calls OnPickUpWindow, with the list's popup loader stored
 * beside it.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Game.Gacha;

namespace Solvaren.Content.Gacha;

/// <summary>The featured cards of a page, in a frame of two or three, and the list of them.</summary>
internal static class GachaPickUp
{
    private const float Card = 120;

    public static UIGachaCard Build(Component parent)
    {
        var root = parent.Panel("PickUp");
        var preview = root.Add<UIGachaCard>();
        root.Ribbon("Featured", Tone.Gold, 220).At(Anchor.Top, 0, -20);
        var three = root.Group("ThreeFrame").Fill(0, 40, 0, 8);
        preview.m_threeFrame = three.Entity;
        preview.m_threeCentre = three.Group("Centre").At(Anchor.Centre, 0, 0, Card, Card);
        preview.m_threeRight = three.Group("Right").At(Anchor.Centre, Card + Metrics.Gap, 0, Card, Card);
        preview.m_threeLeft = three.Group("Left").At(Anchor.Centre, -Card - Metrics.Gap, 0, Card, Card);
        var two = root.Group("TwoFrame").Fill(0, 40, 0, 8).Hidden();
        preview.m_twoFrame = two.Entity;
        // Two cards stand half a step either side of the middle. With a gap of 10 the step is 130,
        // so the centres fall at 65 and -65 and the cards stay 10 apart.
        preview.m_twoRight = two.Group("Right").At(Anchor.Centre, (Card + Metrics.Gap) / 2, 0, Card, Card);
        preview.m_twoLeft = two.Group("Left").At(Anchor.Centre, -(Card + Metrics.Gap) / 2, 0, Card, Card);
        preview.m_cardIconTemplate = root.CardIcon(Anchor.Centre, 0, 0, Card).Hidden();
        var list = root.IconButton("BtnPickUp", Icons.Cards, Tone.Sky, 48).At(Anchor.BottomRight, 8, 8);
        preview.m_pickUpButton = list.Entity;
        preview.m_pickUpPopup = list.PopupLoader("Featured Cards", GachaPopups.PickUp()).CornerClose();
        list.OnClick(preview.OnPickUpWindow);
        return preview;
    }
}
