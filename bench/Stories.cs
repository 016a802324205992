using Solvaren.Game.Core;
using Solvaren.Game.Scenario;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>
/// What a story costs a frame, in the opening that a new account plays as its pages turn by themselves: while the
/// camera moves, shakes, circles the dance and closes in, and while the evening's caption shows, once the story's
/// first pages have warmed it up.
/// </summary>
internal static class Stories
{
    private const int CameraFrames = 240;

    /// <summary>Steps, at 60 a second, after which the opening has long reached its evening.</summary>
    private const int GiveUpSteps = 9000;

    private static readonly string[] s_starting =
        ["Agree", "Continue", "Download", "BtnNext", "OK", "FirstStart", "Usual/Start"];

    public static void Opening() => Lives.Play(inWindow: false, j =>
    {
        using var firstUse = new FirstUse(j, () => SceneManager.currentSceneName == SceneNames.ScenarioMain && !SceneManager.isLoading);
        j.ReachTitle();
        j.TapUntil("the story begins", () => SceneManager.currentSceneName == SceneNames.ScenarioMain, s_starting);
        j.WaitUntil("the first caption shows", () => IsCaptionShown(), patience: 30);
        j.WaitUntil("the first caption has gone", () => !IsCaptionShown(), patience: 30);

        var camera = World.FindFirst<ScenarioController>()!.GetCamera(ScenarioController.CameraType.Main)!.Transform;
        List<double> moving = [];
        Lives.FrameWork? caption = null;
        long allocated = 0;
        for (int step = 0; caption == null && step < GiveUpSteps; step++)
        {
            if (j.CanTap("BtnDecide"))
            {
                // The producer's name, which the story waits for.
                j.Tap("InputField");
                j.Type("Haruka");
                j.Tap("BtnDecide");
            }

            if (IsCaptionShown())
            {
                caption = Lives.TimeFrames(j, IsCaptionShown);
                continue;
            }

            (Vector3 position, Quaternion rotation) = (camera.Position, camera.Rotation);
            j.Step();
            if (moving.Count >= CameraFrames || (camera.Position == position && camera.Rotation == rotation))
            {
                continue;
            }

            Lives.FrameWork work = Lives.TimeFrames(j, () =>
            {
                bool isMoving = camera.Position != position || camera.Rotation != rotation;
                (position, rotation) = (camera.Position, camera.Rotation);
                return isMoving && moving.Count < CameraFrames && !IsCaptionShown();
            });
            moving.AddRange(work.Milliseconds);
            allocated += work.Allocated;
        }

        if (caption == null)
        {
            throw new TimeoutException("The opening never reached its evening caption.");
        }

        Figures.AtMost("story.camera_work_p99", Hearing.Percentile(moving, 0.99), "ms", 3);
        Figures.Beside("story.camera_frames", moving.Count, "frames");
        Figures.AtMost("story.caption_work_p99", Hearing.Percentile(caption.Milliseconds, 0.99), "ms", 3);
        Figures.AtMost("story.allocation", (double)(caption.Allocated + allocated) / (caption.Milliseconds.Count
            + moving.Count), "bytes", 1024);
        firstUse.Report("story.first_use_compile");
    });

    private static bool IsCaptionShown() =>
        World.FindFirst<UITalkComuTelop>() is { } caption && caption.Entity.ActiveInHierarchy;
}
