/*
 * Finds cameras by name, switches interface input, tests whether a rectangle's corners are on
 * screen, and moves animators to a given time. Both visibility tests rest on one count of corners.
 * The animator calls form a chain: "seconds:frames" text becomes seconds, SetTime divides these by
 * the state's length, and the resulting fraction restarts the state.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

public static partial class ExtensionMethods
{
    private const float kTimeCodeFramesPerSecond = 60;

    public static Camera? GetCamera(string cam_name) => Camera.All.FirstOrDefault(camera => camera.Name == cam_name);

    /// <summary>Turns the interface's input on or off, dropping any press in progress.</summary>
    public static void SetActive(this EventSystem? eventSystem, bool enabled)
    {
        if (eventSystem == null)
        {
            return;
        }

        eventSystem.GetAll<InputModule>().ForEach(module => module.Enabled = enabled);
        // The system ends up enabled whatever the argument was; only the input modules keep the
        // requested state.
        eventSystem.Enabled = false;
        eventSystem.Enabled = true;
    }

    public static int CountCornersVisibleFrom(this RectTransform rectTransform, Camera? camera)
    {
        if (camera == null)
        {
            return 0;
        }

        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        (Vector2 min, Vector2 max) = (rectTransform.Rect.Min, rectTransform.Rect.Max);
        Vector3[] corners = [new(min, 0), new(min.X, max.Y, 0), new(max, 0), new(max.X, min.Y, 0)];
        // Each corner goes from local to world to screen pixels, and its depth is dropped before
        // the test.
        return corners.Count(corner =>
            screen.Contains(camera.WorldToScreenPoint(rectTransform.TransformPoint(corner)).AsVector2()));
    }

    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera? camera) =>
        rectTransform.CountCornersVisibleFrom(camera) == 4;

    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera? camera) =>
        rectTransform.CountCornersVisibleFrom(camera) > 0;

    /// <summary>Restarts the current state at a time written as "seconds:frames".</summary>
    public static void GotoAndPlay(this Animator? animator, string? targetTime)
    {
        if (animator != null && !string.IsNullOrEmpty(targetTime))
        {
            string[] parts = targetTime.Split(':');
            // "1:30" gives 1 + 30 / 60 = 1.5 seconds. The float divisor prevents integer division,
            // which would lose the frames. Both parts must be present and whole numbers, or this
            // throws.
            animator.SetTime(int.Parse(parts[0]) + int.Parse(parts[1]) / kTimeCodeFramesPerSecond);
        }
    }

    public static void GotoAndPlay(this Animator? animator, float normalizedTime)
    {
        if (animator != null)
        {
            animator.Play(animator.GetState(0).PathId, 0, normalizedTime);
        }
    }

    /// <summary>Moves the current state to a time in seconds.</summary>
    public static void SetTime(this Animator? animator, float time)
    {
        // The length must be above 0 because it divides the time: 1.5 seconds into a 3 second
        // state gives 0.5.
        if (animator != null && animator.GetState(0).Length is > 0 and var length)
        {
            animator.GotoAndPlay(time / length);
        }
    }

    public static bool ContainsParameter(this Animator? animator, string name) =>
        animator != null && animator.HasParameter(name);
}
