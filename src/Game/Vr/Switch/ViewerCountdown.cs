using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Vr;

/// <summary>
/// The switch's wait for a viewer: the picture that shows how to put the phone in, with the sounds paused, until the
/// phone has stood upright after the picture has been read; then the countdown in front of the eyes, which a tap
/// shortens to the whole seconds, and the sounds again.
/// </summary>
internal sealed class ViewerCountdown
{
    private readonly SwitchTimer m_timer = new();
    private bool m_isPauseBgm;

    /// <summary>Back to nothing counted.</summary>
    public void Clear() => m_timer.Clear();

    /// <summary>Drops what is left of the countdown.</summary>
    public void Stop() => m_timer.Stop();

    /// <summary>Shows the viewer picture, pauses every sound and counts from now how long it has shown.</summary>
    public void ShowManual(UIVROverlayCanvas? overlay)
    {
        overlay.OrNull()?.SetVRGoggleManualImageEnabled(true);
        m_timer.Start(0, Time.Real);
        SoundManager.OnPauseAll();
        m_isPauseBgm = true;
    }

    /// <summary>Real seconds since the viewer picture appeared, counted up to now.</summary>
    public float CountShown() => m_timer.CountUp(Time.Real);

    /// <summary>
    /// Starts the countdown in place of the curtain and the picture; with a face-front canvas it stands there, in front
    /// of the eyes, where the idol's words would be, which it clears. The menus hide until the view is shown.
    /// </summary>
    /// <param name="seconds">How long the countdown runs, in seconds of real time.</param>
    public void Start(float seconds, UIVROverlayCanvas? overlay, Canvas? faceFrontCanvas, VRHomeMain? rig)
    {
        m_timer.Start(seconds, Time.Real);
        if (overlay.OrNull() is { } shown)
        {
            shown.SetForegroundImageEnabled(false);
            shown.SetVRGoggleManualImageEnabled(false);
            shown.SetCountdownImageEnabled(true);
            shown.SetCountdownNum(m_timer.seconds);
            if (faceFrontCanvas.OrNull() is { } front)
            {
                InFrontOfTheEyes(shown.countdownImage.Transform, front);
            }
        }

        rig.OrNull()?.SetHumanMenuActive(false);
        rig.OrNull()?.SetCatMenuActive(false);
    }

    /// <summary>Counts down once a frame and shows what is left; at the end the sounds play again.</summary>
    /// <returns>Whether the countdown has run out.</returns>
    public bool Run(UIVROverlayCanvas? overlay)
    {
        bool isOut = m_timer.CountDown(Time.Real, IsTapped());
        if (isOut)
        {
            ResumeSounds();
        }

        overlay.OrNull()?.SetCountdownNum(m_timer.seconds);
        return isOut;
    }

    /// <summary>Plays the paused sounds again, when this paused them.</summary>
    public void ResumeSounds()
    {
        if (m_isPauseBgm)
        {
            SoundManager.OffPauseAll();
            m_isPauseBgm = false;
        }
    }

    private static void InFrontOfTheEyes(Transform countdown, Canvas front)
    {
        front.Mode = CanvasMode.World;
        countdown.SetParent(front.Transform, keepWorld: false);
        countdown.LocalPosition = new Vector3(0, 0, VRModeEntry.GetSettings().talkTextPosZ);
        countdown.LocalRotation = Quaternion.Identity;
        if (front.Get<UIVRFaceFrontCanvas>() is { } speech)
        {
            speech.SetNaviSpeechText("");
            speech.SetFaceFrontCanvasTrack(VRModeEntry.GetSettings().faceFrontCanvasTrack);
        }
    }

    private static bool IsTapped()
    {
        foreach (Touch touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}
