using Solvaren.Engine.Rendering;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>The cost of a stereo pair for a head-mounted viewer, in a window, against the same view seen once.</summary>
internal static class Eyes
{
    private const int Frames = 50;
    private const int Rounds = 12;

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

        // In turns, so that whatever else the machine does weighs on both alike.
        List<double> mono = [], stereo = [];
        for (int round = 0; round < Rounds; round++)
        {
            Stereo.Enabled = round % 2 == 1;
            (Stereo.Enabled ? stereo : mono).Add(SecondsAFrame(j));
        }

        j.Screenshot("stereo-home");
        Stereo.Enabled = false;
        Application.TargetFrameRate = cap;
        (double monoFrame, double stereoFrame) = (Hearing.Median(mono), Hearing.Median(stereo));
        Console.Error.WriteLine(
            $"A mono frame of the home took {monoFrame * 1000:0.0} ms, a stereo one {stereoFrame * 1000:0.0} ms.");
        Figures.AtMost("render.stereo_against_mono", stereoFrame / monoFrame, "times", Budget);
    });

    private static double SecondsAFrame(Journey j)
    {
        j.Step(5);
        return Figures.SecondsOf(() => j.Step(Frames)) / Frames;
    }
}
