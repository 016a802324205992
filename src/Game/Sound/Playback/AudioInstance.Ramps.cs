/*
 * Keeps volume, pitch and pan of one play, each with a ramp that can move it over time, plus a
 * fourth ramp for the fades of stop, pause and resume. Prepare sets the starting values through
 * the setup methods, Update moves them through StepRamps, and the setters replace a ramp midway.
 * StepRamps also completes a pause or stop once its fade is over, as told by fadeStatus, so a fade
 * needs Update to reach its end.
 */
using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// Volume, pitch and pan. A move time of 0 changes them at once.
internal sealed partial class AudioInstance
{
    private readonly AudioParamUpdater volumeUpdater = new();
    private readonly AudioParamUpdater panUpdater = new();
    private readonly AudioParamUpdater pitchUpdater = new();
    private readonly AudioParamUpdater controlUpdater = new();

    /// <summary>
    /// This and the next two replace arguments that are out of range.
    /// </summary>
    private float defaultVolume;
    private float defaultPan;
    private int defaultPitch;
    private int currentPitch;
    private float currentVolume;

    /// <summary>From the category and its master.</summary>
    private float volumeFactor = 1f;

    /// <summary>From the fades of stopping, pausing and resuming.</summary>
    private float ctrlVolumeFactor = 1f;

    /// <summary>
    /// The table starts at PITCH_MIN, so a pitch 5 cents above it reads entry 5; a pitch out of
    /// range reads as PITCH_NORMAL.
    /// </summary>
    public static float calcPitchRatio(int cent) =>
        PITCH_VALUES[(cent is >= PITCH_MIN and <= PITCH_MAX ? cent : PITCH_NORMAL) - PITCH_MIN];

    public float GetCurrentVolume() => currentVolume;

    public float GetCalcVolume() => source == null ? 0f : source.Volume;

    public void UpdateVolumeFactor(float factor)
    {
        // Kept even when it is not written now, as the next WriteVolume uses it.
        volumeFactor = factor;
        if (status == INSTANCE_STATUS.PLAY && IsPlaying())
        {
            WriteVolume();
        }
    }

    public void SetVolume(float newVolume, float moveTime)
    {
        newVolume = newVolume is >= VOLUME_MIN and <= VOLUME_MAX ? newVolume : defaultVolume;
        currentVolume = Move(volumeUpdater, currentVolume, newVolume, moveTime);
        if (moveTime == 0f)
        {
            WriteVolume();
        }
    }

    public void SetPitch(int newPitch, float moveTime)
    {
        if (source != null)
        {
            WritePitch(source, Move(pitchUpdater, currentPitch, PitchOrDefault(newPitch), moveTime));
        }
    }

    public void SetPan(float newPan, float moveTime)
    {
        if (source != null)
        {
            source.Pan = Move(panUpdater, source.Pan, PanOrDefault(newPan), moveTime);
        }
    }

    /// <summary>Replaces a ramp, and gives the value that holds now.</summary>
    private static float Move(AudioParamUpdater ramp, float from, float to, float moveTime)
    {
        // A ramp left running would overwrite the new value at the next step.
        ramp.Clear();
        if (moveTime == 0f)
        {
            return to;
        }

        ramp.SetParam(from, to, moveTime);
        return from;
    }

    private int PitchOrDefault(int pitch) => pitch is >= PITCH_MIN and <= PITCH_MAX ? pitch : defaultPitch;

    private float PanOrDefault(float pan) => pan is >= PAN_LEFT and <= PAN_RIGHT ? pan : defaultPan;

    private void setupVolume(float volume, float fadeTime)
    {
        if (fadeTime < 0f)
        {
            // Prepare has to set prevPlaySamples before this, or a resumed loop would get the
            // wrong fade-in.
            bool continues = setting.isPlayLastSamples && prevPlaySamples != 0;
            fadeTime = continues ? setting.fadeInTimeOldSamples : setting.fadeInTime;
        }

        currentVolume = Move(volumeUpdater, 0f, volume, fadeTime);
        WriteVolume();
    }

    private void setupPitch(AudioSource target, int pitch)
    {
        // A sweep starts at pitchStart and takes no account of the pitch passed in.
        bool sweeps = setting.isMovePitch && setting.pitchMoveTime != 0f;
        WritePitch(
            target, sweeps ? Move(pitchUpdater, setting.pitchStart, setting.pitchEnd, setting.pitchMoveTime) : pitch);
    }

    private void setupStereoPan(AudioSource target, float pan)
    {
        bool sweeps = setting.isMovePan && setting.panMoveTime != 0f;
        target.Pan = sweeps ? Move(panUpdater, setting.panStart, setting.panEnd, setting.panMoveTime) : pan;
    }

    private void FadeControl(float target, float fadeTime, FADE_END_STATE end)
    {
        controlUpdater.Clear();
        // Starting from the present factor avoids a jump: a resume halfway through a pause fade
        // goes from 0.5 to 1.
        controlUpdater.SetParam(ctrlVolumeFactor, target, fadeTime);
        fadeStatus = end;
    }

    private void StepRamps(AudioSource playing)
    {
        // The single bar calls both steps; a short-circuit operator would leave the control fade
        // standing whenever the first call gave true.
        if (volumeUpdater.TryStep(ref currentVolume) | controlUpdater.TryStep(ref ctrlVolumeFactor))
        {
            WriteVolume();
        }

        if (panUpdater.active)
        {
            playing.Pan = panUpdater.Update();
        }

        if (pitchUpdater.active)
        {
            WritePitch(playing, pitchUpdater.Update());
        }

        // Also when the fade had nowhere to go, because it was asked for at silence.
        if (!controlUpdater.active && fadeStatus == FADE_END_STATE.PAUSE)
        {
            PauseNow(playing);
        }
        else if (!controlUpdater.active && fadeStatus == FADE_END_STATE.STOP)
        {
            StopNow(playing);
        }
    }

    private void WriteVolume()
    {
        if (source != null)
        {
            // With 0.8 for the label, 0.5 for this play, 1 from the category and 0.5 from a fade,
            // the source gets 0.2.
            source.Volume = setting.volume * currentVolume * volumeFactor * ctrlVolumeFactor;
        }
    }

    private void WritePitch(AudioSource target, float cents)
    {
        // The cast drops the fraction, so 150.7 cents plays as 150.
        currentPitch = (int)cents;
        target.Pitch = calcPitchRatio(currentPitch);
    }

    private void RestartRampClocks()
    {
        // controlUpdater is left out; Update restarts it on its own after a delayed start.
        volumeUpdater.UpdateStart();
        panUpdater.UpdateStart();
        pitchUpdater.UpdateStart();
    }

    private void ClearRamps()
    {
        volumeUpdater.Clear();
        panUpdater.Clear();
        pitchUpdater.Clear();
        controlUpdater.Clear();
    }
}
