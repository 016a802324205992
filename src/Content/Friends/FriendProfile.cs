/*
 * Builds the template of the popup that shows another producer, which FriendScenes registers under
 * UIFriendProfile.kPrefabPath. Template creates the frame and the popup component, then Film,
 * Player and Menu fill the left side, the right side and the button row, and hand their widgets to
 * the component's fields. Texts start empty and the state-dependent parts start hidden, so the
 * component must fill and show them for the producer it opens with.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Manage;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Friends;

/// <summary>Another producer's profile: the idol of their shot on the left, who they are on the right.</summary>
internal static class FriendProfile
{
    /// <summary>
    /// The offsets in Player are fixed numbers laid out for this body. Its lowest item, the card
    /// icon, ends at 316 + 80 = 396 of the 400 units.
    /// </summary>
    private const float BodyWidth = 960, BodyHeight = 400;
    private const float FilmWidth = 300;

    /// <summary>
    /// The order matters: the captions become the children of PageTitle in this order, the same as
    /// that of the lists in FriendScenes.
    /// </summary>
    private static readonly string[] s_from = ["From your follows", "A follower", "Blocked", "A recent guest"];

    public static Entity Template()
    {
        var frame = PopupFrame.Create("UIFriendProfilePopup", "Producer", Tone.Mint, BodyWidth, BodyHeight, SortOrder.Popup);
        var popup = frame.Root.Add<UIFriendProfile>();
        popup.m_animator = frame.Root.Animated(Motions.Dialog);
        // The back key takes the same way out as the Close button.
        popup.OnBackKey(popup.Close);
        var body = frame.Body;

        popup.m_dressingShotBase = Film(body);
        // Added after the film and over the same width, so it covers the film until the popup
        // hides it.
        popup.m_RawLoadingImage = body.Label("Loading…").Bold().Centred().Tinted(Palette.White)
            .DownLeft(0, FilmWidth).Entity;
        var info = body.Group("Info").Fill(FilmWidth + Metrics.Padding, 0, 0, 0);
        var titles = info.Group("PageTitle").AcrossTop(0, 28);
        popup.m_pageTitle = titles.Transform;
        // All the captions fill the same strip and start hidden. The popup receives only their
        // parent, so it has to pick the one to show from among the children.
        foreach (string text in s_from)
        {
            titles.Caption(text).Tinted(Tone.Mint.Deep).Aligned(Alignment.MiddleLeft).Fill().Hidden();
        }

        popup.m_friendDataSetter = Player(info);
        Menu(frame, popup, info);

        // Added to the body last, so that when shown it lies over both the film and the details.
        var connecting = body.Veil("Connection").Fill().Hidden();
        connecting.Label("Loading the profile…").Bold().Centred().Tinted(Palette.White).Fill();
        popup.m_connectionPanel = connecting.Entity;
        popup.m_messageLoader = popup.PopupLoader("Friends");
        return popup.Entity;
    }

    /// <summary>
    /// The frame clips its content, so a shot larger than the 300-wide strip cannot spill over the
    /// details.
    /// </summary>
    private static DressingShotView Film(Component body)
    {
        var frame = body.Picture(Backdrop.Lilac.Art, "ShotFrame").DownLeft(0, FilmWidth).Clipping();
        return frame.ShotView("Film").Fill();
    }

    /// <summary>
    /// The setter sits on the info group itself and collects the labels that it will write. It is
    /// returned so that the popup can pass it a producer's data.
    /// </summary>
    private static FriendDataSetter Player(Component info)
    {
        var player = info.Add<FriendDataSetter>();
        player.m_playerName = info.Heading("").Verbatim().At(Anchor.TopLeft, 0, 32, 396, 44);
        player.m_friendIcon = info.FriendIcon().At(Anchor.TopLeft, 404, 40);
        info.Caption("Lv").At(Anchor.TopRight, 72, 40, 36, 32);
        player.m_playerLv = info.Figure("", TypeSize.Heading).At(Anchor.TopRight, 0, 34, 68, 40);
        player.m_productionName = info.Caption("").Verbatim().At(Anchor.TopLeft, 0, 80, 420, 28);
        player.m_groupGrade = info.GroupGrade().At(Anchor.TopRight, 0, 80, 176, 32);
        var comment = info.Well("Comment").AcrossTop(120, 64);
        player.m_comment = comment.Label("").Verbatim().Fill(Metrics.Padding, 4, Metrics.Padding, 4);
        player.m_funCount = info.Caption("{0:N0} fans").At(Anchor.TopLeft, 0, 196, 240, 28);
        player.m_lastLogin = info.LastLogin().At(Anchor.TopRight, 0, 196, 240, 28);
        // The mark only silences the compiler: LastLogin must already have set m_timeString, or
        // this line throws.
        player.m_lastLogin.m_timeString!.Aligned(Alignment.MiddleRight);

        var stats = info.Well("Stats").AcrossTop(232, 76);
        // The columns are 16 apart: Total ends at 156 and Vocal starts at 172, and so on up to
        // 564. A wider column means moving those after it.
        player.m_idolPower = stats.Stat("Total", 16, 8, 140).Tinted(Tone.Rose.Deep);
        player.m_vocal = stats.Stat("Vocal", 172, 8, 120);
        player.m_dance = stats.Stat("Dance", 308, 8, 120);
        player.m_power = stats.Stat("Power", 444, 8, 120);
        player.m_cardIcon = info.CardIcon(Anchor.TopLeft, 0, 316, 80);
        // The two skills show names instead of figures, so they drop to body size to fit their
        // columns.
        player.m_leaderSkillName = info.Stat("Leader skill", 96, 320, 280).With(label => label.FontSize = TypeSize.Body);
        player.m_skillName = info.Stat("Skill", 392, 320, 240).With(label => label.FontSize = TypeSize.Body);
        return player;
    }

    /// <summary>
    /// Follow starts visible and the four other relation buttons hidden, to be swapped as the
    /// relation changes. All six together would need 1176 units before any gaps, more than the 960
    /// of the body, so they are not meant to show at once.
    /// </summary>
    private static void Menu(PopupFrame frame, UIFriendProfile popup, Component info)
    {
        var buttons = frame.Buttons;
        buttons.Button("BtnClose", "Close", Tone.Plain, Icons.Close).Size(176, Metrics.ButtonHeight).OnClick(popup.Close);
        popup.m_followBtn = buttons.Button("BtnFollow", "Follow", Tone.Rose, Icons.Plus)
            .Size(192, Metrics.ButtonHeight).OnClick(popup.Follow);
        popup.m_unFollowBtn = buttons.Button("BtnUnFollow", "Unfollow", Tone.Sky, Icons.Minus)
            .Size(192, Metrics.ButtonHeight).OnClick(popup.UnFollow).Hidden().Entity;
        popup.m_unFollowerBtn = buttons.Button("BtnUnFollower", "Remove follower", Tone.Plain, Icons.Close)
            .Size(248, Metrics.ButtonHeight).OnClick(popup.UnFollower).Hidden().Entity;
        popup.m_blockBtn = buttons.Button("BtnBlock", "Block", Tone.Plain, Icons.Lock)
            .Size(176, Metrics.ButtonHeight).OnClick(popup.Block).Hidden().Entity;
        popup.m_unBlockBtn = buttons.Button("BtnUnBlock", "Unblock", Tone.Sky, Icons.Lock)
            .Size(192, Metrics.ButtonHeight).OnClick(popup.UnBlock).Hidden().Entity;

        // The warnings and the refollow notice share one strip just above the button row, so no
        // more than one of them should be visible at a time. They float, which keeps them out of
        // the window's layout.
        Entity Warning(string text) => frame.Window.Caption(text).Tinted(Palette.Rose).Centred().Floating()
            .AcrossBottom(Metrics.Padding + Metrics.ButtonHeight + 2, 24, Metrics.Margin).Hidden().Entity;
        popup.m_followOverLock = Warning("You cannot follow any more producers.");
        popup.m_followerOverLock = Warning("This producer has all the followers allowed.");
        var refollow = frame.Window.Group("RefollowLock").Floating()
            .AcrossBottom(Metrics.Padding + Metrics.ButtonHeight + 2, 24, Metrics.Margin).Hidden();
        popup.m_refollowLock = refollow.Entity;
        // This notice contains a time, so it uses a last-login widget whose text is restyled to
        // match the plain warnings.
        popup.m_refollowTime = refollow.LastLogin().Fill();
        popup.m_refollowTime.m_timeString!.Centred().Tinted(Palette.Rose);
    }
}
