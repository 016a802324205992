/*
 * Drives the result screens in a running game without playing the song by hand. A test passes a
 * journey to Play, and that journey reaches home and calls ClearLive, which opens a live on the
 * server, works out a played result, stores it in Work.rhythmGame and loads the result scene. The
 * journey then taps through the screens and compares what they show with Work, the state shared by
 * the game and the test. ClearLive needs a logged-in home first, since it reads the user's data
 * and main deck. ClearLive and ClearLiveOnTo are internal, so other journeys can start from a
 * cleared live as well.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Journeys;

/// <summary>The result screens against the real server, after lives played by the rules without their scene.</summary>
public sealed class ResultJourneys : JourneyTests
{
    /// <summary>
    /// ClearLive plays this song and FirstClear looks up its best score, so the two agree only
    /// while both use this constant.
    /// </summary>
    private const int Song = 1;

    /// <summary>The score of the last live that <see cref="ClearLive"/> played.</summary>
    private static int Total => Work.rhythmGame.totalScore;

    [Fact]
    public void A_first_clear_shows_its_score_missions_level_and_unlocks() => Play(FirstClear);

    [Fact]
    public void Taps_skip_the_counting_but_lose_no_reward() => Play(Hurry);

    [Fact]
    public void Practice_and_a_refused_report_lead_straight_home() => Play(GoStraightHome);

    [Fact]
    public void Full_gauges_and_event_items_are_announced_in_turn() => Play(Announce);

    private static void FirstClear(Journey j)
    {
        j.ReachHome();
        ClearLive(j, consumeMode: 1);
        // The property pattern is false while no UIResultBG exists, so the wait covers both its
        // creation and the end of its loading.
        j.WaitUntil("the MVP has come", () => World.FindFirst<UIResultBG>() is { isLoadEnd: true });
        j.Look("result-mvp");
        j.WatchScore();
        j.Look("result-score");
        Assert.Equal(Total, j.WaitFor<UIFirstResult>().m_ToCountUp.number);

        j.Tap("BtnScoreDetail");
        j.Look("result-details");
        Assert.Equal(6, World.FindAll<ActorScoreDetailIcon>().Count());
        j.Press(Keys.Escape);
        // The long hold, not a plain tap, is what opens the card's information.
        j.Tap("Idol0/CardIcon", hold: 1.2f);
        j.WaitFor<CardInformation>();
        j.Look("result-card");
        j.Press(Keys.Escape);

        // The button is offered because ClearLive picks a guest who is neither followed nor a
        // follower. Once followed, the guest's flag is set and the button can no longer be tapped.
        j.Tap("BtnFollow");
        j.Look("result-guest");
        j.Tap("BtnFriendFollow");
        j.Tap("OK");
        j.WaitUntil("the popups have closed", () => j.CanTap("BtnNext"));
        Assert.True(Work.rhythmGame.guest!.isFollow);
        Assert.False(j.CanTap("BtnFollow"));

        // From here the order is fixed: mission rewards, new missions, the mission list, the
        // level, the unlocks, then the rewards. Each popup is awaited by its type before OK is
        // tapped, because they share that button's name and a tap too early could close the wrong
        // one.
        j.Tap("BtnNext");
        j.WaitFor<PopupMissionReceive>();
        j.Look("result-mission-rewards");
        j.Tap("OK");
        j.WaitFor<PopupMissionNew>();
        j.Look("result-missions-new");
        j.Tap("OK");
        j.Look("result-missions");
        j.Tap("BtnNext");
        j.WaitFor<PopupPLvUp>();
        j.Look("result-level");
        j.Tap("OK");
        j.WaitFor<PopupSelect>();
        j.Look("result-unlocks");
        j.Tap("OK");
        j.WaitFor("BtnNext");
        j.Look("result-rewards");
        j.ReturnHome();
        Assert.Equal(Total, Work.musicData.GetData(Song)!.easy!.bestTotalScore);
    }

    private static void Hurry(Journey j)
    {
        j.ReachHome();
        // Three lives in one session also show that a result leaves nothing behind that spoils the
        // next.
        for (int lives = 0; lives < 3; lives++)
        {
            ClearLive(j, consumeMode: 3);
            var first = j.WaitFor<UIFirstResult>();
            // The key has to fall while the number is still counting, or the skip would go
            // untested. One second later the step must be WAIT and the number the full total, not
            // the value at which the count was cut off.
            j.WaitUntil("a count is running", () => first.step == UIFirstResult.STEP.TAP_CNT_G_IN);
            j.Press(Keys.Space);
            j.Watch(1);
            Assert.Equal((UIFirstResult.STEP.WAIT, Total), (first.step, first.m_ToCountUp.number));
            j.ReadHelp();

            // Taken through the first screen's field, because the second screen is not active
            // until the taps below have led to it.
            UISecondResult second = first.m_secondResult;
            j.TapUntil("the rewards are up", () => second.IsActiveAndEnabled, "OK", "BtnNext");
            j.TapUntil("the rewards are shown", () => second.step == UISecondResult.STEP.WAIT, "OK", "Meters");
            j.Look("result-rewards-skipped");
            Assert.Equal($"{Work.userData.level}", second.m_LVText.Text);
            // Both sides are sorted, so the fan counts are compared as a whole and the order in
            // which the idols stand on the screen does not matter.
            Assert.Equal(
                Work.userDeck.mainDeck.Select(member => Lang.Fixed("{0}人", member.fanaticCount)).Order(),
                World.FindAll<UIResultIdol>().Select(idol => idol.m_fanNum.Get<TextLabel>()!.Text).Order());
            j.ReturnHome();
        }
    }

    private static void Announce(Journey j)
    {
        j.ReachHome();
        ClearLive(j, consumeMode: 1);
        j.WatchScore();

        // More than one live fills, and an event that the server does not hold.
        RhythmGameData live = Work.rhythmGame;
        // These changes are made after the server's answer is in and before the second screen
        // opens, so that it announces gauges and items which this live did not really earn. The
        // with expressions replace the result by a changed copy.
        live.addEventPoint = Work.userData.eventPointMax;
        live.afterResultData = live.afterResultData with
        {
            userInfo = live.afterResultData.userInfo with { superLivePoint = Work.userData.superLivePointMax },
        };
        var running = new RhythmGameData.UserEvent();
        running.AddUserEventItemData(new() { item_id = 501, add_num = 12, event_sp_num = 4 });
        running.AddUserEventItemData(new() { item_id = 502, add_num = 99 });
        live.userEvents.Add(running);

        UISecondResult second = j.WaitFor<UIFirstResult>().m_secondResult;
        j.TapUntil("a talk is announced", () => second.step == UISecondResult.STEP.COMU_APPEAR, "OK", "BtnNext");
        j.Look("result-talk");
        j.WaitUntil("a live is announced", () => second.step == UISecondResult.STEP.SUPER_LIVE_APPEAR);
        j.Look("result-live-ready");
        foreach (int item in (int[])[501, 502])
        {
            // The popup counts up, so the wait ends only when its number has reached the amount
            // held. Item 501 must be closed with OK before 502 can show.
            j.WaitUntil($"item {item} is counted", () =>
                World.FindFirst<PopupEventPointReward>() is { } popup
                && popup.m_NowEventPointNum.number == Work.itemData.GetNum(item));
            j.Look($"result-item-{item}");
            j.Tap("OK");
        }

        j.ReturnHome();
    }

    private static void GoStraightHome(Journey j)
    {
        j.ReachHome();
        // With consumeMode 0 a single Escape after the score leads home, with no missions, level
        // or rewards in between.
        ClearLive(j, consumeMode: 0);
        j.WatchScore();
        j.Press(Keys.Escape);
        j.WaitForScene(SceneNames.HomeMain);

        // No live is open, so the server refuses this second report.
        SceneManager.Load(SceneNames.RhythmResult);
        j.Tap("OK");
        j.WaitForScene(SceneNames.HomeMain);
    }

    /// <summary>Clears a live and taps on through its results until the scene that they lead to is there.</summary>
    internal static void ClearLiveOnTo(Journey j, string scene, string step)
    {
        ClearLive(j, consumeMode: 1);
        // The result scene is awaited first, because the live may have been started from the very
        // scene that is the goal, and the condition below would then hold before a single result
        // was seen.
        j.WaitForScene(SceneNames.RhythmResult);
        j.TapUntil(
            step, () => SceneManager.currentSceneName == scene && !SceneManager.isLoading, "OK", "BtnNext", "Usual/Start");
    }

    /// <summary>Starts a live by command, and goes straight to its results.</summary>
    internal static void ClearLive(Journey j, int consumeMode)
    {
        RhythmGameData live = Work.rhythmGame;
        var guests = new FollowList();
        guests.Import(j.Ask(done => ApiCommand.rhythm.GetGuestList(ServerSteps.Owner, done)).GetChildren("guest_list"));
        live.Clear();
        // First throws if the server's list holds no such guest. Leaving out followed guests and
        // followers keeps the follow button available to FirstClear.
        live.guest = guests.First(guest => guest.userID != 0 && guest.canHelp && !guest.isFollow && !guest.isFollower);
        (live.selectMusicId, live.selectDifficulty, live.consumeMode) = (Song, 1, consumeMode);
        // The server must open the live before its result can be reported. The same song,
        // difficulty, guest and consumeMode go into both the request and the local live.
        var ready = j.Ask(done => ApiCommand.rhythm.ReadyRhythm(
            ServerSteps.Owner, Song, 1, live.guest.userID, 0, consumeMode, Work.userDeck.mainDeck, done));
        Work.Import(ready);
        RhythmSelectMusicSeq.ImportLive(ready);
        // The state before the reward, which must be taken before the result scene loads and the
        // report changes the user's data.
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);

        // A full combo of the first song's easy chart at rank S, so that every live is paid alike: 86 Perfects, then
        // Greats, or more Perfects where the skills that the server's seed for this live draws add too little.
        var tables = PlayedLive.Tables;
        // The range runs from 86 Perfects up to the chart's note count: with 100 notes it has 100
        // - 85 = 15 tries, 86 to 100. Try 86 judges parts 0 to 85 Perfect and the rest Great. The
        // sequence is lazy, so playing stops at the first try that reaches rank S.
        var played = Enumerable.Range(86, tables.Charts[(Song, 1)].Notes - 85)
            .Select(perfects => PlayedLive.Play(tables, part => part < perfects ? Judge.Perfect : Judge.Great))
            .FirstOrDefault(each => (ScoreRank)(each.Rank - 1) == ScoreRank.S)
            ?? throw new InvalidOperationException("Not even a live of Perfects alone reaches rank S.");
        PlayerParamater player = played.Player;
        live.isFullCombo = true;
        // Ranks from PlayedLive count one higher than the game's enums, hence the - 1 on both, as
        // in the search above. The guest's scores are passed on their own as well as inside the
        // arrays.
        live.SetResult(
            player.baseScore,
            player.boostScore,
            player.baseScore[RhythmScore.kGuestSlot],
            player.boostScore[RhythmScore.kGuestSlot],
            played.Score,
            94,
            isFever: true,
            (ScoreRank)(played.Rank - 1),
            player.MaxCombo,
            (ComboRank)(played.ComboRank - 1),
            played.Judges,
            played.Judges,
            RhythmSkillUtility.GetSkillInfo(player.GetRhythmSkill(), player.GetRhythmSkillLog()));
        live.judgementLog = player.judgementLog.Encode();
        PlayedLive.LetTheSongPass();
        // Loading comes last, since the result scene reports and shows what Work.rhythmGame holds
        // at that moment.
        SceneManager.Load(SceneNames.RhythmResult);
    }
}
