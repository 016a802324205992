using System.Diagnostics;
using System.Runtime;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Journeys;
using static Solvaren.Game.Ui.OptionData;
using Difficulty = Solvaren.Game.Master.RhythmGameSetting.Difficulty;

namespace Solvaren.Bench;

/// <summary>The figures of a live, played by keys: the hardest chart, unless a figure says otherwise.</summary>
internal static class Lives
{
    private const int Song = 1;
    private const float WholeSong = 150;

    /// <summary>The guest's entrance, the pause after loading and the guest's exit.</summary>
    private const double FixedWaits = 1.2 + 1 + 0.35;

    /// <summary>Seconds of song, from the first note, over which lives with more notes or keys are compared.</summary>
    private const float ComparedSeconds = 30;

    private static readonly HashSet<RhythmMusicScore> s_lengthened = [];

    private static double ResidentMegabytes => Environment.WorkingSet / 1048576.0;

    private static string SongPath => $"Rhythm/notedata_{Song:D4}/mus_{Song:D4}";

    /// <summary>Nothing is drawn on the stepped clock, so what is timed is the game's own work.</summary>
    public static void OnTheSteppedClock() => Play(inWindow: false, j =>
    {
        j.ReachHome();
        using (var firstUse = new FirstUse(j, () => SceneManager.currentSceneName == SceneNames.RhythmMain && !SceneManager.isLoading))
        {
            MeasureFrames(j, Begin(j, RhythmBGMode.ThreeD, out _));
            firstUse.Report("live.first_use_compile");
        }

        double second = 0;
        for (int count = 2; count <= 20; count++)
        {
            RhythmGameSeq live = Begin(j, RhythmBGMode.ThreeD, out _);
            j.Watch(2);
            if (count is 2 or 20)
            {
                // Code that became hot is compiled anew in the background, soon after; what is measured has settled.
                Thread.Sleep(1000);
            }

            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
            second = count == 2 ? ResidentMegabytes : second;
            if (count == 20)
            {
                Figures.AtMost("memory.growth_in_20_lives", 100 * (ResidentMegabytes / second - 1), "%", 5);
            }

            Retire(j, live);
        }

        double plain = TypicalWork(j, Begin(j, RhythmBGMode.ThreeD, out _));
        double notes = TypicalWork(j, Begin(j, RhythmBGMode.ThreeD, out _, whileLoading: LengthenChart));
        Figures.AtMost("frame.work_10x_notes", notes / plain, "times", 1.5);
        double keys = TypicalWork(j, Begin(j, RhythmBGMode.ThreeD, out _, atTitleCard: LengthenShow));
        Figures.AtMost("frame.work_10x_keys", keys / plain, "times", 1.5);
    });

    /// <summary>
    /// A new player's game, whose first start stays in the process: the first frame comes before the data folder
    /// holds anything, and a live's memory counts what that start left.
    /// </summary>
    public static void InAWindow() => Play(inWindow: true, returning: false, j =>
    {
        j.Step(2);
        Figures.AtMost(
            "start.first_frame", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, "s", 1.5);
        j.ReachHome();
        MeasureRate(j, "2d", RhythmBGMode.TwoD, seconds: 15, budget: 60);
        MeasureRate(j, "light_3d", RhythmBGMode.ThreeDLight, seconds: 20, budget: 45);
        MeasureRate(j, "full_3d", RhythmBGMode.ThreeD, seconds: 45, budget: 30);
        MeasureSteadyClock(j, seconds: 15);
        MeasureTapDelay(j, seconds: 110);
    });

    /// <summary>
    /// Plays a script on a game of its own, in a data folder that is then thrown away: by default on the stepped
    /// clock as a new player, and in a window as a returning one.
    /// </summary>
    /// <param name="checksOnTheWay">
    /// Whether the steps take their pictures and check the screens they pass, as journeys do; a figure that needs no
    /// more than the game's own way there goes straight on.
    /// </param>
    public static void Play(bool inWindow, Action<Journey> script, bool checksOnTheWay = false) =>
        Play(inWindow, returning: inWindow, script, checksOnTheWay);

