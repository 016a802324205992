/*
 * Builds the hidden close-up sheet of a unit member under the deck and returns its component.
 * Build creates the sheet first, then Statuses and Cards fill the two sides and store their
 * controls in the same UIDeckMemberDetail. Those controls are grouped under two setters, one for
 * figures and one for equipment, which the detail receives whole. The card popups nest:
 * CardListBody makes the list, and its loader holds the confirmation made by ConfirmBody. Closing
 * is tied back to the deck by binding its Reset to the detail's close event.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Manage;

/// <summary>
/// A member of the unit close up: her statuses on the left, her cards and outfit on the right, and her 3D idol
/// between them. Her cards change in a list popup and a confirmation beside it.
/// </summary>
internal static class MemberDetail
{
    /// <summary>
    /// Width of the left and the right panel alike. The fixed offsets in Statuses and Cards are
    /// worked out for it, so a narrower value needs them checked one by one.
    /// </summary>
    private const float SideWidth = 392;
    private const float Top = Metrics.HeaderHeight + Metrics.Gap;
    private const float Height = Metrics.ScreenHeight - Top - Metrics.Margin;
    private const float IconSize = 64;

    public static UIDeckMemberDetail Build(UIDeck deck)
    {
        var sheet = deck.Group("MemberDetail").Fill().Hidden();
        var detail = sheet.Add<UIDeckMemberDetail>();
        sheet.Opens(Entrance.Pop);
        Statuses(sheet, detail);
        Cards(sheet, detail);
        detail.m_onClose.Bind(deck.Reset);
        return detail;
    }

    private static void Statuses(Component sheet, UIDeckMemberDetail detail)
    {
        var panel = sheet.Panel("Statuses").At(Anchor.TopLeft, Metrics.Margin, Top, SideWidth, Height);
        detail.m_actorIcon = panel.Slot("Face").Fitted().At(Anchor.TopLeft, 12, 20, 48, 48);
        detail.m_actorStatus = panel.ActorStatus().At(Anchor.TopLeft, 64, 16);
        var bonus = panel.Well("Bonus").AcrossTop(96, 48, Metrics.Padding);
        bonus.Icon(Icons.Bolt, Tone.Gold.Deep, 24).At(Anchor.Left, 12, 0);
        detail.m_scoreBonus = bonus.Label("Score bonus {0}%").Bold().Aligned(Alignment.MiddleLeft).Fill(44, 0, 12, 0);

        var figures = panel.Group("Figures").AcrossTop(156, 200, Metrics.Padding).Add<ActorStatusSetter>();
        // Places a figure by its index in a grid of three columns and returns the label for its
        // value. Index 5 gives column 2 and row 1, so its well stands at (240, 92). Index 2 is
        // left out, which keeps Vocal, Dance and Power together on the second row.
        TextLabel Stat(string caption, int index, Tone tone)
        {
            var well = figures.Well(caption).At(Anchor.TopLeft, (index % 3) * 120, (index / 3) * 92, 112, 84);
            well.Caption(caption).Tinted(tone.Deep).Centred().AcrossTop(8, 24);
            return well.Figure("", TypeSize.Heading).Centred().AcrossBottom(10, 36);
        }

        figures.m_idolPower = Stat("Total", 0, Tone.Violet);
        figures.m_life = Stat("Life", 1, Tone.Mint);
        figures.m_vocal = Stat("Vocal", 3, Tone.Rose);
        figures.m_dance = Stat("Dance", 4, Tone.Sky);
        figures.m_power = Stat("Power", 5, Tone.Gold);
        detail.m_statusSetter = figures;
        var leader = panel.Well("Leader").AcrossBottom(16, 148, Metrics.Padding);
        leader.Badge("Leader skill", Tone.Gold, 136).At(Anchor.TopLeft, 12, 10);
        // The leader skill's labels lie in another well than the figures, yet belong to the same
        // setter. The name starts at 160, 12 past the end of the badge, which covers 12 to 148.
        figures.m_leaderSkillName = leader.Heading("", TypeSize.Body).At(Anchor.TopLeft, 160, 8, 188, 32);
        figures.m_leaderSkillInfo = leader.Label("", TypeSize.Small).Fill(16, 48, 16, 8);
    }

    private static void Cards(Component sheet, UIDeckMemberDetail detail)
    {
        var panel = sheet.Panel("Cards").At(Anchor.TopRight, Metrics.Margin, Top, SideWidth, Height);
        panel.Heading("Cards", TypeSize.Body).At(Anchor.TopLeft, 20, 12, 200, 32);
        var equipment = panel.Group("Equipment").Fill().Add<ActorEquipSetter>();
        // Index 0 is the large card and the rest are small ones, two to a row. Slot 3 gives column
        // 0 and row 1, so it stands at (140, 152). The offsets have room for two rows: a slot 5
        // would land at y 252, on the caption about sub cards.
        equipment.m_cardIcon =
        [
            equipment.CardIcon(Anchor.TopLeft, 20, 52, 104).Clickable(),
            .. Enumerable.Range(1, EquipData.Data.kSlotCount - 1)
                .Select(slot => equipment.CardIcon(Anchor.TopLeft, 140 + (slot - 1) % 2 * 116, 52 + (slot - 1) / 2 * 100, 72).Clickable()),
        ];
        // Runs parallel to m_cardIcon, with the same index for the same slot. The large card's
        // level stands below it, since the icon ends at 156 and the text starts at 160. A small
        // card's level stands 4 to the right of its icon, so slot 3 has it at (216, 176). Moving
        // an icon means moving its label too.
        detail.m_cardLv =
        [
            panel.Caption("").Centred().At(Anchor.TopLeft, 20, 160, 104, 24),
            .. Enumerable.Range(1, EquipData.Data.kSlotCount - 1)
                .Select(slot => panel.Caption("").At(Anchor.TopLeft, 216 + (slot - 1) % 2 * 116, 76 + (slot - 1) / 2 * 100, 44, 24)),
        ];
        detail.m_subPercent = panel.Caption("Sub cards add {0}% of their points.")
            .At(Anchor.TopLeft, 20, 252, 352, 28);

        panel.Heading("Outfit", TypeSize.Body).At(Anchor.TopLeft, 20, 288, 200, 32);
        equipment.m_dressIcon = equipment.DressIcon(Anchor.TopLeft, 20, 324, IconSize);
        // Accessories follow the dress in steps of 72. Slot 3 starts at 312 and ends at 376,
        // inside the panel's 392, while a slot 4 would start at 384 and run over the edge.
        equipment.m_acceIcon =
        [
            .. Enumerable.Range(0, Coordinate.kWearLimit)
                .Select(slot => equipment.AccessoryIcon(Anchor.TopLeft, 96 + slot * 72, 324, IconSize)),
        ];
        detail.m_equipSetter = equipment;
        detail.m_cardPopup = panel.PopupLoader("Change the card", CardListBody()).CornerClose();

        var buttons = panel.Group("Buttons").AcrossBottom(12, Metrics.Touch, Metrics.Padding).Row(Metrics.Gap);
        buttons.Button("BtnCardOutfit", "Card outfit", Tone.Mint, Icons.Dress).Size(172, Metrics.Touch)
            .OnClick(detail.ChangeDressFromCard);
        buttons.Button("BtnDressingRoom", "Dress up", Tone.Sky, Icons.Bow).Size(172, Metrics.Touch)
            .Needs(SceneNames.DressingRoom).OnClick(detail.MoveDressingRoom);
        // The button juts 12 out of the panel's top right corner. The back key runs the same
        // CloseDetail, and the sorting order, two above the header's, is set on what OnBackKey
        // returns, not on the button.
        sheet.IconButton("BtnCloseDetail", Icons.Close, Tone.Plain).At(Anchor.TopRight, Metrics.Margin - 12, Top - 12)
            .Sounding(ButtonEx.SOUNDTAP.Cancel).OnClick(detail.CloseDetail)
            .OnBackKey(detail.CloseDetail).sortingOrder = SortOrder.Header + 2;
    }

    /// <summary>
    /// Makes the body of the list popup. Its component gets the card list, the button that empties
    /// the slot and the loader of the confirmation, so the confirmation is reached from the list
    /// and not from the sheet.
    /// </summary>
    private static Entity CardListBody()
    {
        const float width = 880, height = 420;
        var body = Popups.Body("CardChange", width, height);
        var popup = body.Add<PopupChangeCardList>();
        popup.m_cardList = body.CardList(width, height).At(Anchor.Top);
        popup.m_btn = body.Button("BtnUnset", "Empty slot", Tone.Plain, Icons.Minus)
            .At(Anchor.TopLeft, 0, 0, 200, Metrics.Touch).OnClick(popup.Unset).Entity;
        popup.m_confirmPopup = body.PopupLoader("Change the card?", ConfirmBody()).Asking("Change", "Cancel");
        return body.Entity;
    }

    /// <summary>
    /// Sets the present card on the left against the new one on the right, with marks over the new
    /// card for the figures that differ.
    /// </summary>
    private static Entity ConfirmBody()
    {
        var body = Popups.Body("CardChangeConfirm", 720, 312);
        var confirm = body.Add<PopupChangeCardConfirm>();
        confirm.m_oldCard = body.CardSummary().At(Anchor.TopLeft, 0, 40);
        confirm.m_newCard = body.CardSummary().At(Anchor.TopRight, 0, 40);
        body.Caption("Now").At(Anchor.TopLeft, 0, 0, 200, 32);
        body.Caption("New").At(Anchor.TopRight, 0, 0, 200, 32).Aligned(Alignment.MiddleRight);
        body.Icon(Icons.Right, Tone.Rose.Deep, 48).At(Anchor.Top, 0, 100);
        // Offsets count from the right edge, so the indexes run from right to left: Dance is 0,
        // Vocal 1 and Total 2. Index 5, Power, stands 212 from the right and at y 252. The 40 in
        // the height is the top of the card summary, so the marks have to move with it.
        Image Mark(string name, int index) => body.Picture(Icons.Up.On(Tone.Mint), name)
            .At(Anchor.TopRight, (index % 3) * 104 + 4, 40 + 160 + (index / 3) * 52, 24, 24);
        (confirm.m_diffTotalIcon, confirm.m_diffVocalIcon, confirm.m_diffDanceIcon) =
            (Mark("DiffTotal", 2), Mark("DiffVocal", 1), Mark("DiffDance", 0));
        (confirm.m_diffPowerIcon, confirm.m_diffLifeIcon) = (Mark("DiffPower", 5), Mark("DiffLife", 4));
        // Each mark is built with the up arrow. These two sprites give the popup both arrows, so
        // it can set a mark either way.
        confirm.m_upIcon = Icons.Up.On(Tone.Mint).Sprite();
        confirm.m_downIcon = Icons.Down.On(Tone.Rose).Sprite();
        var alert = body.Ribbon("The idol changes too", Tone.Alert, 320).At(Anchor.Bottom, 0, 0);
        confirm.m_actorChangeAlert = alert.Plate.Entity;
        var plate = body.Badge("", Tone.Rose, 220, 32).At(Anchor.Top, 0, 40);
        // The badge's entity and its label are handed over apart: one stands for the whole plate,
        // the other for the name written on it.
        confirm.m_newActorNamePlate = plate.Plate.Entity;
        confirm.m_newActorName = plate.Label.Verbatim();
        return body.Entity;
    }
}
