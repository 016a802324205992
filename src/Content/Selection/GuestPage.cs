/*
 * Builds the page where the player chooses a guest, and the row pattern that its list is filled
 * from. Build lays out the page, makes the list's content a column, and stores both the column and
 * one hidden row in the page's fields. Row joins two components on one entity: UISelectGuestItem
 * takes the press, and FriendDataSetter holds the labels for the guest's data. The button at the
 * bottom left turns the rows between three sets of facts.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>The second page: a row for each guest.</summary>
internal static class GuestPage
{
    /// <summary>
    /// Shared by the list and its rows. A row is narrower by Lists.BarRoom, so a change here
    /// resizes the rows of both pages that use the pattern.
    /// </summary>
    private const float ListWidth = 896;

    public static UISelectGuest Build()
    {
        var page = SelectionParts.Page<UISelectGuest>("GuestPage");
        page.ScreenTitle("Choose a guest", Icons.People, Tone.Rose);
        page.m_MusicRateBadge = page.RateBadge().At(Anchor.TopLeft, 400, SelectionParts.Top + 2);
        var list = page.ScrollArea("Guests").At(Anchor.BottomRight, Metrics.Margin, 0, ListWidth, 496);
        page.m_listConteiner = list.Content!.Column(Metrics.Gap);
        page.m_guestListItem = Row(list.Content!);
        // The captions stand in the same order as m_infoList in Row: stats, skills, profile.
        // Change both together, or the button names the wrong facts.
        page.m_sortBtn = page.Button("BtnInfo", "", Tone.Sky)
            .At(Anchor.BottomLeft, Metrics.Margin, 104, 160, Metrics.ButtonHeight)
            .OnClick(page.toggleInfo).Captions(Tone.Sky, "Stats", "Skills", "Profile");
        page.BackButton(1);
        return page;
    }

    /// <summary>The hidden pattern of a guest's row, which the raid's guest page shares.</summary>
    internal static UISelectGuestItem Row(Component list)
    {
        var button = list.Pressable("Guest", Surfaces.Card).Size(ListWidth - Lists.BarRoom, 104).Hidden();
        var row = button.Add<UISelectGuestItem>();
        button.OnClick(row.SelectUser);
        Image face = button.Face();
        var player = row.Add<FriendDataSetter>();
        player.m_cardIcon = face.CardIcon(Anchor.Left, 8, 0, 88);

        // A press on the card chooses the guest like any other on the row.
        player.m_cardIcon.Add<CanvasGroup>().BlocksRaycasts = false;
        player.m_friendIcon = face.FriendIcon().At(Anchor.TopLeft, 260, 18);
        player.m_groupGrade = face.GroupGrade().At(Anchor.TopLeft, 188, 56, 176, 32);
        player.m_playerName = face.Heading("", TypeSize.Button).Verbatim().At(Anchor.TopLeft, 112, 14, 148, 36);
        face.Caption("Lv").At(Anchor.TopLeft, 112, 56, 32, 32);
        player.m_playerLv = face.Label("").Heavy().At(Anchor.TopLeft, 140, 55, 48, 32);

        // The three wells lie in the same place, so one at a time should be shown. They ignore
        // raycasts, which lets a press on them reach the row's button.
        RectTransform Info(string name) =>
            face.Well(name).DownRight(12, 496, 12).With(well => well.RaycastTarget = false).RectTransform;
        RectTransform stats = Info("Stats"), skills = Info("Skills"), profile = Info("Profile");
        // Stats starts visible and the other two hidden, which matches the first caption of the
        // page's button.
        row.m_infoList = [stats.Entity, skills.Hidden().Entity, profile.Hidden().Entity];
        player.m_idolPower = stats.Stat("Total", 20, 10, 112).Tinted(Tone.Rose.Deep);
        // The four stats are 112 wide, and the last ends at 376 + 112 = 488, just inside the
        // well's 496.
        player.m_vocal = stats.Stat("Vocal", 144, 10, 112);
        player.m_dance = stats.Stat("Dance", 260, 10, 112);
        player.m_power = stats.Stat("Power", 376, 10, 112);
        player.m_leaderSkillName =
            skills.Stat("Leader skill", 20, 10, 224).With(label => label.FontSize = TypeSize.Body);
        player.m_skillName = skills.Stat("Skill", 260, 10, 224).With(label => label.FontSize = TypeSize.Body);
        player.m_productionName = profile.Caption("").Verbatim().AcrossTop(10, 24, 20);
        player.m_comment = profile.Label("").Verbatim().AcrossTop(34, 36, 20);
        return row;
    }
}
