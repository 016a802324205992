/*
 * Lays out the page where the player picks a rival: a panel about the player's own unit on the
 * left, a column for the rivals on the right. Build makes the widgets and stores those that change
 * in fields of the page component, with their texts left empty. Row makes one rival's row and
 * serves twice, for the template and for the bonus rival, both out of sight at first. A click on a
 * row goes to that row's own item, the back button to the page.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>The rivals on offer in a column, beside the player's own unit.</summary>
internal static class BattleRivalPage
{
    private const float RowWidth = 640, RowHeight = 84;

    public static Entity Build()
    {
        var root = BattleSelectRecipe.Page("UIEventBattleSelectEnemy", "Choose a rival", Icons.Flag, Tone.Violet);
        var page = root.Add<UIEventQZBattleSelectEnemy>();

        var mine = root.Panel("Yours").At(Anchor.TopLeft, Metrics.Margin, BattleSelectRecipe.TopOf + 56, 360, 380);
        mine.Heading("Your unit", TypeSize.Button).AcrossTop(12, 36, 16);
        page.m_actorImage = mine.Slot("Leader").At(Anchor.Top, 0, 52, 200, 200);
        mine.Caption("Idol power").At(Anchor.TopLeft, 24, 262, 150, 28);
        page.m_idolPower = mine.Figure("", TypeSize.Heading).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, 24, 258, 170, 36);
        mine.Caption("Technique").At(Anchor.TopLeft, 24, 302, 150, 28);
        page.m_techPoint = mine.Figure("", TypeSize.Button).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, 24, 298, 170, 36);
        page.m_revengeBadge = mine.Badge("Revenge boost!", Tone.Rose, 180, 30).At(Anchor.Bottom, 0, 10).Plate.Entity;

        // As wide as a row; of its 460 height five rows of 84 take 420, which leaves 40 for the
        // gaps between them.
        var list = root.Group("List").At(Anchor.TopRight, Metrics.Margin, BattleSelectRecipe.TopOf + 56, RowWidth, 460)
            .Column(Metrics.Gap);
        page.m_listConteiner = list;
        // A child of the page and not of the list, so the hidden template takes up no place in the
        // column.
        var template = Row(root, "Rival", Tone.Plain).Hidden();
        page.m_guestListItem = template.Entity;

        // Placed by hand outside the column: 140 is the list's 56 plus one row of 84, so it lies
        // over the list's area one row down.
        var bonus = Row(root, "BonusRival", Tone.Gold).At(Anchor.TopRight, Metrics.Margin, BattleSelectRecipe.TopOf + 140);
        bonus.Entity.SetActive(false);
        bonus.Badge("Point bonus rival!", Tone.Gold, 200, 30).At(Anchor.TopLeft, 16, -16);
        page.m_bonusEnemy = bonus;
        BattleSelectRecipe.BackButton(root, page.OnBackBtn);
        return root.Entity;
    }

    /// <summary>
    /// The tone does not colour the row; it only decides whether the row gets a "Bonus" badge.
    /// </summary>
    private static UIEventQZBattleSelectEnemyItem Row(Component parent, string name, Tone tone)
    {
        var row = parent.Group(name).Size(RowWidth, RowHeight);
        var item = row.Add<UIEventQZBattleSelectEnemyItem>();
        var backgrounds = row.Group("Background").Fill();
        item.m_listBG = backgrounds.OneOf(
            backgrounds.Panel("Upper").Fill().Tinted(new SKColor(255, 228, 240)),
            backgrounds.Panel("Level").Fill(),
            backgrounds.Panel("Lower").Fill().Tinted(new SKColor(224, 242, 255)));
        var button = row.Add<ButtonEx>();
        button.OnClick(item.SelectUser);

        item.m_iconBase = row.CardIcon(Anchor.Left, 10, 0, 68);
        item.m_name = row.Heading("", TypeSize.Button).Verbatim().At(Anchor.TopLeft, 90, 8, 200, 32);
        item.m_userTitle = row.TitlePlate(24).At(Anchor.TopLeft, 296, 12);
        row.Caption("Idol power").At(Anchor.TopLeft, 90, 44, 110, 28);
        item.m_totalPower = row.Figure("", TypeSize.Body).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 200, 44, 120, 28);
        item.m_eventPoint = row.Heading("", TypeSize.Button).Tinted(Tone.Gold.Deep).Aligned(Alignment.MiddleRight)
            .At(Anchor.Right, 20, 10, 160, 36);
        row.Caption("for a win").Aligned(Alignment.MiddleRight).At(Anchor.Right, 20, -22, 160, 24);
        // "Higher" and "Lower" share one spot, so showing both would lay one over the other.
        item.m_upperRank = row.Badge("Higher", Tone.Rose, 88, 28).At(Anchor.BottomRight, 196, 8).Plate.Entity;
        item.m_lowerRank = row.Badge("Lower", Tone.Sky, 88, 28).At(Anchor.BottomRight, 196, 8).Plate.Entity;
        item.m_powerEnemyBadge = row.Badge("Strong", Tone.Alert, 88, 28).At(Anchor.TopRight, 196, -12).Plate.Entity;
        // Null on the gold row, which gets its own "Point bonus rival!" badge in Build; code that
        // reads this field has to allow for that.
        item.m_bonusEnemy = tone == Tone.Gold ? null : row.Badge("Bonus", Tone.Gold, 88, 28).At(Anchor.TopLeft, 4, -12).Plate.Entity;
        return item;
    }
}
