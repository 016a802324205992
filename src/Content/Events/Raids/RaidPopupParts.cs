/*
 * Builds the bodies of three raid popups: the list of a fes's members, the result in a won and a
 * lost form, and the change in lesson points. Popups.Body gives a sized body, the popup's game
 * component is added to it, and its fields receive the labels, gauges and pictures to fill.
 * Members also dresses the list's row through Member, which ties the row back to its popup. The
 * gauges come from RaidFesPages and the stage pictures from RaidPictures, so a change there shows
 * here as well.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>The bodies of the raid's popups: the producers of a fes, what a result paid, and an attack's lesson points.</summary>
internal static class RaidPopupParts
{
    /// <summary>
    /// Shared by the member list and the result. The result's right column relies on it: it starts
    /// at 240 and is 520 wide, which adds up to 760.
    /// </summary>
    private const float Width = 760;

    public static Entity Members()
    {
        var popup = Popups.Body("RaidMembers", Width, 400).Add<PopupRaidMember>();
        // The list is as high as the body, 400, so with rows of 96 about four show at once and the
        // others are reached by scrolling.
        var list = popup.RecyclingList("List", 400, 96);
        list.View.Fill();
        popup.m_scrollContent = list.Content;
        // Only the list's one item is dressed here, so a change in Member applies to the rows
        // alike.
        Member(list.Item.Add<UIRaidItemMember>(), popup);
        // Fills the same area as the list and starts hidden; the popup holds it to show when there
        // are no rows.
        popup.m_none = popup.Caption("Nobody has attacked this fes yet.").Centred().Fill().Hidden().Entity;
        return popup.Entity;
    }

    /// <summary>
    /// Both outcomes share one layout and one component. A win differs only in the body's name and
    /// in the turning rays, which are added first so that they lie behind the rest.
    /// </summary>
    public static Entity Reward(bool isWin)
    {
        var popup = Popups.Body(isWin ? "RaidReward" : "RaidRewardFailed", Width, 420).Add<PopupRaidReward>();
        if (isWin)
        {
            popup.Picture(Lights.Burst, "Rays").Tinted(Palette.Gold.Alpha(0.35f)).At(Anchor.Left, -60, 0, 360, 360).Spinning(18);
        }

        popup.m_stage1 = popup.Slot("Stage").At(Anchor.TopLeft, 0, 0, 224, 126);
        // The sprites are in stage order, so index 0 is the picture named "RaidBgStage1". The 3
        // has to agree with the rows in RaidPictures.
        popup.m_sprStage = [.. Enumerable.Range(0, 3).Select(stage => RaidPictures.Back(stage).Sprite())];
        popup.m_actor = popup.Slot("Actor").At(Anchor.BottomLeft, 12, 0, 200, 230).Fitted();
        popup.m_textStageName = popup.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 240, 0, 400, 32);
        popup.Caption("Lv").At(Anchor.TopRight, 64, 2, 32, 28);
        popup.m_textFesLv = popup.Figure("", TypeSize.Body).At(Anchor.TopRight, 0, 0, 60, 32);
        // The parts are matched by position in the tuple, so a change of order in TensionGauge
        // must be followed in both lists here.
        var (gauge, final, icon, finalIcon, text) = RaidFesPages.TensionGauge(popup, 240, 40, 520);
        (popup.m_gauge, popup.m_gaugeDmg, popup.m_iconTension1, popup.m_iconTension2, popup.m_textTension) =
            (gauge, final, icon, finalIcon, text);

        var mine = popup.Well("Mine").At(Anchor.TopLeft, 240, 108, 520, 44);
        mine.Caption("Your tension").At(Anchor.Left, 16, 0, 180, 36);
        popup.m_textTensionOwner = mine.Figure("", TypeSize.Body).At(Anchor.Right, 96, 0, 140, 36);
        popup.m_tensionPercent = mine.Caption("").At(Anchor.Right, 16, 0, 80, 36);

        // Five rows of 32 with four gaps of 4 take 176 of the 180. The group ends at 340, clear of
        // the total, which starts at 420 - 56 = 364.
        var rows = popup.Group("Rows").At(Anchor.TopLeft, 240, 160, 520, 180).Column(4);
        // The two arrays go together: one index is the name and the points of one bonus, and both
        // need as many places as the loop makes rows.
        popup.m_textBonusName = new TextLabel[5];
        popup.m_textBonusPoint = new TextLabel[5];
        for (int i = 0; i < 5; i++)
        {
            var row = rows.Group($"Row{i}").Size(520, 32);
            // The 200 kept free at the right holds the points, which take 180 and an inset of 16.
            popup.m_textBonusName[i] = row.Label("", TypeSize.Small).Verbatim().Aligned(Alignment.MiddleLeft).Fill(16, 0, 200, 0);
            popup.m_textBonusPoint[i] = row.Figure("", TypeSize.Small).Tinted(Palette.Coral).At(Anchor.Right, 16, 0, 180, 32);
        }

        var total = popup.Well("Total").At(Anchor.BottomLeft, 240, 0, 520, 56);
        total.Caption("Points").At(Anchor.Left, 16, 0, 100, 40);
        popup.m_textPoint = total.Figure("", TypeSize.Heading).Tinted(Palette.Rose).At(Anchor.Left, 104, 0, 140, 44);
        total.Caption("Total").At(Anchor.Right, 180, 0, 80, 40);
        popup.m_textTotal = total.Figure("", TypeSize.Heading).At(Anchor.Right, 16, 0, 160, 44);
        return popup.Entity;
    }

    public static Entity GrowthPoints()
    {
        var popup = Popups.Body("RaidGrowthPoints", 560, 220).Add<PopupRaidRewardEntry>();
        popup.m_textInfo = popup.Caption("Every attack brings lesson points for your cards.").Centred().AcrossTop(0, 32);
        // The icon is loaded, not built in place: the loader gets a separate piece of its own
        // size, 104 square, as the prefab and its own transform as the place for it.
        var loader = popup.Group("Icon").At(Anchor.Left, 24, 16, 104, 104).Add<PrefabLoader>();
        var icon = Placement.Piece("ItemIcon", 104, 104);
        icon.ItemIcon(Anchor.Centre, 0, 0, 104);
        loader.m_prefab = icon.Entity;
        loader.m_locator = loader.Transform;
        popup.m_prefabIcon = loader;
        popup.m_textName = popup.Heading("", TypeSize.Body).At(Anchor.TopLeft, 152, 56, 360, 32);
        popup.m_textNumBefore = popup.Figure("", TypeSize.Heading).At(Anchor.TopLeft, 152, 100, 140, 44);
        // Stands between the two numbers: the old one ends at 292, the arrow spans 300 to 332, and
        // the new one starts at 344.
        popup.Icon(Icons.Right, Palette.SoftInk, 32).At(Anchor.TopLeft, 300, 106);
        popup.m_textNumAfter = popup.Figure("", TypeSize.Heading).Tinted(Palette.Rose).At(Anchor.TopLeft, 344, 100, 160, 44);
        return popup.Entity;
    }

    /// <summary>
    /// Order matters here, as later parts lie over earlier ones: the well, then the highlight, then
    /// the texts and icons.
    /// </summary>
    private static void Member(UIRaidItemMember item, PopupRaidMember popup)
    {
        // The row keeps its popup, so that it can reach it without a search.
        item.m_popup = popup;
        item.Well("Well").Fill();
        // Covers the whole row and starts hidden, like the three badges at the end; the component
        // holds them to switch on for the rows they fit.
        item.m_owner = item.Picture(Surfaces.Highlight(Tone.Gold), "Self").Fill().Hidden().Entity;
        item.m_cardIcon = item.CardIcon(Anchor.Left, 12, 0, 76);
        item.m_textName = item.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 100, 8, 164, 32);
        item.m_friendIcon = item.FriendIcon().At(Anchor.TopLeft, 268, 10);
        item.Caption("Lv").At(Anchor.TopLeft, 100, 48, 32, 28);
        item.m_textLv = item.Label("").Bold().At(Anchor.TopLeft, 132, 48, 56, 28);
        item.Caption("Attacks").At(Anchor.TopLeft, 196, 48, 80, 28);
        item.m_textEntryCnt = item.Label("").Bold().At(Anchor.TopLeft, 276, 48, 48, 28);
        var groove = item.Groove("Share").At(Anchor.TopLeft, 380, 16, 220, 20);
        // The field takes the bar inside the groove, not the groove itself, so the frame stays put
        // when the bar changes.
        item.m_gauge = RaidFesPages.Bar(groove, Tone.Rose).Transform;
        item.m_textPercent = item.Caption("").At(Anchor.TopLeft, 608, 12, 80, 28);
        item.m_textPoint = item.Figure("", TypeSize.Body).At(Anchor.TopLeft, 380, 44, 140, 32);
        // Above the row's badges, which stand along its foot.
        item.m_textLastUpdate = item.Caption("").At(Anchor.TopLeft, 540, 40, 140, 24);
        item.m_finish = item.Badge("FINALE", Tone.Gold, 88, 24).Plate.At(Anchor.TopRight, 12, 6).Hidden().Entity;
        // The inset of 96 is the host badge's 72 with 12 on either side, so both can show at once.
        // They take up the lowest 30 of the row's 96, and the update time above ends at 64.
        item.m_mvp = item.Badge("MVP", Tone.Rose, 64, 24).Plate.At(Anchor.BottomRight, 96, 6).Hidden().Entity;
        item.m_badgeOwner = item.Badge("HOST", Tone.Violet, 72, 24).Plate.At(Anchor.BottomRight, 12, 6).Hidden().Entity;
    }
}
