/*
 * Builds the bodies of the gacha's popups as entity trees and gives their game components the
 * fields and click handlers they work with. The public methods follow one path: Popups.Body makes
 * the frame, Add attaches the component, the children are laid out and stored in its m_ fields,
 * and the entity is returned for a popup loader to hold. No player data is filled in here, so
 * texts start empty or at zero and the rows and cells start hidden. Result relies on Shine,
 * Section and Cell, and Log on Line.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Gacha;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Gacha;

/// <summary>The bodies of the gacha's popups: the confirmation, the result, the history and the featured cards.</summary>
internal static class GachaPopups
{
    private const float Width = 640;
    private const float ResultWidth = 960;
    private const float ResultHeight = 432;

    /// <summary>What the result's buttons take from the foot of its body.</summary>
    private const float ButtonRoom = 72;

    /// <summary>
    /// The select form, for a draw with a chosen idol, is 400 high against 296. Only that form sets
    /// m_GachaNameText and m_SelectGachaInfoText; the plain one leaves them as they were.
    /// </summary>
    public static Entity Confirm(bool select)
    {
        var popup = Popups.Body(select ? "SelectConfirm" : "Confirm", Width, select ? 400 : 296).Add<PopupGachaConfirm>();
        // Must be set before the Cancel button is built, because ClosePopup is bound to this
        // object at that moment and not looked up on the click.
        popup.m_UICloseCommonPopup = popup.Require<UICloseCommonPopup>();
        popup.m_Text = popup.Label("").Bold().Centred().AcrossTop(0, 56);
        var well = popup.Well("Amounts").AcrossTop(64, 120, 80);
        popup.m_RewardIconBase = well.RewardIcon(Anchor.Left, Metrics.Padding, 0, 72);
        well.Caption("You have").At(Anchor.TopLeft, 112, 14, 160, 40);
        popup.m_HaveText = well.Figure("0").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, Metrics.Padding, 14, 200, 40);
        well.Caption("This draw").At(Anchor.BottomLeft, 112, 14, 160, 40);
        popup.m_UseText = well.Figure("0").Tinted(Tone.Rose.Deep).Aligned(Alignment.MiddleRight).At(Anchor.BottomRight, Metrics.Padding, 14, 200, 40);
        // Running offset for the rows below the amounts. In the select form the name stands at 196
        // and the info at 232, and 72 more puts the warning at 266; in the plain form the warning
        // stands at 194.
        float top = 196;
        // The chosen idol's icon overflows its place: it stands low enough to clear the amounts above it.
        popup.m_BtnActorIconParent = popup.Group("Idol").At(Anchor.TopLeft, 40, select ? 216 : top - 4, 88, 88);
        // The icon becomes a child of the popup itself, not of the Idol group made for it above,
        // and it stays inactive until something switches it on.
        popup.m_BtnActorIcon = IdolPicker.Icon().With(icon => icon.Transform.SetParent(popup.Transform, keepWorld: false));
        popup.m_BtnActorIcon.Entity.SetActive(false);
        if (select)
        {
            popup.m_GachaNameText = popup.Heading("", TypeSize.Body).Centred().At(Anchor.TopLeft, 140, top, 360, 32);
            popup.m_SelectGachaInfoText = popup.Caption("").Centred().At(Anchor.TopLeft, 140, top + 36, 460, 28);
            top += 72;
        }

        // Beside the chosen idol's icon, clear of her name on it, when she is chosen for the draws.
        var alert = popup.Badge("The idol cannot be changed later.", Tone.Alert, select ? 400 : 420, 32);
        alert.At(select ? Anchor.TopLeft : Anchor.Top, select ? 216 : 0, top - 2);
        popup.m_areaAlertWindow = alert.Plate.Hidden().Entity;
        var buttons = popup.Group("Buttons").AcrossBottom(0, Metrics.ButtonHeight).Row(Metrics.Padding);
        buttons.Button("BtnCancel", "Cancel", Tone.Plain).OnClick(popup.m_UICloseCommonPopup.ClosePopup);
        var decide = buttons.Button("BtnDecide", "Draw", Tone.Rose, Icons.Capsule).OnClick(popup.Decide);
        popup.m_ButtonText = decide.Caption();
        return popup.Entity;
    }

    public static Entity Result()
    {
        var popup = Popups.Body("Result", ResultWidth, ResultHeight).Add<PopupGachaAnime>();
        popup.m_UICloseCommonPopup = popup.Require<UICloseCommonPopup>();
        // Added before the list, so that the burst comes earlier among the popup's children than
        // the cells it stands behind.
        Shine(popup);
        var list = popup.ScrollArea("Sections").Fill(0, 0, 0, ButtonRoom);
        // A short draw stands in the middle of the view, a long one scrolls from its top.
        var column = list.Content!.Column(Metrics.Padding, Alignment.MiddleCenter);
        // The view is ResultHeight less ButtonRoom high, 360, and the column is held to at least
        // that. Without the minimum a short draw would leave the column no spare height to centre
        // its sections in; a long one makes it taller.
        column.Entity.Add<LayoutElement>().MinHeight = ResultHeight - ButtonRoom;
        (popup.m_UIGachaRewardCardBase, popup.m_CardIconParent) = Section(column, "Cards");
        (popup.m_UIGachaRewardDressBase, popup.m_DressIconParent) = Section(column, "Outfits");
        (popup.m_UIGachaRewardAcceBase, popup.m_AcceIconParent) = Section(column, "Accessories");
        (popup.m_UIGachaRewardItemBase, popup.m_ItemIconParent) = Section(column, "Items");
        (popup.m_UIGachaRewardToppaItemBase, popup.m_ToppaItemIconParent) = Section(column, "Exchanged");
        // One hidden cell, kept on the popup and outside the sections, so the five grids start
        // empty.
        popup.m_Icon = Cell(popup);

        var stamp = popup.Button("BtnStamp", "Stamps", Tone.Sky, Icons.Check).At(Anchor.BottomLeft, 0, 0);
        popup.m_stampButton = stamp.Entity;
        popup.m_StampText = stamp.Face().Badge("0/25", Tone.Gold, 72).At(Anchor.TopRight, -8, -10).Label;
        popup.m_stampPopup = stamp.PopupLoader("Stamp Sheet", GachaStamps.Sheet()).Buttons();
        // The click goes through StampAgain instead of opening the loader directly, and StampEnd
        // hangs on the loader's onDisable instead of on a button of the sheet.
        stamp.OnClick(popup.StampAgain);
        popup.m_stampPopup.onDisable.Bind(popup.StampEnd);
        popup.Button("BtnOK", "OK", Tone.Rose, Icons.Check).At(Anchor.BottomRight, 0, 0).OnClick(popup.OnDecide);
        return popup.Entity;
    }

    public static Entity Log()
    {
        var popup = Popups.Body("History", 760, 432).Add<PopupGachaLog>();
        var rows = popup.ScrollArea("List").Fill().Content!.Column(Metrics.Gap);
        popup.m_UIGachaLogParent = rows;
        // Leaves room for the scroll bar; the lines are another 32 narrower than the title and the
        // draw's well. The four kinds of row made below all start hidden, so the list looks empty
        // at first.
        float width = 760 - Lists.BarRoom;
        popup.m_TitletextBg = Line(rows, "Title", width, 44, heading: true);
        var draw = rows.Well("Draw").Size(width, 0).Hidden().Column(4).Hugging(width: false).Add<PopupSelectIcon>();
        draw.Entity.Require<ColumnLayout>().Padding = new Insets(Metrics.Padding, 8, Metrics.Padding, 12);
        draw.m_NameText = draw.Caption("").Size(width - 32, 28);
        popup.m_UIGachaLog = draw.Entity;
        popup.m_NameImage = Line(rows, "Line", width - 32, 30, heading: false);
        popup.m_OptionTextBg = Line(rows, "Exchanged", width - 32, 28, heading: false);
        return popup.Entity;
    }

    public static Entity PickUp()
    {
        var popup = Popups.Body("PickUp", 640, 400).Add<PopupGachaPickUpSelect>();
        var list = popup.RecyclingList("Cards", 400, 112, Metrics.Gap);
        list.View.Fill();
        popup.m_scrollContent = list.Content;
        var row = list.Item.Add<GachaPickUpSelectObject>();
        row.m_PopupGachaPickUpSelect = popup;
        var well = list.Item.Well("Row").Fill(0, 0, Lists.BarRoom, 0);
        row.m_CardIcon = well.CardIcon(Anchor.Left, 8, 0, 96);
        // Starts at 120, clear of the icon, which stands at 8 and is 96 wide and so ends at 104.
        row.m_cardName = well.Label("").Bold().Aligned(Alignment.MiddleLeft).Fill(120, 0, Metrics.Padding, 0);
        return popup.Entity;
    }

    /// <summary>What was drawn stands in a slow gold burst, with sparkles about it.</summary>
    private static void Shine(Component popup)
    {
        // The burst is 900 across and this area only 360 high, so without clipping it would run
        // over the buttons and out of the popup.
        var shine = popup.Group("Shine").Fill(0, 0, 0, ButtonRoom).Clipping();
        var centre = shine.Group("Centre").At(Anchor.Centre, 0, 0, 0, 0);
        centre.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.22f)).Size(900).Spinning(48);
        centre.Picture(Lights.Glow).Tinted(Palette.Gold.Mix(Palette.White, 0.7f).Alpha(0.55f)).Size(560);
        Vector2[] sparkles = [new(-400, -130), new(380, -120), new(-340, 110), new(420, 90), new(-60, -150), new(120, 150)];
        foreach ((int index, Vector2 place) in sparkles.Index())
        {
            // Each sparkle gets its own twinkle value, from 1.4 for the first to 2.75 for the
            // sixth, so they do not blink in step.
            shine.Group("Sparkle").At(Anchor.Centre, place.X, place.Y, 0, 0)
                .Picture(Lights.Sparkle).Tinted(Palette.Gold).Size(40).Twinkling(1.4f + (0.27f * index));
        }
    }

    /// <summary>A section: its name on a pill, and its cells five to a row, centred.</summary>
    private static (Entity Base, Transform Parent) Section(Component column, string title)
    {
        const float width = ResultWidth - Lists.BarRoom;
        // The section starts hidden, and its height starts at 0 and follows its content: a sixth
        // cell opens a second row and lengthens it. The caller gets the section to show and the
        // grid to put cells in.
        var section = column.Group(title).Size(width, 0).Hidden().Column(Metrics.Padding).Hugging(width: false);
        section.Badge(title, Tone.Rose, 200, 36).Plate.Named("Title");
        var grid = section.Group("Cells").Size(width, 0).Grid(5, CellWidth, CellHeight, Metrics.Padding);
        grid.Hugging(width: false);
        return (section.Entity, grid);
    }

    private const float CellWidth = 104;
    /// <summary>
    /// The icon is a square of CellWidth and the text at the foot is 30 high, which leaves 2 of the
    /// 136 between them.
    /// </summary>
    private const float CellHeight = 136;

    private static GachaRewardCell Cell(Component parent)
    {
        var root = parent.Group("Cell").Size(CellWidth, CellHeight).Hidden();
        var cell = root.Add<GachaRewardCell>();
        cell.m_icon = root.RewardIcon(Anchor.Top, 0, 0, CellWidth);
        cell.m_text = root.Label("", TypeSize.Small).Bold().Centred().Tinted(Tone.Rose.Deep)
            .At(Anchor.Bottom, 0, 0, CellWidth, 30);
        return cell;
    }

    private static Entity Line(Component parent, string name, float width, float height, bool heading)
    {
        var line = parent.Group(name).Size(width, height).Hidden().Add<PopupSelectIcon>();
        line.m_NameText = heading
            ? line.Heading("", TypeSize.Body).Aligned(Alignment.MiddleLeft).Fill(8, 0, 8, 0)
            : line.Label("", TypeSize.Small).Aligned(Alignment.MiddleLeft).Fill(8, 0, 8, 0);
        return line.Entity;
    }
}
