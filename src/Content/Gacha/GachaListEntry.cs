/*
 * Builds one row of the list on the given item and hands its controls to a UIGachaListObject,
 * which it returns. The texts start empty, and the box group and the button template start hidden,
 * so the row says nothing until that component fills it.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Gacha;

namespace Solvaren.Content.Gacha;

/// <summary>One layout of the list view: its name, period and price item on the left, two buttons on the right.</summary>
internal static class GachaListEntry
{
    public const float Height = 156;

    public static UIGachaListObject Build(RectTransform item, UIGacha gacha)
    {
        var entry = item.Add<UIGachaListObject>();
        entry.m_UIGacha = gacha;
        var card = item.Panel("Entry").Fill(0, 0, Lists.BarRoom, 0);
        entry.m_titleText = card.Heading("", TypeSize.Heading).At(Anchor.TopLeft, Metrics.Padding, 10, 460, 40);
        var period = card.Badge("", Tone.Rose, 300, 34).At(Anchor.TopLeft, Metrics.Padding, 56);
        entry.m_periodText = period.Label;
        entry.m_periodTag = period.Plate.Entity;
        entry.m_itemIcon = card.RewardIcon(Anchor.BottomLeft, Metrics.Padding, 10, 48);
        entry.m_itemNameText = card.Label("", TypeSize.Small).Bold().At(Anchor.BottomLeft, 76, 30, 260, 26);
        entry.m_haveText = card.Caption("").At(Anchor.BottomLeft, 76, 6, 260, 26);

        var box = card.Group("Box").At(Anchor.TopLeft, 340, 56, 260, 34).Hidden();
        entry.m_boxGroup = box.Entity;
        var boxButton = box.Button("BtnBox", "", Tone.Violet, Icons.Gift).Fill();
        entry.m_boxCountText = boxButton.Caption();
        boxButton.OnClick(entry.BoxInfoPopup);

        // The row is exactly two buttons and one gap wide, 408 plus Metrics.Gap, so a third button
        // would not fit. Its height of 128 leaves 28 of the entry's 156.
        var buttons = card.Group("Buttons").At(Anchor.Right, Metrics.Padding, 0, (2 * GachaButtons.Width) + Metrics.Gap, GachaButtons.Height)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        entry.m_buttonParent = buttons;
        // Built inside the row itself, so it already has the size and parent that the row lays
        // out.
        entry.m_buttonTemplate = GachaButtons.Build(buttons, "ButtonTemplate").Hidden();
        return entry;
    }
}
