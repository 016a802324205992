/*
 * Builds the two things that open from the unit page: a sheet of details that is part of the page
 * itself, and the body of the skill boost popup. AddDetail stores its widgets in the page's fields
 * and uses Member to make one column for each place. Boosts stands alone with its own component,
 * and prepares both a flat picture and a camera view of the idol.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>What the unit page opens: each member's cards and skill, and the skill boosts.</summary>
internal static class UnitPopups
{
    /// <summary>
    /// Has to equal the number of places on the unit page, which lays out five members.
    /// </summary>
    private const int Members = 5;
    private const float ColumnWidth = 204;

    /// <summary>A sheet over the idols, which leaves the totals and the buttons in view.</summary>
    public static void AddDetail(UISelectDeck page)
    {
        // Starts hidden; the page gets the entity in m_deckDetail to show it.
        var sheet = page.Picture(Surfaces.Popup, "Detail").Solid().AcrossTop(76, 332, Metrics.Margin).Hidden();
        sheet.Add<Overlay>().Kind = OverlayKind.Popup;
        page.m_deckDetail = sheet.Entering(Entrance.Pop).Entity;
        var columns = sheet.Group("Members").AcrossTop(12, 268).Row(Metrics.Gap);
        // The spread runs the lazy Select once, from left to right, so the index in m_actorDetail
        // is the index of the column.
        page.m_actorDetail = [.. Enumerable.Range(0, Members).Select(_ => Member(columns))];

        // A second DeckStatusSetter beside the one in the totals panel. This one is given the
        // leader's skill, the other the name of the unit and its numbers.
        page.m_detail = sheet.Add<DeckStatusSetter>();
        sheet.Badge("Leader", Tone.Gold, 88).At(Anchor.BottomLeft, 20, 12);
        page.m_detail.m_leaderSkillName = sheet.Heading("", 20).At(Anchor.BottomLeft, 120, 10, 200, 32);
        page.m_detail.m_leaderSkillInfo = sheet.Label("", TypeSize.Small).At(Anchor.BottomLeft, 328, 10, 740, 32);

        // The offset of -208 puts the button below the sheet's bottom edge, among the page's own
        // buttons. It is a child of the sheet all the same, so it comes and goes with it.
        var close = sheet.Button("BtnCloseDetails", "Close", Tone.Sky, Icons.Close)
            .At(Anchor.BottomLeft, 168, -208, 176, Metrics.ButtonHeight).OnClick(page.OnBackBtn);
        // Runs the page's own back method, as a click does, and ranks above the header so that the
        // sheet comes first for the back key.
        close.OnBackKey(page.OnBackBtn).sortingOrder = SortOrder.Header + 3;
    }

    public static Entity Boosts()
    {
        const int slots = 4;
        var view = Popups.Body("SkillBoosts", 800, 360).Add<UISelectMusicSkillBoost>();
        var frame = view.Picture(Backdrop.Lilac.Art, "Frame").DownLeft(0, 320).Clipping();
        // At 396 by 684 the picture is larger than its frame, which clips it. Just the picture is
        // switched off, not its entity.
        view.m_actorPicture = frame.Slot("Picture").At(Anchor.Top, 0, -8, 396, 684).With(self => self.Enabled = false);
        var film = frame.Group("Film").Hidden();
        view.m_actorImage = film.Entity;

        // Out of sight of the back stage's camera, whose light she shares.
        view.m_actorLocator = new Entity("Studio", view.Transform).Transform;
        view.m_actorLocator.LocalPosition = new Vector3(50, 0, 0);
        // The same 320 by 360 as the frame, so the film fills it without being stretched.
        view.m_actorCamera = IdolStudio.Camera(view.m_actorLocator, film, 320, 360, metres: 1.1f);

        view.Label("A boost works in every live in which\nits idol sings, until it runs out.").Centred()
            .At(Anchor.TopRight, 0, 32, 456, 112);

        // Under the list, which covers it whenever a boost is running.
        view.Caption("No boost is running right now.").Centred().At(Anchor.BottomRight, 0, 72, 456, 128);
        var list = view.Well("Boosts").At(Anchor.BottomRight, 0, 72, 456, 128).StandsOver(OverlayKind.State).Row(Metrics.Gap);
        view.m_iconList = list.Transform;
        // The slots are made in advance: four of 88 take 352 of the 456 units, which leaves room
        // for the gaps and the closing icon.
        for (int slot = 0; slot < slots; slot++)
        {
            list.Group($"Slot{slot}").Size(88).BoostIcon(Anchor.Centre, 0, 0, 88);
        }

        list.Icon(Icons.More, Palette.SoftInk, 40);
        return view.Entity;
    }

    /// <summary>
    /// Puts two components on one column and returns the first. The ActorStatusSetter is not handed
    /// back, so code that needs it must get it from the same entity.
    /// </summary>
    private static ActorEquipSetter Member(Component parent)
    {
        var column = parent.Well("Member").Size(ColumnWidth, 268);
        var equip = column.Add<ActorEquipSetter>();
        equip.m_actorNameText = column.Heading("", 20).At(Anchor.TopLeft, 10, 6, 156, 30);
        equip.m_emoteIcon = column.EmotionIcon().At(Anchor.TopRight, 4, 4, 34, 34);
        // Index 0 is the large main card. The four small ones follow at 8, 44, 80 and 116 and end
        // at 150, clear of the dress icon, which begins at 158.
        equip.m_cardIcon =
        [
            column.CardIcon(Anchor.TopLeft, 8, 40, 80),
            .. Enumerable.Range(0, 4).Select(sub => column.CardIcon(Anchor.TopLeft, 8 + sub * 36, 124, 34)),
        ];
        equip.m_dressIcon = column.DressIcon(Anchor.TopRight, 8, 122, 38);

        var status = column.Add<ActorStatusSetter>();
        // The lines are 27 high and start at 40, 67 and 94, so the third ends at 121, just above
        // the small cards at 124.
        TextLabel Points(Icon icon, Tone tone, int line)
        {
            column.Emblem(icon, tone, 26).At(Anchor.TopLeft, 98, 40 + line * 27);
            return column.Figure("", 20).At(Anchor.TopRight, 12, 40 + line * 27, 68, 27);
        }

        status.m_vocal = Points(Icons.Microphone, Tone.Rose, 0);
        status.m_dance = Points(Icons.Note, Tone.Sky, 1);
        status.m_power = Points(Icons.Bolt, Tone.Gold, 2);
        status.m_skillName = column.Heading("", TypeSize.Small).Tinted(Tone.Sky.Deep).AcrossTop(164, 26, 10);
        status.m_skillInfo = column.Label("", TypeSize.Small).Aligned(Alignment.UpperLeft).Fill(10, 190, 8, 4);
        return equip;
    }
}
