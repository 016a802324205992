/*
 * Builds the popup for choosing a title and returns its loader, attached to the given holder. The
 * sizes all follow from the plate height and the column count. The list reuses its rows, so Make
 * prepares a single row with empty slots and one hidden plate, from which the slots are filled.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Profile;

/// <summary>The popup in which the player picks one of her earned titles, three to a row, or takes hers off.</summary>
internal static class TitlePopup
{
    private const int Columns = 3;
    private const float PlateHeight = 48;
    /// <summary>
    /// A plate is 5 * 48 = 240 wide, with 12 units free on either side, which makes 264. The slots
    /// below therefore start at 12, 276 and 540.
    /// </summary>
    private const float Cell = 5 * PlateHeight + 24;
    private const float RowPitch = PlateHeight + 24;
    private const float Width = Columns * Cell + 2 * Metrics.Padding + Lists.BarRoom;
    private const float ListHeight = 4 * RowPitch;
    private const float BarHeight = Metrics.Touch + Metrics.Gap;

    public static CommonPopupLoader Make(Component holder)
    {
        var body = Kit.Popups.Body("UserTitleSelect", Width, BarHeight + ListHeight + 2 * Metrics.Padding + Metrics.Gap
            + Metrics.ButtonHeight).Add<PopupUserTitleSelect>();
        // Must equal the number of slots made in the row below; both come from Columns.
        body.m_itemCnt = Columns;
        body.Caption("The title is shown beside your name.").Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 0, 0, 360, Metrics.Touch);
        body.m_sortCtrl = body.TitleSortBar().At(Anchor.TopRight);

        var panel = body.Well("Titles").AcrossTop(BarHeight, ListHeight + 2 * Metrics.Padding);
        // The gap is 0 because RowPitch already holds the 24 units between plates. Four rows of 72
        // fill the visible 288.
        var list = panel.RecyclingList("Rows", ListHeight, RowPitch, gap: 0);
        list.View.Fill(Metrics.Padding);
        body.m_scrollRect = list.View;
        body.m_optimizeScrollContent = list.Content;
        body.m_noTitle = panel.Caption("No title is earned yet, or none passes the filter.").Centred().Fill().Hidden().Entity;

        var row = list.Item.Add<UserTitleListHorizontalConteiner>();
        row.m_PopupUserTitleSelect = body;
        foreach (int column in Enumerable.Range(0, Columns))
        {
            row.Group($"Slot{column}").At(Anchor.Left, column * Cell + 12, 0, 5 * PlateHeight, PlateHeight);
        }

        // The template sits beside the rows, hidden; each slot of a row gets a copy.
        var plate = body.TitlePlate(PlateHeight).At(Anchor.Centre).Hidden();
        plate.RectTransform.AsButton();
        // The button and this badge are put on the template itself, so that each copy has its own.
        plate.m_SettingFrame = plate.Badge("Shown", Tone.Mint, 88, 26).At(Anchor.TopRight, -12, -12).Plate.Hidden().Entity;
        row.m_TitleIcon = plate;

        body.m_BtnUnset = body.Button("BtnUnsetTitle", "Show none", Tone.Plain, Icons.Close)
            .At(Anchor.Bottom, 0, 0, 240, Metrics.ButtonHeight).OnClick(body.Remove).Entity;
        return holder.PopupLoader("Title", body.Entity).CornerClose();
    }
}
