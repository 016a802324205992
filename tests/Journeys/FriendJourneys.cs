using Solvaren.Game.Data;
using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// The friends screen: the lists page by page, a producer's profile and what it does, the search and its errors, and
/// a followed producer who comes first among the guests of the next live.
/// </summary>
public sealed class FriendJourneys : JourneyTests
{
    // The seeded producers who follow every newcomer, more than one page of ten.
    private const int Followers = 12;

    private const string Hazel = "100-000-020";
    private const int HazelId = 20;

    [Fact]
    public void Producers_are_listed_found_followed_and_blocked_and_a_follow_becomes_the_next_guest()
    {
        Play(MakeFriends);
        Play(FindThemAgain);
    }

    private static void MakeFriends(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnFriends");
        j.WaitForScene(SceneNames.FriendTop);
        var list = j.WaitFor<UIFriendList>();
        j.WaitUntil("the empty list of follows is told", () => IsEmptyShown(list, 0));
        Assert.Equal($"0/{CSDefine.FOLLOW.MAX_FOLLOW_NUM}", list.m_friendNum.Text);
        j.Look("friends-follows-empty");

        // The second page loads as the list is scrolled to its end, and the rows show it.
        j.Tap("Tab1");
        j.WaitUntil("the first page of followers is in", () => Work.followers.Count == 10 && RowsShown() > 0);
        j.Look("friends-followers");
        AssertGradesFollowLevels();
        for (int turn = 0; turn < 40 && Work.followers.Count < Followers; turn++)
        {
            j.Drag(new Vector2(568, 160), new Vector2(568, 420));
        }

        j.WaitUntil("the second page of followers is in", () => Work.followers.Count == Followers);
        Assert.Equal($"{Followers}/{CSDefine.FOLLOW.MAX_FOLLOWER_NUM}", list.m_friendNum.Text);

        // A follower's profile offers to follow back, to block and to remove the follower.
        j.Tap("Tab1");
        j.WaitUntil("the followers are listed again", () => RowsShown() > 0);
        j.Tap("Marlowe");
        var profile = OpenedProfile(j);
        Assert.True(profile.m_blockBtn.ActiveSelf && profile.m_unFollowerBtn.ActiveSelf);
        j.Look("friends-profile");
        Assert.NotEqual(GradeLevelupExpMaster.GetKindLv(GroupGrade.kGradeKind, 1)!.gradeName,
            profile.m_friendDataSetter.m_groupGrade!.m_gradeName.Text);
        j.Tap("BtnFollow");
        CloseMessage(j, Lang.Friend.SuccessFollow);
        Assert.True(profile.m_unFollowBtn.ActiveSelf && !profile.m_followBtn.Entity.ActiveSelf);
        int followed = Work.follows[0]!.userID;
        j.Look("friends-profile-followed");

        // Blocked, the follower leaves both lists and waits in the list of blocks.
        j.Tap("BtnBlock");
        CloseMessage(j, Lang.Friend.SuccessBlock);
        Assert.Null(Work.follows.Get(followed));
        Assert.Null(Work.followers.Get(followed));

        // A stale button asks the server to follow the blocked producer, and the server refuses.
        profile.Follow();
        j.WaitFor<MessagePopup>();
        j.Look("friends-follow-refused");
        j.Tap("BtnOK");
        Assert.Null(Work.follows.Get(followed));
        j.Tap("BtnClose");
        j.WaitUntil("the profile is closed", () => World.FindFirst<UIFriendProfile>() == null);
        j.Tap("Tab2");
        j.WaitUntil("the blocked producer is listed", () => Work.blockList.Count == 1 && RowsShown() == 1);
        j.Look("friends-blocked");

        Search(j, "   ", Lang.Friend.ERROR_SEARCH_ID_EMPTY);
        Search(j, "12345", Lang.Friend.ERROR_ID_INVALID);
        Search(j, Work.userData.playerID, Lang.Friend.ERROR_SEARCH_SELF);
        Search(j, "999-999-999", Lang.Friend.ERROR_UNKNOWN_USER, look: "friends-search-error");

        // Found by the hyphened id, a producer who does not follow back is followed.
        Search(j, Hazel, null);
        profile = OpenedProfile(j);
        Assert.Equal("Hazel", profile.m_friendDataSetter.m_playerName!.Text);
        j.Tap("BtnFollow");
        CloseMessage(j, Lang.Friend.SuccessFollow);
        j.Tap("BtnClose");
        j.Tap("Tab0");
        j.WaitUntil("the follow is listed", () => Work.follows.Get(HazelId) != null && RowsShown() == 1);
        j.Look("friends-follows");
    }

