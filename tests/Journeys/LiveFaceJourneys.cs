/*
 * Plays a whole song in a window of a given size and looks in each frame for a combo counter that
 * stands over a face or a note. WatchTheCombo steps the game under a Pilot, collects the faults
 * that ShowFaces reports with their song times, then joins neighbouring faults into runs. The
 * assertion comes after the song, so one failure names all the runs.
 */
using System.Globalization;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

/// <summary>The counters of a live keep clear of the faces in the show behind the notes, in every window's shape.</summary>
public sealed class LiveFaceJourneys : JourneyTests
{
    /// <summary>
    /// The text holds the number and the difficulty for StartLive, parted by a space; the size
    /// becomes the window's.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, "2 HARD")]
    [InlineData(1136, 640, "1 HARD")]
    [InlineData(1280, 800, "1 HARD")]
    [InlineData(1024, 768, "2 EASY")]
    [InlineData(1000, 1000, "2 HARD")]
    [InlineData(1000, 1000, "1 EASY")]
    [InlineData(1280, 800, "1 EASY")]
    [InlineData(1280, 800, "2 HARD")]
    [InlineData(1024, 768, "1 EASY")]
    [InlineData(2560, 1080, "2 HARD")]
    public void The_combo_counter_stands_over_no_face_of_the_show_and_no_note(int width, int height, string live) =>
        Play(WatchTheCombo, new JourneyOptions { WindowWidth = width, WindowHeight = height, Argument = live });

    private static void WatchTheCombo(Journey j)
    {
        j.ReachHome();
        string[] chosen = j.Options.Argument.Split(' ');
        j.StartLive(int.Parse(chosen[0], CultureInfo.InvariantCulture), chosen[1]);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        var combo = World.FindFirst<RhythmComboMngr>(includeInactive: true)!;
        var notes = World.FindFirst<RhythmNormalNoteMngr>(includeInactive: true)!;
        List<(float Time, string Fault)> faults = [];
        string shape = $"{j.Options.WindowWidth}x{j.Options.WindowHeight}-{chosen[0]}";
        using (new Pilot(j, live, lateness: () => 0f))
        {
            while (live.IsPlaying())
            {
                j.Step();
                // A short span instead of one moment, because the song time advances in steps and
                // would hardly hit 40 exactly.
                if (live.musicTime is > 40f and < 40.05f)
                {
                    j.Screenshot($"live-combo-{shape}");
                }

                string? fault = ShowFaces.Under(combo).Concat(ShowFaces.Over(combo, notes)).FirstOrDefault();
                if (fault == null)
                {
                    continue;
                }

                // A picture is taken at the first fault and after a gap of more than half a
                // second, not for each frame. This must come before the Add below, since it
                // compares with the last fault recorded.
                if (faults.Count == 0 || live.musicTime - faults[^1].Time > 0.5f)
                {
                    j.Screenshot($"live-face-{shape}-{live.musicTime:F0}");
                }

                faults.Add((live.musicTime, fault));
            }
        }

        // Each run of frames in which the counter stands over a face, from its first frame to its last.
        List<string> runs = [];
        // Faults at 10.00, 10.02 and 12.00 give two runs, 10.00 to 10.02 and 12.00 to 12.00. The
        // step moves last past the finished run and starts the next one there.
        for (int first = 0, last = 0; first < faults.Count; first = ++last)
        {
            while (last + 1 < faults.Count && faults[last + 1].Time - faults[last].Time < 0.5f)
            {
                last++;
            }

            runs.Add($"{faults[first].Time:F2} to {faults[last].Time:F2} s: {faults[first].Fault}");
        }

        Assert.True(runs.Count == 0, $"The combo counter over faces or notes at {shape}:\n{string.Join("\n", runs)}");
    }
}
