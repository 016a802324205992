/*
 * Covers the automatic play of a cleared song, the music video, and the measuring of the player's
 * timing with its test live. Each test runs one script in a journey of its own, and the script
 * follows the screens in the order a player meets them. Results and options are read from the
 * static Work, which the next live or screen writes over, so values needed later are copied first.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

/// <summary>The other ways of playing a song.</summary>
public sealed class PlayModeJourneys : JourneyTests
{
    private const int Song = 1;
    private const float WholeSong = 150f;

    [Fact]
    public void ASongThatWasClearedPlaysItselfAsWellAsThePlayerDid() => Play(ClearThenAutoPlay);

    [Fact]
    public void TheMusicVideoPausesOnATouchAndEndsInTheSelection() => Play(MusicVideo);

    [Fact]
    public void TheTimingIsMeasuredTriedAndKept() => Play(AdjustTiming);

    /// <summary>
    /// The Pilot's clear comes first because BtnAuto is for a song that has been cleared, and its
    /// score is the measure for the automatic play.
    /// </summary>
    private static void ClearThenAutoPlay(Journey j)
    {
        j.ReachHome();
        j.StartLive(Song, "HARD");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live))
        {
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        // Kept now, since the automatic play writes its own score into the same Work.rhythmGame.
        int byHand = Work.rhythmGame.totalScore;
        j.ReadResults();

        j.ChooseSong(Song);
        j.ChooseUnit("HARD");
        j.Tap("BtnAuto");
        j.Tap("BtnStart");
        var auto = j.WaitFor<RhythmAutoPlaySeq>();
        j.WaitUntil("the song is under way", () => auto.musicTime > 40f);
        var word = j.WaitFor<RhythmAutoPlayJudge>();
        j.WaitUntil("a judgement shows", () => word.isShown);
        j.Screenshot("auto-play");
        j.SeesNoJapanese("auto-play");
        j.WaitForScene(SceneNames.RhythmResult, WholeSong);
        Assert.Equal((1, 100), (Work.rhythmGame.autoType, Work.rhythmGame.tequnique));
        // A wide range on purpose: 900,000 by hand would allow 300,000 to 1,800,000, so only a
        // score of another order fails.
        Assert.InRange(Work.rhythmGame.totalScore, byHand / 3, byHand * 2);
        j.ReadResults();
    }

    private static void MusicVideo(Journey j)
    {
        j.ReachHome();
        j.StartLive(Song, "VIDEO");
        var video = j.WaitFor<RhythmMVSeq>();
        j.WaitUntil("the video is under way", () => video.musicTime > 30f);
        j.Screenshot("music-video");
        j.Tap("Anywhere");
        Assert.Equal(0f, Time.Scale);

        // Paused, a touch that reaches the screen only brings the pause menu back, should it have gone.
        video.m_stoppingPopup.SetActive(false);
        // The old button must be gone first, or the wait for "Resume" below would find it and
        // prove nothing.
        j.WaitUntil("the menu has gone", () => !Targets.Named("Resume").Any());
        // Called directly, as a touch that reaches the screen would do, and must not set the video
        // going again.
        video.PressedScreen();
        j.WaitFor("Resume");
        Assert.Equal(0f, Time.Scale);
        j.Tap("Resume");
        j.WaitForScene(SceneNames.RhythmSelectMusic, WholeSong);
    }

    private static void AdjustTiming(Journey j)
    {
        RhythmTimingAdjustSeq timing = j.MeasureLate();
        j.Screenshot("timing-measurement");
        Assert.False(timing.m_debugUIMngr.Entity.ActiveInHierarchy, "an ordinary start shows the developer's readout");
        j.Tap("Step-5");
        j.Screenshot("timing-choice");
        j.SeesNoJapanese("timing-choice");
        // The number stands between tags in the text, and the brackets keep -50 or -15 from
        // passing for -5.
        Assert.Contains(">-5<", timing.m_measurementText.Text);

        j.Tap("Test");
        var test = j.WaitFor<RhythmTestLiveSeq>();
        j.WaitUntil("the test plays", test.IsPlaying);
        // The chosen value is lent to the option for the test live only. It is back at 0 once the
        // player quits the test, and -5 stays only after Keep.
        Assert.Equal(-5, Work.option.rhythmTimingAdjustment);
        using (new Pilot(j, test, test.notesMngr))
        {
            j.Watch(6f);
            Application.NotifyFocus(false);
            j.WaitFor("Resume");
            Application.NotifyFocus(true);
            j.Tap("Resume");
            j.WaitUntil("the countdown shows", () => World.FindFirst<RhythmCountDown>() != null, 0.5f);
            j.Screenshot("test-live-countdown");
            Assert.Equal(0f, Time.Scale);
            j.WaitUntil("the countdown is over", () => Time.Scale == 1f);
            j.Watch(6f);
            j.Screenshot("test-live");
            j.WaitUntil("the test is over", () => !test.IsPlaying(), WholeSong);
        }

        // Once more, and this time the player quits part-way: the notes leave with the pause menu.
        j.Tap("Again");
        j.WaitForScene(SceneNames.RhythmAgainScene);
        // The scene has been loaded anew, so the sequence is fetched again; the earlier variable
        // still refers to the finished test.
        test = j.WaitFor<RhythmTestLiveSeq>();
        j.WaitUntil("the test plays again", test.IsPlaying);
        // Held from before the quit, so that the same list can be checked for leftover notes once
        // the menu has gone.
        List<NoteBase.ViewInfo> notesOnScreen = test.m_rhythmTestLiveUIMngr.m_notesViewMngr.m_noteViewInfos;
        j.WaitUntil("notes fall", () => notesOnScreen.Count > 0, 10f);
        j.Tap("Pause");
        j.Tap("Quit");
        j.WaitUntil("the menu has gone", () => !Targets.Named("Quit").Any());
        Assert.Empty(notesOnScreen);
        j.WaitFor("Keep");
        Assert.Equal(0, Work.option.rhythmTimingAdjustment);
        j.Tap("Keep");
        j.WaitForScene(SceneNames.HomeMain);
        Assert.Equal(-5, Work.option.rhythmTimingAdjustment);

        // Before her first live a player may measure, but not try the value in a test live.
        int step = Work.tutorialStep;
        Work.tutorialStep = CSDEF.TUTORIAL.TUTORIAL_STEP_ACTOR_SELECT;
        SceneManager.Load(SceneNames.RhythmTimingAdjust);
        Assert.False(j.WaitFor<RhythmTimingAdjustSeq>().m_testLive.ActiveSelf);
        Work.tutorialStep = step;
    }
}
