/*
 * Plays song 1 from the home screen through the running game and checks what the window, the sound
 * and the results show. Each test hands a private script to Play, and the script steers a Journey:
 * Begin or Enter opens the live, and a Pilot hits the notes where they have to be hit. Waits on
 * the live's own state then mark the moment of each check. Work, Time, Application and
 * AudioManager are static and shared with the game, so the order of calls counts: options are set
 * before the song plays, and a Pilot is made only once it does.
 */
using SkiaSharp;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;
using SeqState = Solvaren.Game.Rhythm.BaseRhythm.SeqState;

namespace Solvaren.Journeys;

/// <summary>The live itself: judging at any frame rate, its two endings, and staying with the song.</summary>
public sealed class PlayJourneys : JourneyTests
{
    private const int Song = 1;
    /// <summary>
    /// Given as the patience of waits that may have to last until the song ends, in place of the
    /// Journey's usual patience.
    /// </summary>
    private const float WholeSong = 150f;

    /// <summary>
    /// The server's dice for a live whose draws fire the guest's skill while no other skill's cut-in holds the band:
    /// six skills on timers of 9 to 11 s often fire in the same frame, and the first of them takes the band.
    /// </summary>
    private const int FriendSkillSweepsIn = 1;

    /// <summary>
    /// The argument is two words that FullCombo takes apart: the kind of input, then the frames per
    /// second or "uneven".
    /// </summary>
    [Theory]
    [InlineData("keys 60")]
    [InlineData("keys 30")]
    [InlineData("keys uneven")]
    [InlineData("touches 60")]
    [InlineData("touches 30")]
    [InlineData("touches uneven")]
    public void TheHardestChartCanBePlayedToAFullCombo(string manner) =>
        Play(FullCombo, new JourneyOptions { Argument = manner });

    [Fact]
    public void ALiveShowsItsMomentsAndMakesLittleGarbage() => Play(Showcase);

    [Fact]
    public void PressingNothingEndsInGameOver() => Play(Lose);

    [Fact]
    public void AFollowedGuestsSkillSweepsInWithHerName() =>
        Play(FriendSkill, new JourneyOptions { ServerSeed = FriendSkillSweepsIn });

    [Fact]
    public void APausedLiveResumesWithTheSongAndCanBeRetired() => Play(PauseAndRetire);

    [Fact]
    public void ANoteLandsAsItsSoundIsMixedEvenAfterAPauseOrALostDevice() => Play(StayInStep);

    [Fact]
    public void AChartThatCannotBeLoadedIsAnErrorAndNotAClear() => Play(MissingChart);

    private static void FullCombo(Journey j)
    {
        // "touches 30" gives touch input and a frame time of 1/30 s; any first word but "touches"
        // means keys.
        string[] manner = j.Options.Argument.Split(' ');
        RhythmGameSeq live = Begin(j, Difficulty.Expert);
        // The fixed seed repeats the same uneven frames in each run. The upper bound of Next is
        // exclusive, so they last 5 to 49 ms.
        var random = new Random(1);
        j.FrameTime = manner[1] == "uneven" ? () => random.Next(5, 50) / 1000f : () => 1f / int.Parse(manner[1]);

        using var pilot = new Pilot(j, live, byTouch: manner[0] == "touches");
        j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);

