using Solvaren.Content.Audio;
using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Journeys;

/// <summary>The Rozororuv live: its entry, a whole live, an ended one and the result.</summary>
[Collection(RealTime.Name)]
public sealed class RozororuvJourneys : JourneyTests
{
    private const int Song = 1;
    private const float WholeSong = 150f;
    private const string Playing = "The Rozororuv live is on.";

    /// <summary>The production's first grade mission, which only a Rozororuv live moves on and its result tells of.</summary>
    private const int OurOwnShow = 100205;

    /// <summary>The seed of the local server's chances from which the whole live draws a good show.</summary>
    private const int GoodDraws = 1;

    [Fact]
    public void TheMenuLeadsToARozororuvLiveThatIsEndedEarlyAndShowsItsResult() => Play(EndEarly);

    [Fact]
    public void ADeveloperReadsHowTheLiveGathersItsFansStepByStep() =>
        Play(ReadTheFans, new JourneyOptions { IsDeveloper = true });

    [Fact]
    public void AWholeRozororuvLivePaysItsFansOnceAndItsGradesRise() =>
        Play(Whole, new JourneyOptions { ServerSeed = GoodDraws });

    [Fact]
    public void AStageMovieIsFilmedWithItsProgressAndTheLivePlaysOverIt() =>
        Play(FilmTheMovie, new JourneyOptions { InWindow = true });

    [Fact]
    public void TheStagesPopupFilmsAMovieAndDeletesItButKeepsTheStandIn() =>
        Play(FilmAndDelete, new JourneyOptions { InWindow = true });

    [Fact]
    public void AQuickChangeOfCentreShowsOnlyTheLastAndARefusedFinishLeavesForTheHome() => Play(RefusedFinish);

    [Fact]
    public void AStageOpeningWithoutHerMovieGivesWayToTheStageShow() =>
        Play(OpeningWithoutMovie, new JourneyOptions { InWindow = true });

    [Fact]
    public void ALiveThatFillsTheMeterLeadsThroughItsNewsAndEveryHelpIntoARozororuvLive() => Play(FillByALive);

    /// <summary>
    /// The tutorial and the lives before the Rozororuv live would take minutes in real time, and what they show has
    /// journeys of its own in a window: they play on the stepped clock, and the game starts again in a window for the
    /// Rozororuv live that they open.
    /// </summary>
    [Fact]
    public void ANewProducersFirstLivesOpenARozororuvLiveThatPlaysWholeWithItsMoments()
    {
        var newAccount = new JourneyOptions { TutorialStage = CSDEF.TUTORIAL.TUTORIAL_STEP_START };
        Play(FirstLivesOfANewAccount, newAccount);
        Play(FirstRozororuvLive, newAccount with { InWindow = true });
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("mission")]
    public void TheHomeBannerAndAnIdolsFanMissionLeadToTheRozororuvLive(string entry) =>
        Play(Enter, new JourneyOptions { Argument = entry });

    [Theory]
    [InlineData("4x3", 960, 720)]
    [InlineData("21x9", 1680, 720)]
    public void TheRozororuvScreensFitWindowsOfOtherShapes(string shape, int width, int height) =>
        Play(Shapes, new JourneyOptions { Argument = shape, WindowWidth = width, WindowHeight = height });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARozororuvLiveCutShortByACrashIsResumedAndPaidOnceOrGivenUp(bool resume)
    {
        KillWhenPrinted(PlayUntilKilled, Playing);
        Play(resume ? Resume : GiveUp);
    }

    /// <summary>Plays normal lives, as the results report them, until the live meter opens the first stage.</summary>
    /// <param name="leaveOneLive">Stops while one more such live is still needed to fill the meter.</param>
    internal static void FillTheLiveMeter(Journey j, bool leaveOneLive = false)
    {
        // Lives that take three times the stamina fill three times as much, unless a live as a player starts it follows.
        int consume = leaveOneLive ? CSDEF.RHYTHM.RHYTHM_CONSUME_NORMAL : CSDEF.RHYTHM.RHYTHM_CONSUME_3_TIMES;
        int gain = 0;
        while (Work.userData.superLivePoint + (leaveOneLive ? gain : 0) < Work.userData.superLivePointMax)
        {
            int before = Work.userData.superLivePoint;
            Work.Import(PlayedLive.Finish(j, Song, consume: consume));
            gain = Work.userData.superLivePoint - before;
        }
    }

    /// <summary>
    /// From a home whose meter lacks one live: that live, played by hand, fills it; the result and the home tell of
    /// it, and the menu leads to the Rozororuv live, each screen explaining itself once, up to its start.
    /// </summary>
    private static void EnterByTheLiveThatFillsTheMeter(Journey j)
    {
        FillTheMeterByALive(j);
        EnterFromTheMenu(j);
    }

