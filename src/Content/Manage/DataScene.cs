/*
 * Builds the data management scene: two sets of tabs, one scrolling grid of rows, and a button
 * that leads through a confirmation popup to the page's Decide. Make lays out the page and gets
 * one hidden row template each from SongRow and MovieRow. The check boxes in both kinds of row
 * call UpdateDecideBtn, which ties the button to what is ticked. Rows are not filled here; the
 * templates and their parent go to the page.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Manage;

namespace Solvaren.Content.Manage;

/// <summary>The data page: songs to download ahead or delete, and super-live movies to delete.</summary>
internal sealed class DataScene : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float ListTop = MenuScenes.BelowRow;
    /// <summary>
    /// Leaves room under the list for the decide button and a gap above it, so the last rows are
    /// not covered.
    /// </summary>
    private const float ListBottom = Metrics.Margin + Metrics.ButtonHeight + Metrics.Gap;
    private const float RowWidth = 512;

    public override void Make(Output output)
    {
        var (root, screen, page, controls) = MenuScenes.Make<UIDataManagement>(
            SceneNames.DataManagement, Backdrop.Night with { Motif = Icons.Download }, "Data", Icons.Download, Tone.Violet);
        page.m_contentTabMng = controls.Tabs("ContentTabs", 184, ("Lives", null), ("Super lives", null))
            .At(Anchor.TopLeft, Metrics.Margin, Top);
        page.m_modeTabMng = controls.Tabs("ModeTabs", 168, ("Download", null), ("Delete", null))
            .At(Anchor.TopRight, Metrics.Margin, Top);

        var panel = controls.Panel("ListFrame").Fill(Metrics.Margin, ListTop, Metrics.Margin, ListBottom);
        panel.Opens(Entrance.FromBottom);
        var view = panel.ScrollArea("List").Fill(Metrics.Padding);
        page.m_scrollRect = view;
        // Only the height follows the content, so the grid grows downwards and scrolls as rows are
        // added while its width stays with the view.
        var rows = view.Content!.Grid(2, RowWidth, 96, Metrics.Gap).Hugging(width: false);
        page.m_listContent = rows;
        // Both templates sit hidden in the same grid and have the same size, so songs and movies
        // can use one list without a change of layout.
        page.m_liveItem = SongRow(rows, page);
        page.m_meloItem = MovieRow(rows, page);
        page.m_itemNone = panel.Label("Nothing to show here.").Bold().Centred().Fill().Hidden().Entity;

        controls.Label("The song of the first live always stays on the device.", TypeSize.Small).Bold()
            .Tinted(Palette.White).Outlined().Aligned(Alignment.MiddleLeft).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 600, 40);
        page.m_decideBtn = controls.PrimaryButton("BtnDecide", "", Icons.Download).OnClick(page.Confirm);
        // The captions are in the same order as the mode tabs, Download and then Delete, so one
        // index serves for both. Keep them in step.
        page.m_decideLabel = page.m_decideBtn.Captions(Tone.Rose, "Download", "Delete");
        Array.ForEach(page.m_decideLabel.m_labelList, label => label.Require<TextLabel>().Size(0, 40).FontSize = TypeSize.Heading);
        // This popup and the delete one below both bind their first button to page.Decide. Nothing
        // tells it which popup was answered, so the page has to know the current mode by itself.
        page.m_downloadConfirmLoader = page.PopupLoader("Download", "Download the chosen songs now?")
            .Asking("Start", "Cancel").With(loader => loader.onButton1.Bind(page.Decide));
        page.m_deleteConfirmLoader = page.PopupLoader("Delete", "Delete the chosen data? It downloads again when needed.")
            .Asking("Delete now", "Cancel").With(loader => loader.onButton1.Bind(page.Decide));
        screen.AddHeader();
        output.Scene(SceneNames.DataManagement, root);
    }

    private static UIDataManageLiveItem SongRow(Component rows, UIDataManagement page)
    {
        var row = rows.Well("Song").Size(RowWidth, 96).Hidden().Add<UIDataManageLiveItem>();
        row.m_jacket = row.Slot("Jacket").At(Anchor.Left, 8, 0, 80, 80);
        row.m_musicTitle = row.Label("", TypeSize.Body).Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 100, 10, 300, 36);
        (string Text, Tone Tone)[] kinds = [("Vocal", Tone.Rose), ("Dance", Tone.Sky), ("Power", Tone.Gold)];
        // The three badges lie on the same spot and all start hidden, so only the one that fits
        // the song should be shown. Their order in the list is Vocal, Dance, Power.
        row.m_attributeBadge =
            [.. kinds.Select(kind => row.Badge(kind.Text, kind.Tone, 88).At(Anchor.BottomLeft, 100, 12).Plate.Hidden().Entity)];
        row.m_check = row.CheckBox("Check", "").At(Anchor.Right, 0, 0, 64, Metrics.Touch);
        row.m_check.ValueChanged.Bind(page.UpdateDecideBtn);
        return row;
    }

    private static UIDataManageRozororuvItem MovieRow(Component rows, UIDataManagement page)
    {
        var row = rows.Well("Movie").Size(RowWidth, 96).Hidden().Add<UIDataManageRozororuvItem>();
        row.m_actorImage = row.Slot("Idol").Fitted().At(Anchor.Left, 8, 0, 72, 72);
        row.m_musicTitle = row.Label("", TypeSize.Small).Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 92, 8, 400, 28);
        row.m_actorName = row.Caption("").At(Anchor.TopLeft, 92, 36, 200, 24);
        // Boxes are placed from the right edge, 88 wide with 8 between: stage 1 at 8 + 2 * 96 =
        // 200, stage 2 at 104 and stage 3 at 8. The 3 is tied to a count of three stages; a fourth
        // would land at -88, outside the row, so change it along with kStages.
        row.m_check =
        [
            .. Enumerable.Range(1, UIDataManageRozororuvItem.kStages).Select(stage =>
                row.CheckBox($"Stage{stage}", $"{stage}").At(Anchor.BottomRight, 8 + (3 - stage) * 96, 4, 88, 48)
                    .With(box => box.ValueChanged.Bind(page.UpdateDecideBtn))),
        ];
        return row;
    }
}
