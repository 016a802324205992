using Solvaren.Engine.Animation;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The states that every panel of a result screen has. A panel opens by itself when it is shown.</summary>
public static class ResultPanels
{
    public const string OpenAnimationName = "ResultOpen";
    public const string WaitAnimationName = "ResultStay";
    public const string CloseAnimationName = "ResultClose";

    public static bool HasOpened(this Animator panel) => !panel.GetState(0).IsName(OpenAnimationName);

    public static bool HasClosed(this Animator panel) =>
        panel.GetState(0) is { NormalizedTime: >= 1f } state && state.IsName(CloseAnimationName);

    public static void ShowAtRest(this Animator panel, bool shown = true)
    {
        panel.SetShown(shown);
        if (shown)
        {
            panel.Play(WaitAnimationName);
        }
    }

    public static void Close(this Animator panel) => panel.Play(CloseAnimationName);
}
