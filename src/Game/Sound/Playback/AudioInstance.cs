/*
 * Drives one pooled source through a play. Init binds the source and label, Prepare sets the
 * starting position, volume, pitch and pan, Play starts it, and Update then has to be called
 * regularly to follow the target, step the ramps and notice the end. A Stop or OnPause with a fade
 * only sets a status of STOP_SOON or PAUSE_SOON, and Update completes it. A negative fade time or
 * delay means the label's own value. Reset gives the source back to the pool, and until the next
 * Init there is none to play.
 */
using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>One play of a label: a pooled source and the ramps and fades that drive it.</summary>
internal sealed partial class AudioInstance
{
    /// <summary>
    /// Shared by idle instances so that setting is never null; nothing may write to it.
    /// </summary>
    private static readonly AudioLabelSettings s_noSettings = new();

    public bool isAudioDebug;

    private AudioLabelSettings setting = s_noSettings;
    private AudioSource? source;
    /// <summary>
    /// Where the source stood at the last update, pause or stop; Update compares with it to tell
    /// whether the sound is moving.
    /// </summary>
    private int prevPlaySamples;
    private bool onPause;
    private int randomIndex;
    private int instanceId;
    private FADE_END_STATE fadeStatus;
    private INSTANCE_STATUS status = INSTANCE_STATUS.PREPARE;
    private Transform? targetTransform;

    /// <summary>False while a delayed start has not begun to sound.</summary>
    private bool isUpdateStart = true;

    /// <summary>What the running fade ends in.</summary>
    private enum FADE_END_STATE
    {
        UNSET,
        PAUSE,
        STOP,
    }

    /// <summary>Whether it is taken from the pool.</summary>
    public bool activeSelf { get; private set; }

    public void SetActive(bool active) => activeSelf = active;

    public int GetInstanceID() => instanceId;

    public void SetInstanceID(int id) => instanceId = id;

    public INSTANCE_STATUS GetStatus() => status;

    public int GetPrevPlaySamples() => prevPlaySamples;

    public int GetRandomIndex() => randomIndex;

    public bool IsPlaying() => source != null && source.IsPlaying;

    public float GetPlayTime() => source == null ? -1f : source.Position;

    public int GetPlaySamples() => source == null ? -1 : source.PositionSamples;

    public void Init(AudioSource playSource, AudioLabelSettings labelInfo, float factor, int index)
    {
        source = playSource;
        setting = labelInfo;
        volumeFactor = factor;
        randomIndex = index;
        defaultPan = labelInfo.pan;
        defaultPitch = labelInfo.pitchShiftCent;
        isUpdateStart = true;
        SetPosition(Vector3.Zero);
    }

    public void Prepare(float volume, float fadeTime, float pan, int pitch, int playStartSample)
    {
        if (source == null)
        {
            return;
        }

        source.Stop();
        fadeStatus = FADE_END_STATE.UNSET;
        ClearRamps();
        setupPitch(source, PitchOrDefault(pitch));
        setupStereoPan(source, PanOrDefault(pan));
        // Only a looping label picks up from an earlier position. The position is read back,
        // because SetTimeSamples ignores one beyond the clip.
        if (setting.isPlayLastSamples && source.Loop)
        {
            SetTimeSamples(playStartSample);
            prevPlaySamples = source.PositionSamples;
        }

        defaultVolume = volume is >= VOLUME_MIN and <= VOLUME_MAX ? volume : VOLUME_MAX;
        setupVolume(defaultVolume, fadeTime);
        status = INSTANCE_STATUS.PREPARE;
    }

    public void Play(float delay)
    {
        if (source == null)
        {
            return;
        }

        status = INSTANCE_STATUS.PLAY;
        RestartRampClocks();
        if (setting.isAndroidNative && AndroidBridge.IsAvailable)
        {
            // The phone plays it on its own; the idle source ends this instance at its next step.
            SonelAndroidNativePlayer.Play(setting.GetAndroidSoundId(), source.Volume, source.Pitch);
            return;
        }

        // A delayed start holds the ramps back until the first samples move; a negative delay
        // counts as delayed even if the label's own is 0.
        isUpdateStart = delay == 0f;
        source.Play(delay < 0f ? setting.playStartDelay : delay);
    }

    public void Stop(float fadeTime)
    {
        if (source == null || !source.IsPlaying && status != INSTANCE_STATUS.PAUSE)
        {
            return;
        }

        fadeTime = fadeTime < 0f ? setting.fadeOutTime : fadeTime;
        // Without sound there is nothing to fade, so a paused source, or one still at sample 0,
        // stops at once.
        if (fadeTime != 0f && source.IsPlaying && source.PositionSamples > 0)
        {
            FadeControl(0f, fadeTime, FADE_END_STATE.STOP);
            status = INSTANCE_STATUS.STOP_SOON;
            return;
        }

        if (isAudioDebug && fadeTime == 0f)
        {
            AudioDebugLog.Log("stop " + source.Entity.Name);
        }

        StopNow(source);
    }

    public void ForceStop()
    {
        ClearRamps();
        source.OrNull()?.Stop();
        status = INSTANCE_STATUS.STOP;
    }

