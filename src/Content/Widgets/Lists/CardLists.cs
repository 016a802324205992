/*
 * Builds the card grid as a recycling list whose row item holds one icon per column, with a sort
 * bar above it. The column count is worked out from the width first, since the row's icons are
 * made and centred from it.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The grid of the player's cards.</summary>
public static class CardLists
{
    private const float IconSize = 104;
    private const float Pitch = 120;
    private const float BarHeight = Metrics.Touch + Metrics.Gap;

    /// <summary>A panel with as many columns as its width holds, under the sort and order buttons.</summary>
    public static CardList CardList(this Component parent, float width, float height)
    {
        var list = parent.Group("CardList").Size(width, height).Add<CardList>();
        list.m_sortCtrl = list.CardSortBar().At(Anchor.TopRight);
        // The cast drops the fraction: 1000 units of room give 8 columns, and less than 120 gives
        // none.
        list.m_itemCnt = (int)((width - 2 * Metrics.Padding - Lists.BarRoom) / Pitch);

        var panel = list.Panel("Panel").Fill(0, BarHeight, 0, 0);
        // The gap is 0 because the pitch of 120 already leaves 16 around icons of 104.
        RecyclingList rows = panel.RecyclingList("Rows", height - BarHeight, Pitch, gap: 0);
        list.m_scrollRect = rows.View.Fill(Metrics.Padding, Metrics.Gap, Metrics.Padding, Metrics.Gap);
        list.m_optimizeScrollContent = rows.Content;
        list.m_cardNone = panel.Caption("No card passes these filters.").Centred().Hidden().Entity;

        var row = rows.Item.Add<CardListHorizontalConteiner>();
        row.m_CardList = list;
        // Offsets are centred on the row: four columns stand at -180, -60, 60 and 180. Dividing by
        // 2f matters, as whole numbers would shift an even count by half a pitch.
        row.m_iconList =
        [
            .. Enumerable.Range(0, list.m_itemCnt).Select(column =>
                row.CardIcon(Anchor.Centre, (column - (list.m_itemCnt - 1) / 2f) * Pitch, 0, IconSize).Clickable()),
        ];
        return list;
    }
}
