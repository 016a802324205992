/*
 * Checks sign-in, the sample data and the reporting of a live by calling the server commands
 * directly and reading the results from Work. ReportALive plays a song on paper, from guest list
 * to final score, and FindItAgain then signs in anew to see that the rewards were kept. Both end
 * in AssertRewarded, so the second run must find what the first one earned.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using static Solvaren.Journeys.ServerSteps;

namespace Solvaren.Journeys;

/// <summary>The game's records against the real server and the sample tables, without the screens in between.</summary>
public sealed class ServerJourneys : JourneyTests
{
    private const int Song = 9;
    /// <summary>
    /// Sent as the result of the live and later expected back unchanged as the best score.
    /// </summary>
    private const int Score = 200000;

    [Fact]
    public void A_new_account_can_play_and_keeps_its_rewards()
    {
        Play(ReportALive);
        Play(FindItAgain);
    }

    private static void ReportALive(Journey j)
    {
        SignIn(j);
        Assert.Equal((15, 5), (Work.actorDataList.Count, Work.userDeck.GetUseCount()));
        Assert.All(Work.actorDataList, idol => Assert.True(Work.dressData.Contains(idol.homeCoordinate.dressId)));
        Assert.All(Work.userDeck.mainDeck, member => Assert.NotNull(member.mainCardData!.cardSkill));
        Assert.All(Work.itemData, item => Assert.NotNull(item.master));
        // Each sample message runs at some hour of the week, and at every hour some message runs.
        DateTime[] week = [.. Enumerable.Range(0, 7 * 24).Select(hour => Work.currentTime.AddHours(hour))];
        // The week is 168 moments an hour apart, counted from the current time, so a message
        // running wholly between two of them would count as never running.
        Assert.All(Work.homeData.marqueeList, message => Assert.Contains(week, message.ValidateTime));
        Assert.All(week, hour => Assert.Contains(Work.homeData.marqueeList, message => message.ValidateTime(hour)));

        var guests = new FollowList();
        guests.Import(j.Ask(done => ApiCommand.rhythm.GetGuestList(Owner, done)).GetChildren("guest_list"));
        // An empty list would pass this check, but the first guest's ID is needed below to start
        // the live.
        Assert.All(guests, guest => Assert.True(guest.leaderCard.totalPoint > 0 && guest.canHelp));

        var deck = Work.userDeck.mainDeck;
        var live = Work.rhythmGame;
        (live.selectMusicId, live.selectDifficulty) = (Song, 1);
        // Taken before the live, as newly cleared missions are found by comparing with this list.
        var missionsBefore = RhythmUtility.GetCleardMissionDataList();
        j.Ask(done => ApiCommand.rhythm.ReadyRhythm(Owner, Song, 1, guests[0]!.userID, 0, 1, deck, done));
        // The cost is subtracted from the maximum, so the account must have had full stamina
        // before the start.
        Assert.Equal(Work.userData.staminaMax - live.selectDifficultyMaster!.stamina, Work.userData.stamina);

        int[] ranking = [.. deck.Select(member => member.actorId)];
        // The check string is derived from the score, so the same constant must go into both it
        // and the report.
        string check = RhythmUtility.ChangeCheatGuardScore(Score);
        // The reply has to be stored before the best-score flag, new missions and new songs below
        // are read.
        RhythmUtility.SetResultData(j.Ask(done =>
            ApiCommand.rhythm.FinishRhythm(Owner, Song, 1, Score, 2, 40, 2, 0, 80, ranking, 0, check, done)));
        Assert.True(live.isBestScore);
        Assert.NotEmpty(RhythmUtility.GetNewClearMissionData(missionsBefore));
        Assert.NotEmpty(Work.homeData.NewMusicList);
        AssertRewarded();
    }

    private static void FindItAgain(Journey j)
    {
        SignIn(j);
        AssertRewarded();
    }

    private static void AssertRewarded()
    {
        Assert.Equal((2, 2), (Work.userData.level, Work.userDeck.mainDeck[0]!.level));
        // The live was reported with difficulty 1, which is the easy record.
        Assert.Equal(Score, Work.musicData.GetData(Song)!.easy!.bestTotalScore);
    }

    /// <summary>
    /// Taps whichever of the listed buttons turns up until the song records have arrived, which
    /// serves the first start and the later one alike.
    /// </summary>
    private static void SignIn(Journey j)
    {
        j.ReachTitle();
        j.TapUntil(
            "the state is there", () => Work.musicData.Count > 0, "Agree", "Continue", "FirstStart", "Usual/Start");
    }
}