    /// <summary>After a restart the follow and the block are the server's, and the follow is the first guest.</summary>
    private static void FindThemAgain(Journey j)
    {
        j.ReachHome();
        var guests = new FollowList();
        guests.Import(j.Ask(done => ApiCommand.rhythm.GetGuestList(ServerSteps.Owner, done)).GetChildren("guest_list"));
        Assert.Equal(HazelId, guests[0]!.userID);
        Assert.True(guests[0]!.isFollow);

        j.Tap("BtnMenuArea");
        j.Tap("BtnFriends");
        j.WaitForScene(SceneNames.FriendTop);
        j.WaitUntil("the follow is listed", () => Work.follows.Count == 1 && RowsShown() == 1);
        Assert.Equal(HazelId, Work.follows[0]!.userID);
        j.Tap("Tab2");
        j.WaitUntil("the block is listed", () => Work.blockList.Count == 1);
        j.Tap("Tab1");
        j.WaitUntil("the blocked follower is not listed", () => Work.followers.Count == 10);
        Assert.Equal(Followers - 1, Work.userData.follower);

        // A follower removed goes from the list; the producer unblocked goes from the blocks.
        string removed = Work.followers[0]!.name;
        j.Tap(removed);
        OpenedProfile(j);
        j.Tap("BtnUnFollower");
        CloseMessage(j, Lang.Friend.SuccessUnFollower);
        j.Tap("BtnClose");
        j.WaitUntil("the follower is gone", () => Work.userData.follower == Followers - 2);
        Assert.DoesNotContain(Work.followers, row => row?.name == removed);
        j.Tap("Tab2");
        j.WaitUntil("the block is listed", () => RowsShown() == 1);
        j.Tap(Work.blockList[0]!.name);
        OpenedProfile(j);
        j.Tap("BtnUnBlock");
        CloseMessage(j, Lang.Friend.SuccessUnBlock);
        j.Tap("BtnClose");
        j.WaitUntil("no one is blocked", () => Work.blockList.Count == 0);

        // The recent guests are the server's own list, which a player who has lent no idol yet finds empty.
        j.Tap("Tab3");
        var list = j.WaitFor<UIFriendList>();
        j.WaitUntil("the recent guests are shown", () => IsEmptyShown(list, 3) || RowsShown() > 0);
        j.Look("friends-recent");
    }

    private static bool IsEmptyShown(UIFriendList list, int mode) =>
        list.m_friendNone.GetChild(mode).Entity.ActiveInHierarchy;

    /// <summary>Each producer's group stands at a grade that her level has earned: no lower for a higher level.</summary>
    private static void AssertGradesFollowLevels()
    {
        var rows = World.FindAll<UIFriendListItem>().Where(row => row.m_viewObject.ActiveInHierarchy)
            .Select(row => (Level: int.Parse(row.Require<FriendDataSetter>().m_playerLv!.Text, CultureInfo.InvariantCulture),
                Grade: GradeOf(row.m_groupGrade)))
            .OrderBy(row => row.Level).ThenBy(row => row.Grade)
            .ToArray();
        Assert.True(rows.Length > 2 && rows[^1].Level > 20, "producers of many levels are listed");
        Assert.Equal(rows.Select(row => row.Grade).Order(), rows.Select(row => row.Grade));
        Assert.True(rows[^1].Grade > rows[0].Grade, $"every producer shows grade {rows[0].Grade}");
    }

    private static int GradeOf(GroupGrade plate) =>
        Enumerable.Range(1, GradeLevelupExpMaster.MaxGradeLevel)
            .Single(level => GradeLevelupExpMaster.GetKindLv(GroupGrade.kGradeKind, level)!.gradeName == plate.m_gradeName.Text);

    private static int RowsShown() =>
        World.FindAll<UIFriendListItem>().Count(row => row.m_viewObject.ActiveInHierarchy);

    private static UIFriendProfile OpenedProfile(Journey j)
    {
        var profile = j.WaitFor<UIFriendProfile>();
        j.WaitUntil("the profile is filled and its idol stands", () => !profile.m_connectionPanel.ActiveSelf
            && profile.m_dressingShotBase.isBuilt);
        return profile;
    }

    /// <param name="look">The name of a picture of the message, if one is to be taken.</param>
    private static void CloseMessage(Journey j, Lang.Friend message, string? look = null)
    {
        j.WaitUntil("the message is shown", () => World.FindAll<UICommonPopup>()
            .Any(popup => popup.m_Text.OrNull()?.Text == Lang.Get(message) && popup.Entity.ActiveInHierarchy));
        if (look != null)
        {
            j.Look(look);
        }

        j.Tap("BtnCommonPopup0");
        j.WaitUntil("the message is closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
    }

    /// <param name="error">The message that the search answers with, or null when it finds a producer.</param>
    private static void Search(Journey j, string text, Lang.Friend? error, string? look = null)
    {
        j.Tap("Tab4");
        var search = j.WaitFor<UIFriendSearch>();
        search.m_inputField.Text = "";
        j.Tap("InputField");
        j.Type(text);
        j.Tap("BtnSearch");
        if (error is { } label)
        {
            CloseMessage(j, label, look);
        }
    }
}