    /// <summary>That live, played by hand, and the news of its result and of the home, read.</summary>
    private static void FillTheMeterByALive(Journey j)
    {
        j.StartLive(Song);
        var normal = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", normal.IsPlaying);
        using (new Pilot(j, normal))
        {
            j.WaitUntil("the song is over", () => !normal.IsPlaying(), WholeSong);
        }

        j.WatchScore();
        j.TapUntil(
            "the live meter is full",
            () => World.FindFirst<UISecondResult>() is { } rewards && rewards.m_liveReadyAnimation.ActiveInHierarchy,
            "OK",
            "BtnNext");
        j.Watch(0.5f);
        j.Look("rozororuv-meter-full");
        Assert.True(Work.userData.canSuperLive);

        j.TapUntil("the home tells the news", () => SceneManager.currentSceneName == SceneNames.HomeMain
            && World.FindFirst<PopupTutorialDescription>() != null, "OK", "BtnNext");
        ReadTheHelpOf(j, HelpGroup.L_NOTICE_ROZORORUV, "rozororuv-help-news");
        j.WaitUntil("the home is idle", () => HomeMainRoot.isEnableChangeMode);
    }

    /// <summary>From the home, with the live meter full, to the start of the Rozororuv live, each screen explaining
    /// itself once.</summary>
    private static void EnterFromTheMenu(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnRozororuv");
        j.WaitForScene(SceneNames.RozororuvLiveSelect);
        ReadTheHelpOf(j, HelpGroup.L_ROZORORUV_TOP, "rozororuv-help-top");
        ReadTheHelpOf(j, HelpGroup.L_ROZORORUV_SELECT_CENTER, "rozororuv-help-centre");

        j.Tap("BtnStart");
        j.WaitFor<PopupRozororuvDLMovie>(WholeSong);
        j.Tap("BtnWithout");
        ReadTheHelpOf(j, HelpGroup.L_ROZORORUV_GAME, "rozororuv-help-live");
    }

    private static void FillByALive(Journey j)
    {
        j.ReachHome();
        FillTheLiveMeter(j, leaveOneLive: true);
        Assert.False(Work.userData.canSuperLive);
        EnterByTheLiveThatFillsTheMeter(j);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 5f, WholeSong);
        AssertTheHomeSleeps();

        // The home's music is not held while the live plays, and plays again once the home is back.
        Assert.Equal(0, AudioManager.GetLabelSamples(MenuMusic.Home));
        j.Screenshot("rozororuv-after-a-live");
        j.Tap("Pause");
        j.Tap("End now");
        ReadTheHelpOf(j, HelpGroup.L_ROZORORUV_RESULT_GROUP, "rozororuv-help-grades");