    private static void Play(bool inWindow, bool returning, Action<Journey> script, bool checksOnTheWay = false)
    {
        if (returning && ReturningPlayer.DataFolder is null)
        {
            ReturningPlayer.MeasureApart();
            return;
        }

        DirectoryInfo data = returning
            ? new DirectoryInfo(ReturningPlayer.DataFolder!)
            : Directory.CreateTempSubdirectory("solvaren-bench-");
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var options = new JourneyOptions { DataFolder = data.FullName, InWindow = inWindow, ChecksOnTheWay = checksOnTheWay };
        try
        {
            using var journey = new Journey(options);
            script(journey);
        }
        finally
        {
            if (!returning)
            {
                data.Delete(recursive: true);
            }
        }
    }

    private static void MeasureFrames(Journey j, RhythmGameSeq live)
    {
        using (new Pilot(j, live))
        {
            j.WaitUntil("the first note is due", () => live.musicTime >= live.notesMngr.notes[0].head.time);
            int collections = GC.CollectionCount(GC.MaxGeneration);
            FrameWork work = TimeFrames(j, () => !live.notesMngr.notes[^1].isFinished);
            Figures.AtMost("frame.work_p99", Hearing.Percentile(work.Milliseconds, 0.99), "ms", 4);
            Figures.AtMost("frame.allocation", (double)work.Allocated / work.Milliseconds.Count, "bytes", 1024);
            Figures.AtMost("gc.full_collections", GC.CollectionCount(GC.MaxGeneration) - collections, "times", 0);
            Figures.AtMost("gc.longest_pause", work.LongestPause, "ms", 2);
        }

        Retire(j, live);
    }

    /// <summary>
    /// The work of a frame over the same stretch of every live, from the first note on: the lower quartile, which
    /// the rest of a busy machine disturbs least.
    /// </summary>
    private static double TypicalWork(Journey j, RhythmGameSeq live)
    {
        double typical;
        using (new Pilot(j, live))
        {
            float first = live.notesMngr.notes[0].head.time;
            j.WaitUntil("the first note is due", () => live.musicTime >= first);
            FrameWork work = TimeFrames(j, () => live.musicTime < first + ComparedSeconds);
            typical = Hearing.Percentile(work.Milliseconds, 0.25);
        }

        Retire(j, live);
        return typical;
    }

    /// <summary>Lifts the frame-rate cap while it lives, so that a drawn frame takes only as long as its work.</summary>
    internal sealed class Uncapped : IDisposable
    {
        private readonly int? m_cap;

        public Uncapped(bool lift)
        {
            if (lift)
            {
                m_cap = Application.TargetFrameRate;
                Application.TargetFrameRate = 0;
            }
        }

        /// <summary>Frames a second over frames that took these many milliseconds each.</summary>
        public static double Rate(IReadOnlyCollection<double> milliseconds) => milliseconds.Count * 1000 / milliseconds.Sum();

        public void Dispose()
        {
            if (m_cap is { } cap)
            {
                Application.TargetFrameRate = cap;
            }
        }
    }

    /// <summary>Times each frame while the condition holds, less the work of whatever plays the notes.</summary>
    internal static FrameWork TimeFrames(Journey j, Func<bool> condition)
    {
        List<double> milliseconds = new(capacity: 10_000);
        (long start, long allocatedBefore, long allocated, double longestPause) = (0, 0, 0, 0);
        void Mark() => (allocatedBefore, start) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());

        // Marked after the pilot has had its turn.
        j.BeforeFrame += Mark;
        while (condition())
        {
            TimeSpan paused = GC.GetTotalPauseDuration();
            j.Step();
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            allocated += GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
            longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        }

