using System.Diagnostics;
using Solvaren.Game.Gacha;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>What the gacha's SSR line scene costs a frame, with its idol, its lights and its sparkles.</summary>
internal static class Draws
{
    public static void SsrLineScene() => LineScene(inWindow: false);

    /// <summary>The same scene drawn into a window as fast as it goes: the frames a second it holds.</summary>
    public static void SsrLineSceneInAWindow() => LineScene(inWindow: true);

    private static void LineScene(bool inWindow) => Lives.Play(inWindow, j =>
    {
        j.OpenGacha();
        List<double> milliseconds = [];
        for (int draw = 0; draw < 3; draw++)
        {
            var timeline = j.Perform((400000203, 0), (500000207, 0));
            j.TapUntil("the first card plays", () => timeline.step == GachaTimeline.Step.Serif, "ScreenTap");
            j.WaitUntil("the line scene plays", () => timeline.step == GachaTimeline.Step.Focus);

            // The first run compiles what the scene uses; the later ones are measured.
            using var uncapped = new Lives.Uncapped(inWindow && draw > 0);
            while (timeline.step == GachaTimeline.Step.Focus)
            {
                long start = Stopwatch.GetTimestamp();
                j.Step();
                if (draw > 0)
                {
                    milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }

            j.TapUntil("the draw is over", () => timeline == null, "ScreenTap", "BtnSkip", "OK", "BtnClose", "BtnOK");
        }

        if (inWindow)
        {
            Figures.AtLeast("gacha.ssr_line_fps", Lives.Uncapped.Rate(milliseconds), "frames a second", 60);
            return;
        }

        Figures.AtMost("gacha.ssr_line_work_p99", Hearing.Percentile(milliseconds, 0.99), "ms", 3);
    });
}