    public void OnPause(float fadeTime)
    {
        // A fade already bound for a pause or stop goes on, so a pause cannot cancel a stop.
        if (fadeStatus != FADE_END_STATE.UNSET || onPause || source == null || !source.IsPlaying)
        {
            return;
        }

        fadeTime = fadeTime < 0f ? setting.fadeOutTimeOnPause : fadeTime;
        if (fadeTime == 0f)
        {
            ctrlVolumeFactor = 0f;
            PauseNow(source);
        }
        else
        {
            FadeControl(0f, fadeTime, FADE_END_STATE.PAUSE);
            status = INSTANCE_STATUS.PAUSE_SOON;
        }
    }

    public void OffPause(float fadeTime)
    {
        if (source == null)
        {
            return;
        }

        fadeTime = fadeTime < 0f ? setting.fadeInTimeOffPause : fadeTime;
        // The source has not paused yet, so the fade turns round from its present factor and needs
        // no Resume.
        if (fadeStatus == FADE_END_STATE.PAUSE)
        {
            FadeControl(1f, fadeTime, FADE_END_STATE.UNSET);
        }
        else if (onPause)
        {
            onPause = false;
            ctrlVolumeFactor = fadeTime == 0f ? 1f : 0f;
            FadeControl(1f, fadeTime, FADE_END_STATE.UNSET);
            // Written before Resume, so that the first samples do not sound at the volume left
            // from the pause.
            WriteVolume();
            source.Resume();
        }

        status = INSTANCE_STATUS.PLAY;
    }

    public void Update()
    {
        if (source == null)
        {
            return;
        }

        FollowTarget();
        // An unchanged position means that no new samples have sounded, as during a start delay,
        // so the ramps wait.
        if (source.IsPlaying && source.PositionSamples != prevPlaySamples && !onPause)
        {
            if (!isUpdateStart)
            {
                isUpdateStart = true;
                // With a 2 second delay and a 1 second fade-in, the fade would otherwise be over
                // before the first sound.
                RestartRampClocks();
                controlUpdater.UpdateStart();
            }

            StepRamps(source);
        }

        // Asked again, because StepRamps may just have stopped or paused the source.
        if (source.IsPlaying)
        {
            prevPlaySamples = source.PositionSamples;
        }
        else if (status is INSTANCE_STATUS.STOP_SOON or INSTANCE_STATUS.PLAY or INSTANCE_STATUS.PAUSE_SOON)
        {
            // The clip ran out by itself, or the native player took the sound. PAUSE is not in the
            // list, since a paused source is still to be resumed.
            status = INSTANCE_STATUS.STOP;
        }
    }

    public void Reset(AudioMainPool? pool)
    {
        if (source != null)
        {
            pool?.Deactive(source);
        }

        setting = s_noSettings;
        source = null;
        targetTransform = null;
        ClearRamps();
        defaultVolume = defaultPan = currentVolume = 0f;
        // These are multipliers, so they rest at 1. A stop fade leaves ctrlVolumeFactor at 0, and
        // neither Init nor Prepare restores it, so without this the next play would be silent.
        volumeFactor = ctrlVolumeFactor = 1f;
        defaultPitch = currentPitch = prevPlaySamples = randomIndex = instanceId = 0;
        onPause = false;
        isUpdateStart = true;
    }

    public void SetTrackingObject(Entity? target) => SetTrackingObject(target.OrNull()?.Transform);

    public void SetTrackingObject(Transform? target)
    {
        // Null ends the tracking and leaves the source where it is.
        targetTransform = target;
        FollowTarget();
    }

    public void SetPosition(Vector3 position)
    {
        if (source != null)
        {
            source.Transform.Position = position;
        }
    }

    public void SetTime(float time)
    {
        // A time past the clip's end is ignored, not clamped.
        if (source != null && source.Clip != null && time <= source.Clip.Length)
        {
            source.Position = time;
        }
    }

    public void SetTimeSamples(int samples)
    {
        if (source != null && source.Clip != null && samples <= source.Clip.Samples)
        {
            source.PositionSamples = samples;
        }
    }

    public void ResetPlayPosition()
    {
        SetTimeSamples(0);
        prevPlaySamples = 0;
    }

    public bool GetSpectrumData(float[] sample, int channel, SpectrumWindow window)
    {
        source.OrNull()?.GetSpectrum(sample, channel, window);
        // False means that sample was left untouched.
        return source != null;
    }

    private void FollowTarget()
    {
        if (targetTransform != null)
        {
            SetPosition(targetTransform.Position);
        }
    }

    private void StopNow(AudioSource playing)
    {
        // Taken before Stop, so that GetPrevPlaySamples still tells where the sound ended.
        prevPlaySamples = playing.PositionSamples;
        playing.Stop();
        fadeStatus = FADE_END_STATE.UNSET;
        status = INSTANCE_STATUS.STOP;
    }

    private void PauseNow(AudioSource playing)
    {
        prevPlaySamples = playing.PositionSamples;
        playing.Pause();
        onPause = true;
        fadeStatus = FADE_END_STATE.UNSET;
        status = INSTANCE_STATUS.PAUSE;
    }
}
