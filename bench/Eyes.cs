using Solvaren.Engine.Rendering;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>The cost of a stereo pair for a head-mounted viewer, in a window, against the same view seen once.</summary>
internal static class Eyes
{
    private const int Frames = 30;
    private const int Rounds = 20;

    /// <summary>
    /// The two eyes together cover the pixels of one picture and share the poses of the skinned meshes, so only the
    /// work of each draw call is done twice: more than half as much again would mean that a frame's worth of work is
    /// repeated for the second eye.
    /// </summary>
    private const double Budget = 1.5;

    public static void StereoAgainstMono() => Lives.Play(inWindow: true, j =>
    {
        j.ReachHome();
        j.Watch(2);
        int cap = Application.TargetFrameRate;
        Application.TargetFrameRate = 0;

        // In turns, and each stereo block against the mono one just before it, so that whatever else the machine does
        // weighs on both sides of each ratio alike.
        List<double> mono = [], stereo = [], ratios = [];
        for (int round = 0; round < Rounds; round++)
        {
            mono.Add(SecondsAFrame(j, eyes: false));
            stereo.Add(SecondsAFrame(j, eyes: true));
            ratios.Add(stereo[^1] / mono[^1]);
        }

        j.Screenshot("stereo-home");
        Stereo.Enabled = false;
        Application.TargetFrameRate = cap;
        Console.Error.WriteLine(
            $"A mono frame of the home took {Hearing.Median(mono) * 1000:0.0} ms in the middle, a stereo one "
            + $"{Hearing.Median(stereo) * 1000:0.0} ms; the rounds gave {ratios.Min():0.00} to {ratios.Max():0.00} times.");
        Figures.AtMost("render.stereo_against_mono", Hearing.Median(ratios), "times", Budget);
    });

    private static double SecondsAFrame(Journey j, bool eyes)
    {
        Stereo.Enabled = eyes;
        j.Step(5);
        return Figures.SecondsOf(() => j.Step(Frames)) / Frames;
    }
}