        RhythmGameData result = Work.rhythmGame;
        // Leans on the order of Judge: one part judged with a value above Great is enough to fail.
        // Parts are checked one by one, so a hold's end counts as well as its head.
        Assert.DoesNotContain(live.notesMngr.notes, note => note.parts.Any(part => part.playerJudge > Judge.Great));
        Assert.Equal(SeqState.Finish, live.seqState);
        Assert.True(result is { isFullCombo: true, isFever: true, comboRank: ComboRank.S, totalScore: > 0 });
        Assert.Contains(result.skillResultInfo, performer => performer.skillAppearNum > 0);
    }

    /// <summary>
    /// The moments are awaited one after another within a single live, so their order here must
    /// follow the song. A moment that passes during an earlier wait is not seen again unless it
    /// recurs.
    /// </summary>
    private static void Showcase(Journey j)
    {
        RhythmGameSeq live = Begin(j, Difficulty.Expert);
        using var pilot = new Pilot(j, live);
        // Fetched once and read again by the conditions below, so they rely on the live changing
        // this list rather than replacing it.
        List<NoteData> onScreen = live.notesMngr.playing;
        // Has no lower bound: at 40 s it holds for a head due at 40.2 s and also for one already
        // past but still in the list.
        bool IsNear(NoteData note) => note.head.time < live.musicTime + 0.3f;
        // The extra time lets the game run on past the moment before the picture is taken; the
        // call, for instance, is pictured 2.3 s after Preface begins.
        void Shoot(string name, Func<bool> moment, float later = 0f)
        {
            j.WaitUntil(name, moment, WholeSong);
            j.Watch(later);
            j.Screenshot("live-" + name);
        }

        j.Watch(5f);
        Shoot("dense", () => onScreen.Sum(note => note.parts.Count()) >= 9);
        Shoot("hold", () => onScreen.Exists(note => note is { head.isJudged: true, tail: not null }), 0.1f);
        Shoot("skill", () => live.playerParameter.rhythmSkill.fired.Count > 0, 0.5f);
        Shoot("slide", () => onScreen.Exists(note => note.chart.m_connectionID != 0 && IsNear(note)), 0.35f);
        Shoot("call", () => live.playerParameter.feverLevel == NewFeverLevel.Preface, 2.3f);
        Shoot("fever", () => live.playerParameter.feverLevel == NewFeverLevel.Fever, 3f);

        // The limit is a mean over 300 frames during the fever, so a single frame may take more
        // than 1024 bytes if others take less. Only allocations on this thread are counted, and
        // the division drops the remainder.
        const int frames = 300;
        long before = GC.GetAllocatedBytesForCurrentThread();
        j.Step(frames);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / frames, 0, 1024);

        Shoot("full-combo", () => live.playerParameter.Combo == live.notesMngr.totalNoteCnt, 0.7f);
        Shoot("clear", () => !live.IsPlaying(), 2f);
    }

    /// <summary>
    /// No Pilot is made here, so nothing hits the notes and the life runs down by itself.
    /// </summary>
    private static void Lose(Journey j)
    {
        RhythmGameSeq live = Begin(j, Difficulty.Hard);

        // The song list's previews hold nothing while the song plays, and the list plays its preview again after.
        Assert.Empty(AudioManager.GetIdleLabelNames("RHYTHM_BGM"));
        j.WaitUntil("the life has run out", () => live.seqState == SeqState.GameOver, WholeSong);
        Console.WriteLine($"Lost after {live.musicTime} s.");
        j.Watch(1f);
        j.Screenshot("live-game-over");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        string preview = MusicMaster.GetMusicLabel(Song, isPrv: true);
        j.WaitUntil("the song's preview plays", () => AudioManager.IsPlayingLabel(preview));
        // The time scale and the frame rate are global, so a lost live has to put both back or the
        // scenes after it would run with its values.
        Assert.Equal((1f, 0, ScoreRank.D), (Time.Scale, Work.rhythmGame.tequnique, Work.rhythmGame.scoreRank));
        Assert.Equal(Config.targetFrameRate, Application.TargetFrameRate);
    }

    /// <summary>Whether the popup on how to play is open: its text begins so.</summary>
    private static bool HowToPlayShows() =>
        World.FindAll<TextLabel>().Any(label => label.IsActiveAndEnabled && label.Text.StartsWith("Tap a note", StringComparison.Ordinal));

    /// <summary>
    /// Pauses the live in three ways and resumes each time, then walks through the pause menu's
    /// pages, retires and watches each frame of the way out.
    /// </summary>
    private static void PauseAndRetire(Journey j)
    {
        // An adjustment other than zero, so that the check on the song's time after a pause covers
        // an adjusted live.
        const int lateSteps = 10;
        RhythmGameSeq live = Begin(j, Difficulty.Easy, lateSteps);
        // A key, the loss of the window's focus and the song's sound stopping under the live must
        // each lead to the same pause.
        Action[] interruptions =
        [
            () => j.Press(Keys.Escape),
            () => Application.NotifyFocus(false),
            () => AudioManager.StopMaster("RHYTHM_BGM", 0f),
        ];
        foreach (Action interrupt in interruptions)
        {
            j.Watch(1f);
            interrupt();
            j.WaitUntil("the live is paused", () => Time.Scale == 0f);
            float pausedAt = live.musicTime;
            // Sent after each interruption, though only the second took the focus away. The live
            // must stay paused all the same, since the Escape below is meant for the pause menu.
            Application.NotifyFocus(true);
            j.Watch(1f);
            j.Screenshot("live-pause");

            j.Press(Keys.Escape);
            j.WaitUntil("the countdown shows", () => World.FindFirst<RhythmCountDown>() != null, 0.5f);
            j.Screenshot("live-countdown");
            // The countdown runs while the time scale is still 0, so it cannot be timed by scaled
            // time, or it would never end.
            Assert.Equal(0f, Time.Scale);
            j.WaitUntil("the countdown is over", () => Time.Scale == 1f);
            j.Step();
            // Below 0 the song would have gone back, above 0.1 s it would have skipped. Paused at
            // 12 s, it may stand between 12 and 12.1 s one step after the countdown.
            Assert.InRange(live.musicTime - pausedAt, 0f, 0.1f);
        }

        // From the pause menu to the song's picture, from there to how to play, and on with the live.
        j.Press(Keys.Escape);
        j.TapUntil("the song's picture shows", () => World.FindFirst<RhythmSetBg>()?.Get<Image>()?.Sprite != null, "Song");
        j.Watch(0.5f);
        j.Screenshot("live-pause-song");
        j.TapUntil("how to play shows", HowToPlayShows, "How to play");
        j.Watch(0.5f);
        j.Screenshot("live-pause-how-to-play");
        // Single throws unless exactly one active label has the caption, so this also proves that
        // the button is there once.
        float CaptionX(string caption) => World.FindAll<TextLabel>()
            .Where(label => label.IsActiveAndEnabled && label.Text == caption)
            .Select(label => RectPoints.LocalToScreen(label.RectTransform, label.RectTransform.Rect.Center).X)
            .Single();
        Assert.True(CaptionX("Resume") > CaptionX("Back"), "Going on stands at the right, as in the pause menu.");
        j.TapUntil("the countdown shows", () => World.FindFirst<RhythmCountDown>() != null, "Resume");
        j.WaitUntil("the countdown is over", () => Time.Scale == 1f);
        Assert.False(HowToPlayShows());

        j.Press(Keys.Escape);
        j.TapUntil("the player has retired", () => live.seqState == SeqState.GameOver, "Retire");

        // From the live to the song's page the window always shows something: the stage, a backdrop, then the page.
        bool Leaving() => SceneManager.isLoading || SceneManager.currentSceneName != SceneNames.RhythmSelectMusic;
        // The loop has no Step of its own and counts on Screenshot to move the game on, which
        // gives a picture to judge on each pass.
        for (int frame = 0; Leaving(); frame++)
        {
            Assert.True(frame < 3600, "The song's page never came.");
            string picture = j.Screenshot("live-retire-leaving");
            Assert.True(Brightness(picture) > 8, $"The window is black on the way from the live, at frame {frame}.");
        }

        j.WaitForScene(SceneNames.RhythmSelectMusic);
        Assert.Equal(1f, Time.Scale);

        // A jacket that has not come yet leaves its frame empty, rather than a white square.
        for (int frame = 0; frame < 30; frame++)
        {

            Assert.DoesNotContain(
                World.FindAll<Image>(),
                image => image is { IsActiveAndEnabled: true, Sprite: null, Entity.Name: "Picture" });
            j.Step();
        }
    }

    /// <summary>
    /// Measures picture against sound three times: in a fresh live, after a pause, and after the
    /// output device has fallen silent. No Pilot plays during a measurement, because a note that is
    /// hit would be judged before it could be measured.
    /// </summary>
    private static void StayInStep(Journey j)
    {
        RhythmGameSeq live = Begin(j, Difficulty.Easy);
        // D4 pads the number to four digits, so song 1 is loaded from
        // Rhythm/notedata_0001/mus_0001.
        using var ear = new Ear(ResourceManager.Load<AudioClip>($"Rhythm/notedata_{Song:D4}/mus_{Song:D4}")!);
        IReadOnlyList<NoteBase> pictures = j.WaitFor<RhythmNormalNoteMngr>().pool;
        List<NoteData> onScreen = live.notesMngr.playing;
        void Measure()
        {
            // A note comes down to its icon at height 0; pooled pictures that are not in use are
            // kept out by their alpha.
            bool HasLanded(NoteBase note) => note.myImage.Alpha > 0f && note.myImage.Transform.LocalPosition.Y <= 0f;
            // Waiting for empty icons first makes the next landing a fresh one. A note that had
            // landed some frames ago would be measured too late.
            j.WaitUntil(
                "the icons are clear", () => !pictures.Any(HasLanded) && !onScreen.Exists(n => n.head.isJudged));
            j.WaitUntil("a note is on its icon", () => pictures.Any(HasLanded));
            // With nobody playing, the earliest part not yet judged is the one that has just
            // reached its icon.
            float due = onScreen.SelectMany(note => note.parts).Where(part => !part.isJudged).Min(part => part.time);
            // 1.1/60 s is about 18 ms, a little over one frame at 60 per second, since a landing
            // can only be noticed on a frame.
            Assert.InRange(ear.FindPosition(near: due) - due, -1.1f / 60f, 1.1f / 60f);
        }

        Measure();
        j.Press(Keys.Escape);
        j.Watch(1f);
        j.Tap("Resume");
        j.WaitUntil("the countdown is over", () => Time.Scale == 1f);
        j.Watch(0.5f);
        Measure();

        AudioOutput.Device = new DyingDevice();
        j.Step(3);
        // Sleeps in real time, without a step of the game, so the new device is silent by the
        // clock and not only by the game's time.
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        // The Pilot keeps the life up until the fifth note from the end has passed. It is disposed
        // before the last measurement, which needs one of the remaining notes to come down
        // unplayed.
        using (new Pilot(j, live))
        {
            j.WaitUntil("the song nears its end", () => live.musicTime > live.notesMngr.notes[^5].head.time, WholeSong);
        }

        Assert.True(live.IsPlaying());
        Measure();
    }

    /// <summary>The guest whom the player follows comes first, and her skill's band carries her name on its tag.</summary>
    private static void FriendSkill(Journey j)
    {
        // Begin is not used, because the guest must be followed between reaching home and starting
        // the live.
        j.ReachHome();
        var guests = new FollowList();
        guests.Import(j.Ask(done => ApiCommand.rhythm.GetGuestList(ServerSteps.Owner, done)).GetChildren("guest_list"));
        FriendData friend = guests[0]!;
        // The server's answer is imported so that the game's own data knows of the follow before
        // the guests are offered.
        Work.Import(j.Ask(done => ApiCommand.follow.Follow(ServerSteps.Owner, friend.userID, done)));

        Work.option.rhythmBgMode = OptionData.RhythmBGMode.TwoD;
        j.StartLive(Song, "HARD");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        Assert.True(Work.rhythmGame.guest is { isFollow: true } guest && guest.userID == friend.userID);
        using var pilot = new Pilot(j, live);
        // Null while the band is missing or carries another name, so the same look-up serves the
        // wait and the check after it.
        TextLabel? FriendTag() => World.FindFirst<RhythmUpTagMngr>()?.Entity.GetAllInChildren<TextLabel>()
            .FirstOrDefault(label => label.Entity.ActiveInHierarchy && label.Text == friend.GetFullName());
        j.WaitUntil("the friend's skill sweeps in", () => FriendTag() != null, WholeSong);
        j.Watch(0.3f);
        j.Screenshot("live-friend-skill");
        Assert.NotNull(FriendTag());
    }

    private static void MissingChart(Journey j)
    {
        // Enter rather than Begin, which would wait for a song that never starts.
        Enter(j, Difficulty.Inferno);

        // The one failed look-up that is meant.
        Assert.Throws<InvalidOperationException>(() => j.WaitFor("OK"));
        // Comes after the throw, so that the expected fault is the one forgiven, and before the
        // journey goes on.
        j.ForgiveFaults();
        j.Tap("OK");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        Assert.False(Work.rhythmGame.isFullCombo);
    }

    /// <summary>
    /// A new player may not choose the hardest charts yet, so the chart is swapped once Start is pressed.
    /// </summary>
    private static void Enter(Journey j, Difficulty difficulty)
    {
        j.ReachHome();
        Work.option.rhythmBgMode = OptionData.RhythmBGMode.TwoD;
        j.StartLive(Song, difficulty == Difficulty.Hard ? "HARD" : "EASY");
        j.WaitFor<RhythmGameSeq>();
        // Only works while the chart is still unread, hence right after the live's sequence
        // appears. Expert, for example, starts from the EASY button and is switched here.
        Work.rhythmGame.selectDifficulty = (int)difficulty;
    }

    private static RhythmGameSeq Begin(Journey j, Difficulty difficulty, int timingAdjustment = 0)
    {
        Enter(j, difficulty);
        // Written on each call, so a script that names no adjustment plays with 0.
        Work.option.rhythmTimingAdjustment = timingAdjustment;
        j.Watch(1f);
        j.Screenshot("live-guest");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        return live;
    }

    /// <summary>The mean grey of a picture, 0 to 255.</summary>
    private static double Brightness(string picture)
    {
        using SKBitmap bitmap = SKBitmap.Decode(picture);
        double sum = 0;
        for (int y = 0; y < bitmap.Height; y += 8)
        {
            for (int x = 0; x < bitmap.Width; x += 8)
            {
                SKColor colour = bitmap.GetPixel(x, y);
                // The weights 3, 6 and 1 add up to 10, so white gives 255 and black 0.
                sum += ((colour.Red * 3) + (colour.Green * 6) + colour.Blue) / 10.0;
            }
        }

        // Rounds up as the loops do: a height of 721 is sampled at 0, 8 and so on to 720, which is
        // 91 rows, and (721 + 7) / 8 is 91.
        return sum / (((bitmap.Height + 7) / 8) * ((bitmap.Width + 7) / 8));
    }

    /// <summary>Asks for one buffer and then never again.</summary>
    private sealed class DyingDevice : AudioDevice
    {
        public DyingDevice() => Fill(new float[512]);

        public override int LatencyFrames => 256;
    }
}