        j.BeforeFrame -= Mark;
        return new FrameWork(milliseconds, allocated, longestPause);
    }

    private static void MeasureRate(Journey j, string name, RhythmBGMode mode, float seconds, int budget)
    {
        RhythmGameSeq live = Begin(j, mode, out double loading);
        bool full = mode == RhythmBGMode.ThreeD;
        using (new Pilot(j, live))
        using (Tape? tape = full ? new Tape(seconds + 5) : null)
        {
            (int frames, int backwards) = (0, 0);
            List<(double Heard, float MusicTime)> clock = [];
            double spent = Figures.SecondsOf(() => (frames, backwards) = PlayTimed(j, live, seconds, clock));
            Figures.AtLeast("rate." + name, frames / spent, "fps", budget);
            if (tape != null)
            {
                tape.Dispose();

                // Before the song is read for the clock's errors: that copy of it is the benchmark's, not the game's.
                Figures.AtMost("memory.resident", ResidentMegabytes - tape.KeptMegabytes, "MB", 500);
                MemoryParts.Print("memory.resident", leftOut: tape.KeptMegabytes);

                // That output has no steady clock, so this figure says as much of it as of the game's clock.
                List<double> errors = ClockErrors(tape, clock);
                Figures.Beside("clock.sdl_error_p99", Hearing.Percentile([.. errors.Select(Math.Abs)], 0.99), "ms");
                Figures.AtMost("clock.sdl_steps_backwards", backwards, "times", 0);
                Figures.AtMost("start.title_card", loading - FixedWaits, "s", 2);
                MeasureDrawing(j);
            }
        }

        Retire(j, live);
    }

    /// <summary>The song's clock against a sound card that keeps exact time, in a full-3D live.</summary>
    private static void MeasureSteadyClock(Journey j, float seconds)
    {
        using var device = new SteadyDevice();
        RhythmGameSeq live = Begin(j, RhythmBGMode.ThreeD, out _);
        using (new Pilot(j, live))
        using (var tape = new Tape(seconds + 5))
        {
            List<(double Heard, float MusicTime)> clock = [];
            (_, int backwards) = PlayTimed(j, live, seconds, clock);
            tape.Dispose();
            List<double> errors = ClockErrors(tape, clock);
            Figures.AtMost("clock.error_p99", Hearing.Percentile([.. errors.Select(Math.Abs)], 0.99), "ms", 1);
            Figures.AtMost("clock.steps_backwards", backwards, "times", 0);
        }

        Retire(j, live);
    }

    /// <summary>Plays on up to that second of the song, noting at each frame what the sound device reported.</summary>
    /// <returns>The frames played, and how many of them found the song's clock behind the frame before.</returns>
    private static (int Frames, int Backwards) PlayTimed(
        Journey j, RhythmGameSeq live, float seconds, List<(double Heard, float MusicTime)> clock)
    {
        (int frames, int backwards) = (0, 0);
        using var stamp = new FrameStamp();
        for (; live.musicTime < seconds && live.IsPlaying(); frames++)
        {
            float before = live.musicTime;
            j.Step();
            backwards += live.musicTime < before ? 1 : 0;
            clock.Add((stamp.ReportedFrame, live.musicTime));
        }

        return (frames, backwards);
    }

    private static List<double> ClockErrors(Tape tape, List<(double Heard, float MusicTime)> clock)
    {
        List<double> errors = Hearing.ClockErrors(tape, ResourceManager.Load<AudioClip>(SongPath)!, clock);
        Console.Error.WriteLine(tape.DescribeDevice());
        Console.Error.WriteLine(
            $"The song's clock led the sound device's reports by {Hearing.Median(errors):0.00} ms in the middle, "
            + $"{errors.Min():0.00} to {errors.Max():0.00} ms.");
        return errors;
    }

    /// <summary>
    /// A drawn frame of the game, with no wait for its time, against bare OpenGL drawing the triangles and fragments
    /// that the game's frames just before asked of it: each count runs from one drawn frame to the next, which holds
    /// that frame's drawing alone, and the frames timed are not those counted, so that counting weighs on neither. The
    /// two take turns in short blocks, so that the rest of the machine weighs on both alike, and each block of the game
    /// is compared with a bare one that draws as much as the block just before it did, since the show's shots differ.
    /// </summary>
    private static void MeasureDrawing(Journey j)
    {
        const int Rounds = 10, FramesARound = 30;
        int cap = Application.TargetFrameRate;
        Application.TargetFrameRate = 0;
        using var bare = new BareGl();
        j.Step(5);
        List<double> game = [], alone = [], ratios = [];
        (long Fragments, long Triangles) drawn = (0, 0);
        for (int round = 0; round < Rounds; round++)
        {
            j.FrameDrawn += bare.NextFrame;
            j.Step(FramesARound + 1);
            j.FrameDrawn -= bare.NextFrame;
            (long fragments, long triangles) = bare.EndCounting();
            game.Add(Figures.SecondsOf(() => j.Step(FramesARound)) / FramesARound);
            drawn = (drawn.Fragments + fragments, drawn.Triangles + triangles);
            using BareGl.Loop loop = bare.LoopOf(fragments, triangles);
            loop.SecondsAFrame(5);
            alone.Add(loop.SecondsAFrame(FramesARound));
            ratios.Add(game[^1] / alone[^1]);
        }

        Console.Error.WriteLine(
            $"A drawn frame: {Hearing.Median(game) * 1000:0.0} ms in the middle; {drawn.Triangles / Rounds} triangles "
            + $"over {drawn.Fragments / Rounds} fragments on the mean in {Hearing.Median(alone) * 1000:0.0} ms of bare "
            + $"OpenGL; the rounds gave {ratios.Min():0.00} to {ratios.Max():0.00} times.");
        Figures.AtMost("render.against_bare_gl", Hearing.Median(ratios), "times", 1.2);

        using (var parts = new DrawnFrameParts())
        {
            j.Step(60);
            parts.Print();
        }

        Application.TargetFrameRate = cap;
    }

    /// <summary>
    /// From a key to its sound, with the song and the voices turned off, on a chart of single taps far enough apart for each to come
    /// in silence: the figure needs a few hundred of them.
    /// </summary>
    private static void MeasureTapDelay(Journey j, float seconds)
    {
        const int Enough = 200;
        (int music, int voices) = (Work.option.rhythmMusicVol, Work.option.rhythmVoiceVol);
        Work.option.rhythmMusicVol = 0;
        Work.option.rhythmVoiceVol = 0;
        RhythmGameSeq live = Begin(j, RhythmBGMode.TwoD, out _, Difficulty.Hard, whileLoading: SpaceTaps);
        var tape = new Tape(seconds + 5);
        var typist = new Typist(j, live);
        List<double> frameStarts = [];
        using (var stamp = new FrameStamp())
        {
            // The chart's last tap comes two seconds before the live ends, and the live is retired before it does.
            float end = Math.Min(seconds, live.notesMngr.notes[^1].head.time + 0.5f);
            while (live.musicTime < end && live.IsPlaying())
            {
                j.Step();
                typist.Follow(stamp.Time, live.musicTime);
                frameStarts.Add(stamp.Time);
            }
        }

        typist.Dispose();
        tape.Dispose();
        List<double> delays = Hearing.TapDelays(tape, typist.Presses);
        if (delays.Count < Enough)
        {
            throw new InvalidOperationException(
                $"Only {delays.Count} of {typist.Presses.Count} taps were alone, where the figure needs {Enough}.");
        }

        Console.Error.WriteLine(
            $"{delays.Count} of {typist.Presses.Count} taps came in silence, and were heard after {delays.Min():0.0} "
            + $"to {delays.Max():0.0} ms, {Hearing.Median(delays):0.0} ms in the middle.");
        Figures.Beside("tap.in_silence", delays.Count, "taps");
        List<double> toFrame = [.. typist.Presses
            .Select(press => frameStarts.Find(start => start >= press) - press)
            .Where(wait => wait >= 0)
            .Select(wait => 1000 * wait)];
        Figures.Beside("tap.to_frame_median", Hearing.Median(toFrame), "ms");
        Figures.Beside("tap.to_frame_p99", Hearing.Percentile(toFrame, 0.99), "ms");
        Figures.AtMost("tap.to_sound_p99", Hearing.Percentile(delays, 0.99), "ms", 17);
        (Work.option.rhythmMusicVol, Work.option.rhythmVoiceVol) = (music, voices);
        Retire(j, live);
    }

    /// <summary>Starts a practice live, which costs no stamina, and swaps in a chart that may be locked.</summary>
    /// <param name="whileLoading">Called in each frame until the title card shows.</param>
    /// <param name="atTitleCard">Called once the live stands ready.</param>
    private static RhythmGameSeq Begin(
        Journey j,
        RhythmBGMode mode,
        out double secondsToTitleCard,
        Difficulty difficulty = Difficulty.Expert,
        Action<RhythmGameSeq>? whileLoading = null,
        Action<RhythmGameSeq>? atTitleCard = null)
    {
        Work.option.rhythmBgMode = mode;
        j.ChooseSong(Song);
        j.TapUntil("practice is chosen", () => Work.rhythmGame.consumeMode == 0, "BtnMode");
        j.ChooseUnit("EASY");
        j.Tap("BtnStart");
        long start = Stopwatch.GetTimestamp();
        var live = j.WaitFor<RhythmGameSeq>();
        Work.rhythmGame.selectDifficulty = (int)difficulty;
        j.WaitUntil("the title card shows", () =>
        {
            whileLoading?.Invoke(live);
            return live.seqState == BaseRhythm.SeqState.BeforeStart;
        });
        secondsToTitleCard = Stopwatch.GetElapsedTime(start).TotalSeconds;
        atTitleCard?.Invoke(live);
        j.WaitUntil("the song plays", live.IsPlaying, WholeSong);
        return live;
    }

    /// <summary>Lengthens the chart while the stage loads: the song's bundle is open, the chart not yet read.</summary>
    private static void LengthenChart(RhythmGameSeq live)
    {
        if (live.notesMngr.notes.Count == 0 && World.FindFirst<RhythmCutscene>() is not null
            && MusicMaster.GetSheetText(Song, (int)Difficulty.Expert) is { } sheet && !s_lengthened.Contains(sheet))
        {
            s_lengthened.Add(sheet);
            int notes = sheet.m_noteDatas.Count;
            Tenfold.Lengthen(sheet);
            Console.Error.WriteLine($"The chart has {sheet.m_noteDatas.Count} notes in place of {notes}.");
        }
    }

    /// <summary>Spaces the hard chart's taps once it is read, before the live reads its notes.</summary>
    private static void SpaceTaps(RhythmGameSeq live)
    {
        if (live.notesMngr.notes.Count == 0
            && MusicMaster.GetSheetText(Song, (int)Difficulty.Hard) is { } sheet && !s_lengthened.Contains(sheet))
        {
            s_lengthened.Add(sheet);
            int taps = Sparse.Respace(sheet, spacing: 0.35f, from: 2f);
            Console.Error.WriteLine($"The hard chart has {taps} single taps, 0.35 s apart.");
        }
    }

    private static void LengthenShow(RhythmGameSeq live)
    {
        (int before, int after) = Tenfold.Lengthen(Cutscene.instance!);
        Console.Error.WriteLine($"The show has {after} keys in place of {before}.");
    }

    private static void Retire(Journey j, RhythmGameSeq live)
    {
        // The server expects to hear of the chart that it was asked for.
        Work.rhythmGame.selectDifficulty = (int)Difficulty.Easy;
        j.Press(Keys.Escape);
        j.TapUntil("the player has retired", () => live.seqState == BaseRhythm.SeqState.GameOver, "Retire");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.Tap("BtnHome");
        j.WaitForScene(SceneNames.HomeMain);
    }

    /// <param name="Milliseconds">Of each frame.</param>
    /// <param name="Allocated">Bytes in all.</param>
    /// <param name="LongestPause">Of the collector, in milliseconds.</param>
    internal sealed record FrameWork(List<double> Milliseconds, long Allocated, double LongestPause);
}
