/*
 * Drives the song, ranking, unit and live screens as a player would, through taps, wheel turns and
 * key presses on a Journey, and checks the shared state in Work against what the screens show. Two
 * tests each run one journey. The crash test runs two: PlayUntilKilled enters a live and hangs
 * until it is killed, then Resume or GiveUp starts again and answers the offer left by that live.
 * The steps depend on their order, since each tap relies on the page opened before it.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public sealed class SelectionJourneys : JourneyTests
{
    private const int LockedSong = 3;
    /// <summary>
    /// Stamina taken by the live that PrepareALive starts. It is both the limit below which the
    /// drain loop stops and the exact drop expected at the end.
    /// </summary>
    private const int TripleCost = 30;
    /// <summary>
    /// PlayUntilKilled prints this text and KillWhenPrinted waits for it, so both must use the same
    /// constant.
    /// </summary>
    private const string Playing = "The live is on.";

    [Fact]
    public void Songs_are_wheeled_through_downloaded_and_previewed() => Play(BrowseSongs);

    [Fact]
    public void Stamina_is_restored_and_another_unit_takes_the_stage() => Play(PrepareALive);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_live_cut_short_by_a_crash_is_resumed_or_given_up(bool resume)
    {
        KillWhenPrinted(PlayUntilKilled, Playing);
        Play(resume ? Resume : GiveUp);
    }

    private static RhythmGameData Live => Work.rhythmGame;

    private static void BrowseSongs(Journey j)
    {
        // Asks the audio manager by the label of the song's preview, so a different sound playing
        // does not count.
        static bool IsPreviewed(int song) => AudioManager.IsPlayingLabel(MusicMaster.GetMusicLabel(song, isPrv: true));

        j.ReachHome();
        j.ChooseSong(2);
        j.Look("songs");
        Assert.True(IsPreviewed(2));

        // One notch down moves the selection from song 2 to song 3, and one notch up below brings
        // it back.
        j.Wheel(new Vector2(200, 400), -1);
        j.Look("song-locked");
        Assert.Equal(LockedSong, Live.selectMusicId);
        // All four must be false: the old preview has stopped, the locked song has none, and it
        // can be neither chosen nor downloaded.
        Assert.False(IsPreviewed(2) || IsPreviewed(LockedSong) || j.CanTap("BtnDecide") || j.CanTap("BtnDownload"));
        j.Wheel(new Vector2(200, 400), 1);
        j.WaitUntil("the song is back", () => Live.selectMusicId == 2);

        // Single throws unless exactly one button has difficulty 4. Its locked face is then tapped
        // by screen position, at the centre of its rectangle.
        UIDifficultyBtn extreme = World.FindAll<UIDifficultyBtn>().Single(button => button.difficulty == 4);
        var locked = (RectTransform)extreme.m_unSelectBtn.Transform;
        j.Watch(0.5f);
        j.TapAt(RectPoints.LocalToScreen(locked, locked.Rect.Center));
        j.WaitUntil(
            "the lock is explained",
            () => World.FindAll<TextLabel>().Any(text => text.Text == UIDifficultyBtn.kLockedText));
        j.Screenshot("song-difficulty-locked");
        Assert.NotEqual(4, Live.selectDifficulty);

        foreach (string tile in (string[])["Goals", "About", "Ranks"])
        {
            j.Tap("Btn" + tile);
            j.Look("song-" + tile.ToLowerInvariant());
            // The lock explanation must be gone by now, or it would be lying over the page just
            // opened.
            Assert.DoesNotContain(World.FindAll<TextLabel>(), text => text.Text == UIDifficultyBtn.kLockedText);
            j.Press(Keys.Escape);
        }

        j.Tap("HARD");
        j.Tap("BtnGoals");
        j.WaitFor<UIMusicMissionIcon>();
        var missions = j.WaitFor<UIMusicMission>();
        Assert.Equal(Work.systemConfig.musicMission, missions.m_ClearCount.ActiveSelf);
        Assert.Equal("HARD", missions.m_difficultyText.Text);
        j.Tap("BtnInfo");
        Assert.NotEmpty(j.WaitFor<PopupMissionInfo>().m_nameText.Text);
        j.Look("song-goal");
        j.Press(Keys.Escape);
        j.Tap("BtnClose");

        j.Tap("BtnRanks");
        var ranking = j.WaitFor<UIMusicRanking>();
        j.WaitUntil("the first page is there", () => ranking.m_connectingHidUI.ActiveSelf);
        j.Watch(0.5f);
        // The wheel has to carry the list past its first ten places; a row with a rank above 10
        // proves that it moved.
        j.Wheel(new Vector2(568, 300), -20);
        j.Look("ranking-scrolled");
        Assert.Contains(World.FindAll<UIMusicRankingItem>(), row => int.Parse(row.m_rank10.Text) > 10);
        // Rows without a score are skipped; the others must hold bare digits, with no sign or
        // separator. An empty selection would pass here, but First below throws on one.
        Assert.All(
            World.FindAll<UIMusicRankingItem>().Where(row => row.m_rankingScore.Text != ""),
            row => Assert.Matches("^[0-9]+$", row.m_rankingScore.Text));

        // A ranked producer's row opens her profile over the ranking.
        j.Tap(World.FindAll<UIMusicRankingItem>().First(row => row.m_rankingScore.Text != "").Entity);
        var profile = j.WaitFor<UIFriendProfile>();
        Assert.True(
            profile.Get<Canvas>()!.SortingOrder > ranking.GetInParent<Canvas>()!.SortingOrder,
            "The profile stands under the ranking it was opened from.");
        j.Look("ranking-profile");
        j.Press(Keys.Escape);
        // The local is never reassigned, so this wait relies on a closed component comparing equal
        // to null.
        j.WaitUntil("the profile has closed", () => profile == null);
        j.Tap("Followed");
        j.Tap("Near me");
        j.Look("ranking-followed");
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        j.Press(Keys.Escape);
        j.WaitForScene(SceneNames.HomeMain);

        // The previews heard on the list are let go once it has closed and they have faded.
        j.Watch(1.5f);
        Assert.False(AudioManager.IsAudioDataLoaded(MusicMaster.GetMusicLabel(2, isPrv: true)));
    }

    private static void PrepareALive(Journey j)
    {
        j.ReachHome();
        // The live must be unaffordable for the Restore offer to appear. At 30 a round, 70 falls
        // to 40 and then 10, which ends the loop; exactly 30 would go round once more. Each
        // started live is terminated before the next is asked for.
        while (Work.userData.stamina >= TripleCost)
        {
            Work.Import(j.Ask(done =>
                ApiCommand.rhythm.ReadyRhythm(ServerSteps.Owner, 1, 1, 0, 0, 3, Work.userDeck.mainDeck, done)));
            Work.Import(j.Ask(done => ApiCommand.rhythm.TerminateRhythm(ServerSteps.Owner, done)));
        }

        j.ChooseSong(1);
        j.Tap("BtnMode");
        j.Tap("BtnDecide");
        j.Tap("Restore");
        j.Look("recovery");
        j.Tap("BtnUse");
        j.Look("recovery-confirm");
        j.Tap("BtnConfirmUse");
        j.Tap("OK");
        j.TapUntil("the song page is on top", () => j.CanTap("BtnDecide"), "Close");
        // Read after the recovery, because the last assertion expects this value less 30.
        int stamina = Work.userData.stamina;

        // Boosts are won in talks, which the server does not hold.
        Work.userDeck.mainDeck.leaderData!.actorData!.AddAppealSkillData(Work.userDeck.mainDeck.leaderData.actorId);
        j.ChooseUnit("EASY");
        j.Look("unit");
        float againstS = Fill(j.WaitFor<UISelectDeck>().m_pwGauge);
        // The gauge must be neither full nor nearly empty, or the scaled comparison further down
        // would say nothing about the power behind it.
        Assert.InRange(againstS, 0.05f, 0.99f);
        j.Tap("BtnBoosts");
        j.Look("unit-boosts");
        j.WaitFor<BoostIcon>();
        j.Press(Keys.Escape);
        j.Tap("BtnDetails");
        j.Look("unit-details");
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        // Changed before leaving the page, so that the unit page reached again through the guests
        // measures the same power against the higher border. A fill of 0.60 should become 0.60 *
        // 6.3 / 19, about 0.20, compared to two decimals.
        Work.option.rhythmDeckBorder = OptionData.RhythmDeckBorder.DXS;
        j.Press(Keys.Escape);
        j.Look("guests");
        j.Tap(j.WaitFor<UISelectGuestItem>().Entity);

        // The higher ranks need more than three times the power.
        Assert.Equal(againstS * 6.3f / 19f, Fill(j.WaitFor<UISelectDeck>().m_pwGauge), 2);
        Work.option.rhythmDeckBorder = OptionData.RhythmDeckBorder.S;

        j.Tap("BtnNextDeck");
        j.Watch(2);
        j.Screenshot("unit-changed");
        // Both sides are sorted, so the idols may stand in any order, but a missing or extra one
        // fails.
        Assert.Equal(
            Work.userDeck.GetDeck(1)!.Select(member => member.actorId).Order(),
            World.FindAll<HomeCharaSimple>().Select(idol => idol.actorData.actorId).Order());
        j.Tap("BtnStart");
        j.WaitForScene(SceneNames.RhythmMain);
        Assert.Equal((1, stamina - TripleCost), (Work.userDeck.selectDeckId, Work.userData.stamina));
    }

    /// <summary>
    /// The fill is the right anchor as a fraction of the parent's width. Since ?? reacts to a real
    /// null alone, OrNull comes first, and a gauge without its own bar falls back to its own
    /// rectangle.
    /// </summary>
    private static float Fill(InstantBarGauge gauge) => (gauge.m_gauge.OrNull() ?? gauge.RectTransform).AnchorMax.X;

    /// <summary>
    /// Never returns. The text is printed after the live scene is reached, so the kill falls inside
    /// a live, and the endless sleep keeps the journey from ending by itself.
    /// </summary>
    private static void PlayUntilKilled(Journey j)
    {
        j.ReachHome();
        j.StartLive(2, "NORMAL");
        j.WaitForScene(SceneNames.RhythmMain);
        Console.WriteLine(Playing);
        Thread.Sleep(Timeout.Infinite);
    }

    private static void Resume(Journey j)
    {
        ReachTheOffer(j);
        int stamina = Work.userData.stamina;
        j.Tap("Resume");
        j.WaitForScene(SceneNames.RhythmMain);
        var live = j.WaitFor<RhythmGameSeq>();
        j.Watch(3);
        // These must match what PlayUntilKilled chose: song 2 on NORMAL, which is difficulty 2.
        Assert.Equal((2, 2, 1), (Live.selectMusicId, Live.selectDifficulty, Live.consumeMode));
        Assert.NotNull(Live.guest);
        // Stamina may have risen since the offer but must not have fallen, as resuming is not paid
        // for again.
        Assert.InRange(Work.userData.stamina, stamina, int.MaxValue);

        // Played to its end with a pause on the way, the resumed live is reported and taken.
        using (new Pilot(j, live))
        {
            j.Watch(6f);
            // Losing focus is what pauses the live. Focus is given back before Resume is tapped,
            // and the pilot stays in place until the song is over.
            Application.NotifyFocus(false);
            j.WaitFor("Resume");
            Application.NotifyFocus(true);
            j.Tap("Resume");
            j.WaitUntil("the song is over", () => !live.IsPlaying(), 150f);
        }

        j.WatchScore();
        Assert.False(j.CanTap("BtnOK"), "the report was refused");
    }

    private static void GiveUp(Journey j)
    {
        ReachTheOffer(j);
        j.Tap("Give up");
        // A start on the day after the one cut short comes home through that day's login cards.
        j.GoOnHome(greeted: false);
        // A new live must start normally, which shows that the abandoned one no longer stands in
        // the way.
        j.StartLive(2);
        j.WaitForScene(SceneNames.RhythmMain);
    }

    /// <summary>
    /// Stops with the offer still unanswered, so that each caller can make its own choice.
    /// </summary>
    private static void ReachTheOffer(Journey j)
    {
        j.ReachResumeOffer("live");
        j.Look("resume");
    }
}