        j.WaitForScene(SceneNames.RhythmResultRozororuvLive);
        var result = j.WaitFor<UIRhythmRozororuvResult>();
        j.WaitUntil("every idol is shown", () => result.step == UIRhythmRozororuvResult.Step.Wait, 60f);
        ExpectTheGradeMission(j);
        ReadTheMissions(j);
        j.Tap("BtnResultNext");
        j.WaitForScene(SceneNames.HomeMain);
        j.Watch(1);
        Assert.Null(World.FindFirst<PopupTutorialDescription>());
        j.WaitUntil("the home's music plays", () => AudioManager.IsPlayingLabel(MenuMusic.Home));
    }

    /// <summary>
    /// A new producer's tutorial, and the ordinary live after it, leave the meter one live short; the live that fills
    /// it opens a Rozororuv live, which plays whole: its title card, the leaps of its notes, the faces of those who
    /// wait turning as they come in, its clear, and the leaps of its group exp.
    /// </summary>
    private static void FirstLivesOfANewAccount(Journey j)
    {
        TutorialJourneys.PlayItAll(j);

        // Greeting in another outfit, the navigator may ask whether to keep it.
        j.TapUntil("the home's menus are back", () => j.CanTap("Live"), "BtnTalkChoice1");
        int meter = Work.userData.superLivePoint;
        Assert.InRange(meter, 1, Work.userData.superLivePointMax - 1);
        FillTheMeterByALive(j);
    }

    /// <summary>Back at the title after those lives, the menu leads to the Rozororuv live that they opened.</summary>
    private static void FirstRozororuvLive(Journey j)
    {
        j.ReachHome();
        EnterFromTheMenu(j);

        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        var moments = World.FindFirst<RhythmRozororuvFullScreenEffectMngr>()!;
        j.WaitUntil("the title card is up", () => moments.isPlay, WholeSong);
        j.Watch(1.5f);
        j.Look("new-rozororuv-title-card");

        j.WaitUntil("the live is under way", live.IsPlaying, WholeSong);
        AssertTheHomeSleeps();
        var screen = World.FindFirst<RhythmRozororuvUIMngr>()!;
        Assert.True(screen.m_autoPlayImage.ActiveInHierarchy, "No mark says that the idols play by themselves.");
        var strip = World.FindFirst<RhythmRozororuvIconMngr>()!;
        int[] waiting = [.. strip.m_charaIcon.Select(icon => icon.characterId)];
        Assert.DoesNotContain(0, waiting);
        var leaps = World.FindFirst<RhythmRozororuvEffectMngr>()!;
        j.WaitUntil("sparks leap to the gauge", () => leaps.leapEffectObjPool.Count(leap => leap.isEnabled) >= 2, WholeSong);
        j.Look("new-rozororuv-leaps");
        j.WaitUntil(
            "a face of the strip has turned",
            () => !strip.m_charaIcon.Select(icon => icon.characterId).SequenceEqual(waiting),
            WholeSong);
        j.Watch(0.4f);
        j.Look("new-rozororuv-strip-turns");

        j.WaitUntil("the live is cleared", () => live.seqState == BaseRhythm.SeqState.Finish, WholeSong);
        j.Watch(1f);
        Assert.True(moments.isPlay);
        j.Look("new-rozororuv-clear");

        // Sparks leap to the group exp while it counts up, for 3 s, which on a busy machine may begin some seconds after
        // its panel is up. Each flies for a fifth of a second, which a window whose frames come slowly may pass within
        // one frame: one that has flown from where it rested after the live counts as well as one in flight.
        Vector3?[] rested = [.. leaps.leapEffectObjPool.Select(leap => leap.isEnabled ? null : (Vector3?)leap.Transform.LocalPosition)];
        bool hasLeapt(RhythmRozororuvLeapEffect leap, int index) =>
            leap.isEnabled || (rested[index] is { } at && leap.Transform.LocalPosition != at);
        j.WaitFor("GroupResult", 30f);
        Assert.False(screen.m_autoPlayImage.ActiveInHierarchy, "The automatic play's mark stays over the result.");
        j.WaitUntil("sparks leap to the group exp", () => leaps.leapEffectObjPool.Where(hasLeapt).Any(), 30f);
        j.Look("new-rozororuv-group-exp");
        j.Watch(3.2f);
        j.Look("new-rozororuv-grade");

        ReachTheResult(j);
        var result = j.WaitFor<UIRhythmRozororuvResult>();
        Assert.True(Work.rozororuvLive.getFan > 0);
        j.WaitUntil("every idol is shown", () => result.step == UIRhythmRozororuvResult.Step.Wait, 60f);
        ReadTheMissions(j);
        j.Look("new-rozororuv-result");
    }

    /// <summary>The home's room stays asleep under the live, where its stage would otherwise show through.</summary>
    private static void AssertTheHomeSleeps()
    {
        string[] rooms = [.. World.FindAll<HomeBackground>().Select(room => $"{room.Entity.Name} in {room.Entity.Scene?.Name}")];
        Assert.True(rooms.Length == 0, $"The home's room is up under the live: {string.Join(", ", rooms)}");
    }

    private static void ReadTheHelpOf(Journey j, HelpGroup group, string look)
    {
        bool isOpen() => Work.homeData.TutorialDescriptionGroupId == (int)group
            && World.FindFirst<PopupTutorialDescription>() != null;
        j.WaitUntil($"the help of {group} is up", isOpen, WholeSong);
        j.Watch(1);
        j.Look(look);
        j.TapUntil($"the help of {group} is read", () => !isOpen(), "BtnHelpClose", "BtnHelpNext");
    }

    private static void Shapes(Journey j)
    {
        string shape = j.Options.Argument;
        OpenFromTheMenu(j);
        j.Look($"rozororuv-{shape}-select");
        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 20f, WholeSong);
        j.Screenshot($"rozororuv-{shape}-live");
        j.Tap("Pause");
        j.Tap("End now");
        ReachTheResult(j);
        var result = j.WaitFor<UIRhythmRozororuvResult>();
        j.WaitUntil("every idol is shown", () => result.step == UIRhythmRozororuvResult.Step.Wait, 60f);
        ReadTheMissions(j);
        j.WaitUntil("the centre stands", () => result.actor != null && result.m_actorFilm.ActiveSelf, 30f);
        j.Look($"rozororuv-{shape}-result");
    }

    private static void Enter(Journey j)
    {
        j.ReachHome();
        FillTheLiveMeter(j);
        if (j.Options.Argument == "banner")
        {
            FollowTheBanner(j);
        }
        else
        {
            FollowTheFanMission(j);
        }

        j.WaitForScene(SceneNames.RozororuvLiveSelect);
        ReadEveryHelp(j);
        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", live.IsPlaying, WholeSong);
    }

    private static void FollowTheBanner(Journey j)
    {
        j.WaitUntil("the banners are up", () => World.FindAll<CreateBannerPrefab>()
            .Any(creator => creator.m_Position == UIBanner.Position.LeftBottom && creator.instance != null));
        var banners = World.FindAll<CreateBannerPrefab>()
            .First(creator => creator.m_Position == UIBanner.Position.LeftBottom).instance!;
        j.TurnBannersTo(banners, banners.count - 1);
        j.Watch(0.5f);
        j.Look("rozororuv-banner");
        j.OpenBanner(banners, banners.count - 1);
    }

    private static void FollowTheFanMission(Journey j)
    {
        // Her third and fourth missions count fans; the first may be taken already.
        int leader = Work.userDeck.mainDeck.First().actorId;
        int[] fans = [(2000 + leader) * 10 + 3, (2000 + leader) * 10 + 4];
        UIMissionIcon? FanMission() => World.FindAll<UIMissionIcon>()
            .FirstOrDefault(icon => fans.Contains(icon.missionId) && icon.m_MoveObj.Entity.ActiveInHierarchy);
        j.Tap("BtnMenuArea");
        j.Tap("BtnMissions");
        j.WaitForScene(SceneNames.Mission);

        // The lives that filled the meter have earned rewards, which the screen gives first.
        j.WaitFor<PopupMissionReceive>();
        j.TapUntil("the rewards are taken", () => UIMission.instance.m_UIBase.ActiveSelf
            && UICommonPopup.GetUICommonPopupNum() == 0, "OK");
        j.Tap("IdolTab");
        j.WaitFor<PopupSelectActor>();
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.masterId == leader).Entity);
        j.TapUntil("her fan mission is listed", () => FanMission() != null && UICommonPopup.GetUICommonPopupNum() == 0, "OK");
        j.Watch(0.5f);
        j.Look("rozororuv-mission");
        j.Tap(FanMission()!.m_MoveObj.Entity);
    }

    private static void PlayUntilKilled(Journey j)
    {
        OpenFromTheMenu(j);
        j.Tap("BtnNext");
        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", live.IsPlaying, WholeSong);
        Console.WriteLine(Playing);
        Thread.Sleep(Timeout.Infinite);
    }

    private static void Resume(Journey j)
    {
        ReachTheOffer(j);
        int fansBefore = Work.actorDataList.Sum(actor => actor.fanaticCountTotal);
        j.Tap("Resume");
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        Assert.Equal((RhythmRozororuvSeq.kMusicId, 1, 2), (Work.rozororuvLive.musicId, Work.rozororuvLive.stageId, Work.rozororuvLive.leaderId));
        Assert.NotEmpty(Work.rozororuvLive.interruption.emotionInfos);
        j.TapUntil("the live is under way", live.IsPlaying, "BtnHelpClose", "BtnHelpNext");
        ReachTheResult(j);
        Assert.Equal(fansBefore + Work.rozororuvLive.getFan, Work.actorDataList.Sum(actor => actor.fanaticCountTotal));
        var again = j.Ask(done => ApiCommand.rozororuv.GetUnfinishedRozororuvData(ServerSteps.Owner, done));
        Assert.Null(again.GetChild("rozororuv_data"));
    }

    private static void GiveUp(Journey j)
    {
        ReachTheOffer(j);
        int fansBefore = Work.actorDataList.Sum(actor => actor.fanaticCountTotal);
        j.Tap("Give up");
        // A start on the day after the one cut short comes home through that day's login cards.
        j.GoOnHome(greeted: false);
        Assert.Equal(fansBefore, Work.actorDataList.Sum(actor => actor.fanaticCountTotal));
        Assert.False(Work.hasRozororuvSuspended);
    }

    private static void ReachTheOffer(Journey j)
    {
        j.ReachResumeOffer("live");
        j.Look("rozororuv-resume");
        Assert.Contains(
            World.FindAll<Engine.Ui.TextLabel>(),
            label => label.Text.StartsWith("Your last Rozororuv live", StringComparison.Ordinal));
    }

    internal static void OpenFromTheMenu(Journey j)
    {
        j.ReachHome();
        FillTheLiveMeter(j);
        j.Tap("BtnMenuArea");
        j.Tap("BtnRozororuv");
        j.WaitForScene(SceneNames.RozororuvLiveSelect);
        ReadEveryHelp(j);
    }

    private static void ReadTheFans(Journey j)
    {
        OpenFromTheMenu(j);
        var select = j.WaitFor<UIRozororuvReady>();
        j.WaitUntil("the centre stands in 3D", () => select.actor != null && select.m_actorFilm.ActiveSelf, 30f);
        j.Tap("BtnNext");
        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 8f, WholeSong);
        Assert.Null(World.FindFirst<RhythmRozororuvDebugFanInfo>());
        j.Tap("SwitchFans");
        var readout = j.WaitFor<RhythmRozororuvDebugFanInfo>();
        j.WaitUntil("the fans are listed", () => readout.m_debugSkillState!.Text.Contains("総ファン"), 10f);
        Assert.StartsWith("ファンチェンジ情報 キャパ:", readout.m_debugSkillState!.Text);
        j.Screenshot("developer-rozororuv-fans");
        j.Tap("SwitchFans");
        j.WaitUntil("the readout is erased", () => !readout.Entity.ActiveSelf);
    }

    private static void EndEarly(Journey j)
    {
        OpenFromTheMenu(j);
        var select = j.WaitFor<UIRozororuvReady>();
        j.WaitUntil("the centre stands in 3D", () => select.actor != null && select.m_actorFilm.ActiveSelf, 30f);
        j.Watch(1);
        j.Look("rozororuv-select");
        LookAtTheLadders(j);
        var nobody = OpenTheRanking(j);
        Assert.True(nobody.m_userNone.ActiveSelf, "nobody has played a Rozororuv live yet");
        CloseTheRanking(j);
        Assert.Equal(1, select.selectStageId);
        j.Tap("BtnNext");
        StartTheLive(j, film: false, look: "rozororuv-movie");

        // Without the stage's opening on the device it is passed over, and the lanes come on at the same time.
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the opening is on", () => live.seqState == BaseRhythm.SeqState.BeforeStart, WholeSong);
        Assert.False(live.isOpeningMovie);
        j.Screenshot("rozororuv-opening-passed");
        j.Watch(4);
        // Without any movie the stage show plays its own opening behind the title card, as a filmed one would.
        Assert.True(RhythmUtility.GetRhythmCutscene()!.cutsceneTime > 3f, "the stage stands still in the night");
        j.Screenshot("rozororuv-title-card");
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 20f, WholeSong);

        // The song is the centre's own: she leads it in her voice, from the track that came down for her.
        string song = RozororuvCentreSong.GetMusicLabel(Work.rozororuvLive.leaderId);
        Assert.Equal($"MEL_0009_C{Work.rozororuvLive.leaderId:D2}", song);
        Assert.True(AudioManager.IsPlayingLabel(song), $"{song} does not play");
        Assert.False(AudioManager.IsPlayingLabel(MusicMaster.GetMusicLabel(RhythmRozororuvSeq.kMusicId)));

        // Without her movie the stage show stands in for it, with the idols of the lanes and she in the centre.
        var show = RhythmUtility.GetRhythmCutscene()!;
        Assert.Equal(Work.rozororuvLiveUserInfo.leaderId, show.members![0]);
        Assert.Equal(5, show.members.Count);
        j.Screenshot("rozororuv-live");
        // The icon of the idol who comes in bursts for a second.
        j.WaitFor("LaneChange(Clone)", WholeSong);
        j.Screenshot("rozororuv-live-change");
        j.Tap("Pause");
        j.Watch(1);
        j.Screenshot("rozororuv-pause");
        j.Tap("End now");
        j.WaitFor("GroupResult", 30f);
        j.Watch(1.5f);
        j.Screenshot("rozororuv-end-count");
        j.Watch(5);
        j.Screenshot("rozororuv-end");
        Assert.True(Work.rozororuvLive.getFan > 0);

        ReachTheResult(j);
        var result = j.WaitFor<UIRhythmRozororuvResult>();
        j.Watch(1);
        j.Screenshot("rozororuv-result-reveal");
        j.WaitUntil("every idol is shown", () => result.step == UIRhythmRozororuvResult.Step.Wait, 60f);
        ReadTheMissions(j);
        j.Watch(1);
        j.Look("rozororuv-result");
        j.Tap("BtnResultNext");
        j.WaitForScene(SceneNames.HomeMain);
    }

    private static void Whole(Journey j)
    {
        OpenFromTheMenu(j);
        int fansBefore = Work.actorDataList.Sum(actor => actor.fanaticCountTotal);

        // Nobody taps in a Rozororuv live: a lottery judges its notes from the seed that the server hands out, and the
        // grade mission asks for more than an unlucky draw gives. The journey's server draws the same seeds each time.
        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", live.IsPlaying, WholeSong);
        ReachTheResult(j);
        int gained = Work.rozororuvLive.getFan;
        Assert.True(gained > 0);
        Assert.Equal(fansBefore + gained, Work.actorDataList.Sum(actor => actor.fanaticCountTotal));
        var result = j.WaitFor<UIRhythmRozororuvResult>();
        j.WaitUntil("the centre stands", () => result.actor != null && result.m_actorFilm.ActiveSelf, 30f);
        j.WaitUntil("a grade rises", () => result.step == UIRhythmRozororuvResult.Step.RankUpUpdate, 60f);
        j.Watch(0.5f);
        j.Screenshot("rozororuv-grade-up");
        j.WaitUntil("every idol is shown", () => result.step == UIRhythmRozororuvResult.Step.Wait, 60f);
        ExpectTheGradeMission(j);
        ReadTheMissions(j);
        j.Look("rozororuv-result-whole");
        j.Tap("BtnBoosts");
        j.WaitFor<UISelectMusicSkillBoost>();
        j.Watch(1.5f);
        j.Look("rozororuv-result-boosts");
        j.Press(Keys.Escape);
        j.WaitUntil("the boosts have closed", () => World.FindFirst<UISelectMusicSkillBoost>() == null);
        j.Tap("BtnResultNext");
        j.WaitForScene(SceneNames.HomeMain);

        // The live is closed: reporting it again is refused, and pays nothing.
        var again = j.Ask(done => ApiCommand.rozororuv.GetUnfinishedRozororuvData(ServerSteps.Owner, done));
        Assert.Null(again.GetChild("rozororuv_data"));

        // The producer now stands in the ranking, with the points of the live. The live spent one stage of the meter,
        // so the menu offers the Rozororuv live again once lives have filled it again.
        ReadEveryHelp(j);
        FillTheLiveMeter(j);
        j.Tap("BtnMenuArea");
        j.Tap("BtnRozororuv");
        j.WaitForScene(SceneNames.RozororuvLiveSelect);
        var ranking = OpenTheRanking(j);
        j.WaitUntil("her row is listed", () => World.FindAll<UIRozororuvRankingItem>().Any(row => row.m_rankingScore.Text != ""));
        Assert.All(
            World.FindAll<UIRozororuvRankingItem>().Where(row => row.m_rankingScore.Text != ""),
            row => Assert.Matches("^[0-9]+$", row.m_rankingScore.Text));
        Assert.False(ranking.m_userNone.ActiveSelf);
        j.Watch(1);
        j.Look("rozororuv-ranking");
        j.Tap("Near me");
        j.Watch(1);
        CloseTheRanking(j);
    }

    private static void RefusedFinish(Journey j)
    {
        OpenFromTheMenu(j);
        var select = j.WaitFor<UIRozororuvReady>();
        j.WaitUntil("the centre stands in 3D", () => select.actor != null, 30f);

        // She who was asked for before the last change is not shown when she comes.
        j.Tap("BtnNext");
        j.Tap("BtnNext");
        j.WaitUntil("the last centre stands", () => select.actor != null && select.actor.actorData.actorId == select.actorId, 30f);
        j.Watch(2);
        Assert.Single(select.m_actorLocator.Children);
        Assert.Equal(select.actorId, Work.rozororuvLiveUserInfo.leaderId);

        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 5f, WholeSong);

        // The live is closed behind the game's back, so that its own report is refused.
        var data = Work.rozororuvLive;
        j.Ask(done => ApiCommand.rozororuv.FinishRozororuvLive(
            ServerSteps.Owner, data.musicId, data.stageId, data.leaderId, 0, $"{{\"0\":0,\"{data.leaderId}\":0}}", done));
        j.Tap("Pause");
        j.Tap("End now");
        j.WaitUntil("the refusal is told", () => UICommonPopup.GetUICommonPopupNum() > 0, 30f);
        j.Look("rozororuv-refused");
        j.Tap("OK");
        j.WaitForScene(SceneNames.HomeMain, 30f);
    }

    private static void FilmTheMovie(Journey j)
    {
        OpenFromTheMenu(j);
        StartTheLive(j, film: true, look: "rozororuv-movie");
        int stage = Work.rozororuvLiveUserInfo.stageId;
        foreach (string name in (string[])[RozororuvMovieFile.GetOpeningName(stage), RozororuvMovieFile.GetEndingName(stage)])
        {
            Assert.InRange(new FileInfo(RozororuvMovieFile.FindNamed(name)!).Length, 100_000, 20_000_000);
        }

        // The stage's opening plays through the centre's call and the title card, then her own movie.
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        var movie = j.WaitFor<RhythmRozororuvMovie>();
        j.WaitUntil("the opening plays", () => live.isOpeningMovie && movie.isPlaying && movie.m_screen.Enabled, WholeSong);
        Assert.Equal(RozororuvMovieFile.GetOpeningName(stage), Path.GetFileNameWithoutExtension(movie.path));
        j.Watch(5);
        j.Screenshot("rozororuv-opening");
        Assert.True(live.isOpeningMovie, "the opening lasts through the title card");
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 12f, WholeSong);
        Assert.Equal(RozororuvMovieFile.Find(RhythmRozororuvSeq.kMusicId, stage, Work.rozororuvLiveUserInfo.leaderId), movie.path);
        Assert.True(movie.isPlaying && movie.m_screen.Enabled, "the live plays over its movie");
        j.Screenshot("rozororuv-movie-live");
        j.Tap("Pause");
        float paused = movie.position;
        j.Watch(1);
        Assert.Equal(paused, movie.position);
        j.Tap("Resume");
        j.WaitUntil("the movie goes on", () => movie.isPlaying && movie.position != paused, 10f);
        j.Screenshot("rozororuv-movie-resumed");

        // Ended now, the stage's ending plays under the result panel.
        j.Tap("Pause");
        j.Tap("End now");
        j.WaitUntil("the ending plays", () => live.isEndingMovie && movie.isPlaying && movie.m_screen.Enabled, 30f);
        Assert.Equal(RozororuvMovieFile.GetEndingName(stage), Path.GetFileNameWithoutExtension(movie.path));
        j.WaitFor("GroupResult", 30f);
        j.Watch(2);
        j.Screenshot("rozororuv-ending");
    }

    private static void FilmAndDelete(Journey j)
    {
        OpenFromTheMenu(j);
        var stages = OpenTheStages(j);
        j.Look("rozororuv-stages");
        var ready = World.FindFirst<UIRozororuvReady>()!;
        Assert.Equal(stages.m_lockOpen[1..], ready.m_stageBtn[1..].Select(button => button.m_lockText), (a, b) => a.Text == b.Text);
        Assert.Equal([true, true, true], stages.m_mvNotDownloadBadge.Select(badge => badge.ActiveSelf));
        Assert.Equal([false, true, true], stages.m_lockPanel.Select(panel => panel.ActiveSelf));

        // The first idol's first stage is the stand-in, which stays; another idol's movie can go.
        FilmTheFirstStage(j, stages);
        Assert.False(stages.m_deleteBtn[0].Interactable);
        j.Look("rozororuv-stages-filmed");
        j.Tap("BtnClose");
        j.Tap("BtnNext");
        stages = OpenTheStages(j);
        FilmTheFirstStage(j, stages);
        Assert.True(stages.m_deleteBtn[0].Interactable);
        j.Tap(stages.m_deleteBtn[0].Entity);
        j.WaitUntil("the movie is gone", () => stages.m_mvNotDownloadBadge[0].ActiveSelf);
        var data = Work.rozororuvLiveUserInfo;
        Assert.False(RozororuvMovieFile.IsCached(data.musicId, 1, data.leaderId));
        Assert.True(RozororuvMovieFile.IsCached(data.musicId, RozororuvMovieFile.kFallbackStage, RozororuvMovieFile.kFallbackActor));
    }

    /// <summary>The first live has raised the production to its second grade, and the result tells of its mission.</summary>
    private static void ExpectTheGradeMission(Journey j)
    {
        j.WaitFor<PopupMissionReceive>();
        string name = MissionMaster.Get(OurOwnShow)!.name;
        Assert.Contains(World.FindAll<PopupMissionReceiveIcon>(), row => row.m_nameText.Text == name);
        Assert.Equal(CSDEF.MISSION.STATUS_CLEAR, Work.missionData.Get(OurOwnShow)!.status);
    }

    /// <summary>Closes the missions that the live achieved when there are any, and the help that follows.</summary>
    private static void ReadTheMissions(Journey j)
    {
        j.Watch(1);
        if (World.FindFirst<PopupMissionReceive>() != null)
        {
            j.Watch(1);
            j.Look("rozororuv-result-missions");
            j.Tap("OK");
        }

        // The help of the idols' grades opens once, after the missions.
        j.WaitFor<PopupTutorialDescription>();
        j.Watch(0.5f);
        j.Look("rozororuv-result-help");
        j.ReadHelp();
    }

    private static void OpeningWithoutMovie(Journey j)
    {
        // The second idol's first stage is filmed, with the stage's opening, and her movie deleted again.
        OpenFromTheMenu(j);
        j.Tap("BtnNext");
        var stages = OpenTheStages(j);
        FilmTheFirstStage(j, stages);
        j.Tap(stages.m_deleteBtn[0].Entity);
        j.WaitUntil("the movie is gone", () => stages.m_mvNotDownloadBadge[0].ActiveSelf);
        j.Tap("BtnClose");
        var data = Work.rozororuvLiveUserInfo;
        Assert.Null(RozororuvMovieFile.Find(data.musicId, 1, data.leaderId));
        Assert.NotNull(RozororuvMovieFile.FindNamed(RozororuvMovieFile.GetOpeningName(1)));

        StartTheLive(j, film: false);
        var live = j.WaitFor<RhythmRozororuvSeq>(WholeSong);
        var movie = j.WaitFor<RhythmRozororuvMovie>();
        j.WaitUntil("the opening plays", () => live.isOpeningMovie && movie.m_screen.Enabled, WholeSong);
        j.WaitUntil("the live is under way", () => live.IsPlaying() && live.musicTime > 5f, WholeSong);
        Assert.False(movie.isOpen || movie.m_screen.Enabled, "the stage show is seen behind the lanes");
        j.Screenshot("rozororuv-after-opening");
    }

    private static PopupRozororuvStageInfo OpenTheStages(Journey j)
    {
        j.Tap("BtnStageInfo");
        var stages = j.WaitFor<PopupRozororuvStageInfo>();
        j.Watch(0.5f);
        return stages;
    }

    private static void FilmTheFirstStage(Journey j, PopupRozororuvStageInfo stages)
    {
        j.Tap(stages.m_downloadBtn[0]);
        j.WaitUntil("the filming has started", () => stages.m_filming.Entity.ActiveSelf);
        j.WaitUntil("the movie is filmed", () => stages.m_deletePanel[0].ActiveSelf, WholeSong);
        Assert.False(stages.m_mvNotDownloadBadge[0].ActiveSelf);
    }

    /// <summary>Starts the live from the ready screen, and films its stage movie or plays without it.</summary>
    internal static void StartTheLive(Journey j, bool film, string? look = null)
    {
        j.Tap("BtnStart");
        var offer = j.WaitFor<PopupRozororuvDLMovie>(WholeSong);
        j.Watch(0.5f);
        if (look != null)
        {
            j.Look($"{look}-offer");
        }

        if (!film)
        {
            j.Tap("BtnWithout");
            PassTheHelpOfTheLive(j);
            return;
        }

        j.Tap("BtnDownload");
        var select = j.WaitFor<RozororuvLiveSelect>();
        j.WaitUntil("the filming is half done", () => select.movieProgress > 0.5f, WholeSong);
        if (look != null)
        {
            j.Screenshot($"{look}-filming");
            Assert.StartsWith("Filming the stage", offer.m_downloading.m_percent.Text);
        }

        j.WaitForScene(SceneNames.RhythmRozororuv, WholeSong);
        var data = Work.rozororuvLiveUserInfo;
        Assert.True(RozororuvMovieFile.IsCached(data.musicId, data.stageId, data.leaderId));
        long length = new FileInfo(RozororuvMovieFile.GetPath(data.musicId, data.stageId, data.leaderId)).Length;
        Assert.InRange(length, 100_000, 20_000_000);
        PassTheHelpOfTheLive(j);
    }

    /// <summary>The help of the live, the first time, holds it until it is read.</summary>
    private static void PassTheHelpOfTheLive(Journey j) => j.TapUntil(
        "the show is prepared",
        () => World.FindFirst<RhythmRozororuvSeq>() is { seqState: not BaseRhythm.SeqState.GuestEffect },
        "BtnHelpClose",
        "BtnHelpNext");

    /// <summary>Past the help of the group's grades, which the first time holds the result until it is read.</summary>
    internal static void ReachTheResult(Journey j) => j.TapUntil(
        "the result is there",
        () => SceneManager.currentSceneName == SceneNames.RhythmResultRozororuvLive && !SceneManager.isLoading,
        "BtnHelpClose",
        "BtnHelpNext");

    /// <summary>Reads each help that opens, as long as one more follows the last.</summary>
    internal static void ReadEveryHelp(Journey j)
    {
        for (j.Watch(1); World.FindFirst<PopupTutorialDescription>() != null; j.Watch(1))
        {
            j.ReadHelp();
        }
    }

    /// <summary>The production's idols, and the ladders of the producer and of the centre, each around her grade.</summary>
    private static void LookAtTheLadders(Journey j)
    {
        j.Tap("BtnProduction");
        var production = j.WaitFor<PopupRozororuvProductionInfo>();
        j.Watch(0.5f);
        Assert.Equal(Work.actorDataList.Count(), production.m_list.Children.Count);
        j.Look("rozororuv-production");
        j.Tap("BtnClose");

        foreach (string button in (string[])["BtnGroupGrades", "BtnIdolGrades"])
        {
            j.Tap(button);
            var ladder = j.WaitFor<UIGradeList>();
            j.Watch(0.5f);
            Assert.Single(World.FindAll<UIGradeListItem>(), row => row.Entity.ActiveInHierarchy && row.Entity.Name.StartsWith("NormalNow"));
            j.Look($"rozororuv-{button[3..].ToLowerInvariant()}");
            j.Tap("BtnClose");
            j.WaitUntil("the ladder has gone", () => ladder == null);
        }
    }

    private static UIRozororuvRanking OpenTheRanking(Journey j)
    {
        j.Tap("BtnRanking");
        var ranking = j.WaitFor<UIRozororuvRanking>();
        j.WaitUntil("the ranking is up", () => ranking.m_connectingHidUI.ActiveSelf);
        return ranking;
    }

    private static void CloseTheRanking(Journey j)
    {
        j.Tap("BtnClose");
        j.WaitUntil("the ranking has closed", () => World.FindFirst<UIRozororuvRanking>() == null);
    }
}
