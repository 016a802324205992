using System.Diagnostics;
using System.Runtime;
using Solvaren.Engine.Input;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Journeys;
using static Solvaren.Game.Data.OptionData;

namespace Solvaren.Bench;

/// <summary>The figures of the hardest chart, played by keys.</summary>
internal static class Lives
{
    private const int Song = 1;
    private const float WholeSong = 150;

    /// <summary>The guest's entrance, the pause after loading and the guest's exit.</summary>
    private const double FixedWaits = 1.2 + 1 + 0.35;

    private static double ResidentMegabytes => Environment.WorkingSet / 1048576.0;

    /// <summary>Nothing is drawn on the stepped clock, so what is timed is the game's own work.</summary>
    public static void OnTheSteppedClock() => Play(inWindow: false, j =>
    {
        j.ReachHome();
        MeasureFrames(j, Begin(j, RhythmBGMode.ThreeD, out _));

        double second = 0;
        for (int count = 2; count <= 20; count++)
        {
            RhythmGameSeq live = Begin(j, RhythmBGMode.ThreeD, out _);
            j.Watch(2);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive);
            second = count == 2 ? ResidentMegabytes : second;
            if (count == 20)
            {
                Figures.AtMost("memory.growth_in_20_lives", 100 * (ResidentMegabytes / second - 1), "%", 5);
            }

            Retire(j, live);
        }
    });

    public static void InAWindow() => Play(inWindow: true, j =>
    {
        j.Step(2);
        Figures.AtMost(
            "start.first_frame", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, "s", 1.5);
        j.ReachHome();
        MeasureRate(j, "2d", RhythmBGMode.TwoD, seconds: 15, budget: 60);
        MeasureRate(j, "light_3d", RhythmBGMode.ThreeDLight, seconds: 30, budget: 45);
        MeasureRate(j, "full_3d", RhythmBGMode.ThreeD, seconds: 75, budget: 30);
    });

    private static void Play(bool inWindow, Action<Journey> script)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("solvaren-bench-");
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        using (var journey = new Journey(new JourneyOptions { DataFolder = data.FullName, InWindow = inWindow }))
        {
            script(journey);
        }

        data.Delete(recursive: true);
    }

    private static void MeasureFrames(Journey j, RhythmGameSeq live)
    {
        List<double> milliseconds = new(capacity: 10_000);
        (long start, long allocatedBefore, long allocated, double longestPause) = (0, 0, 0, 0);
        void Mark() => (allocatedBefore, start) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());

        using (new Pilot(j, live))
        {
            j.WaitUntil("the first note is due", () => live.musicTime >= live.notesMngr.notes[0].head.time);
            int collections = GC.CollectionCount(GC.MaxGeneration);

            // Marked after the pilot has had its turn, whose work is not the game's.
            j.BeforeFrame += Mark;
            while (!live.notesMngr.notes[^1].isFinished)
            {
                TimeSpan paused = GC.GetTotalPauseDuration();
                j.Step();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                allocated += GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
                longestPause = Math.Max(longestPause, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
            }

            j.BeforeFrame -= Mark;
            milliseconds.Sort();
            Figures.AtMost("frame.work_p99", milliseconds[milliseconds.Count * 99 / 100], "ms", 4);
            Figures.AtMost("frame.allocation", (double)allocated / milliseconds.Count, "bytes", 1024);
            Figures.AtMost("gc.full_collections", GC.CollectionCount(GC.MaxGeneration) - collections, "times", 0);
            Figures.AtMost("gc.longest_pause", longestPause, "ms", 2);
        }

        Retire(j, live);
    }

    private static void MeasureRate(Journey j, string name, RhythmBGMode mode, float seconds, int budget)
    {
        RhythmGameSeq live = Begin(j, mode, out double loading);
        (int frames, int backwards) = (0, 0);
        using (new Pilot(j, live))
        {
            double spent = Figures.SecondsOf(() =>
            {
                for (; live.musicTime < seconds && live.IsPlaying(); frames++)
                {
                    float before = live.musicTime;
                    j.Step();
                    backwards += live.musicTime < before ? 1 : 0;
                }
            });
            Figures.AtLeast("rate." + name, frames / spent, "fps", budget);
        }

        if (mode == RhythmBGMode.ThreeD)
        {
            Figures.AtMost("clock.steps_backwards", backwards, "times", 0);
            Figures.AtMost("start.title_card", loading - FixedWaits, "s", 2);
            Figures.AtMost("memory.resident", ResidentMegabytes, "MB", 700);
        }

        Retire(j, live);
    }

    /// <summary>Starts a practice live, which costs no stamina, and swaps in the chart that is still locked.</summary>
    private static RhythmGameSeq Begin(Journey j, RhythmBGMode mode, out double secondsToTitleCard)
    {
        Work.option.rhythmBgMode = mode;
        j.ChooseSong(Song);
        j.TapUntil("practice is chosen", () => Work.rhythmGame.consumeMode == 0, "BtnMode");
        j.ChooseUnit("EASY");
        j.Tap("BtnStart");
        long start = Stopwatch.GetTimestamp();
        var live = j.WaitFor<RhythmGameSeq>();
        Work.rhythmGame.selectDifficulty = (int)RhythmGameSetting.Difficulty.Expert;
        j.WaitUntil("the title card shows", () => live.seqState == BaseRhythm.SeqState.BeforeStart);
        secondsToTitleCard = Stopwatch.GetElapsedTime(start).TotalSeconds;
        j.WaitUntil("the song plays", live.IsPlaying, WholeSong);
        return live;
    }

    private static void Retire(Journey j, RhythmGameSeq live)
    {
        // The server expects to hear of the chart that it was asked for.
        Work.rhythmGame.selectDifficulty = (int)RhythmGameSetting.Difficulty.Easy;
        j.Press(Keys.Escape);
        j.TapUntil("the player has retired", () => live.seqState == BaseRhythm.SeqState.GameOver, "Retire");
        j.WaitForScene(RhythmSelectMusicSeq.kSceneName);
        j.Tap("BtnHome");
        j.WaitForScene("HomeMain");
    }
}
