/*
 * Turns one label into instances and follows them until they stop. Prepare chooses an entry of
 * playSource, takes an AudioSource and an AudioInstance from the two pools, which must both be
 * initialized, and returns an id that PlayInstance then starts. Stopping leaves an instance in
 * playInstance; Update steps it and recycles it once its status is STOP, so Update has to keep
 * running. Entry i of prevPlaySamplesList belongs to entry i of playSource, and playInstance stays
 * in order of creation.
 */
using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>One registered label: its settings, the clips a play can choose from, and its live instances.</summary>
internal sealed class AudioPlayer
{
    private const float kNothingDrawn = -10000f;

    private readonly List<AudioInstance> playInstance = new(4);

    /// <summary>Entry 0 is the label's own clip; the others are its random sources.</summary>
    private readonly List<PlayData> playSource = [];

    /// <summary>Where each source last stopped.</summary>
    private readonly List<int> prevPlaySamplesList = new(4) { 0 };

    private AudioLabelSettings playSettings;
    private AudioClip? playClip;
    /// <summary>
    /// -1 matches no index, so the first draw of a source is never rejected as a repeat.
    /// </summary>
    private int prevPlayIndex = -1;
    private float prevVolumeRandom = kNothingDrawn;
    private float prevPitchRandom = kNothingDrawn;
    private float prevPanRandom = kNothingDrawn;
    private AudioMixerGroup? mixer;
    private Audio3DSettings? spatialSettings;
    /// <summary>
    /// Copied from the settings at each start. It is 0 before the first start and after Reset, so
    /// IsInInterval is then false.
    /// </summary>
    private float nextInterval;
    private double prevPlayTime;

    public AudioPlayer(AudioClip? clip, AudioLabelSettings label)
    {
        playSettings = label;
        playClip = clip;
        playSource.Add(new PlayData(clip, label));
        // Reserves as many free instances as the label may play at once, up to kMaxReserve; a
        // limit of 0 or less reserves none.
        AudioInstancePool.instance?.AddEmpty(label.maxPlaybacksNum);
        initRandomSettins();
    }

    public string PlayerName => playSettings.name;

    /// <summary>Oldest first, in any state.</summary>
    public IReadOnlyList<AudioInstance> instances => playInstance;

    public AudioLabelSettings GetLabelSettings() => playSettings;

    public AudioCategorySettings? GetCategorySettings() => playSettings.GetAttachCategory();

    public AudioClip? GetPlayClip() => playClip.OrNull();

    public bool IsSetPlayClip() => playClip != null;

    public bool IsSetSpatialGroup() => spatialSettings != null;

    public Audio3DSettings? GetSpatialGroup() => spatialSettings;

    /// <summary>The label's own limit of instances; 0 for none.</summary>
    public int GetMaxPlaybacksNum() => playSettings.maxPlaybacksNum;

    /// <summary>The limit of its category; 0 for none, and without a category.</summary>
    public int GetCategoryMaxPlaybacksNum() => GetCategorySettings()?.maxPlaybacksNum ?? 0;

    public int GetPriority() => playSettings.priority;

    public AudioLabelSettings.BEHAVIOR GetMaxPlaybacksBehavior() => playSettings.maxPlaybacksBehavior;

    public float GetFadeOutTime() => playSettings.fadeOutTime;

    public bool IsStealOldest() => playSettings.isStealOldest;

    public float GetClipLength() => GetPlayClip()?.Length ?? 0f;

    public int GetClipSamples() => GetPlayClip()?.Samples ?? 0;

    public void SetAudioMixerGroup(AudioMixerGroup group) => mixer = group;

    public void SetAudio3DSettings(Audio3DSettings setting) => spatialSettings = setting;

    public void SetLabelSettings(AudioLabelSettings label)
    {
        playSettings = label;
        // PlayData holds its own reference to the settings, so entry 0 is rebuilt to pick up the
        // new label. The random entries stay as they are.
        SetPlayClip(playClip);
        initRandomSettins();
    }

    public void SetPlayClip(AudioClip? clip)
    {
        playClip = clip;
        playSource[0] = new PlayData(clip, playSettings);
    }

    public void ResetPlayClip()
    {
        // Entry 0 has to survive, because SetPlayClip writes to it by index and prepareImpl falls
        // back to it.
        playSource.RemoveRange(1, playSource.Count - 1);
        SetPlayClip(null);
    }

    /// <summary>Collects the labels named as random sources that are registered and have a clip.</summary>
    public void UpdateRandomSourceInfo(Dictionary<string, AudioPlayer> dict)
    {
        if (!playSettings.isRandomPlay)
        {
            return;
        }

        playSource.RemoveRange(1, playSource.Count - 1);
        foreach (string name in playSettings.randomSource)
        {
            // Takes the other label's clip and settings as they are now. A clip set there later is
            // not seen until this runs again, so call it after the labels are registered and their
            // clips set.
            if (dict.TryGetValue(name, out AudioPlayer? other) && other.IsSetPlayClip())
            {
                playSource.Add(new PlayData(other.playClip, other.playSettings));
            }
        }

        // The list only grows, so the index an instance got when it was made still fits after the
        // sources become fewer.
        while (prevPlaySamplesList.Count < playSource.Count)
        {
            prevPlaySamplesList.Add(0);
        }
    }

    public void LoadAudioData() => playSource.ForEach(data => data.clip.OrNull()?.LoadData());

    /// <summary>Whether any of its clips holds its samples unpacked.</summary>
    public bool IsAudioDataLoaded() => playSource.Exists(data => data.clip.OrNull()?.IsDataLoaded == true);

    public void UnloadAudioData()
    {
        foreach (PlayData data in playSource)
        {
            // Clips marked PreloadData keep their samples.
            if (data.clip != null && !data.clip.PreloadData)
            {
                data.clip.UnloadData();
            }
        }
    }

    public AudioInstance? FindInstance(int instanceId)
    {
        foreach (AudioInstance instance in playInstance)
        {
            if (instance.GetInstanceID() == instanceId)
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>
    /// An id that is not in the list reads as STOP, so a recycled instance and one that never
    /// existed look the same.
    /// </summary>
    public INSTANCE_STATUS GetInstanceStatus(int instanceId) =>
        FindInstance(instanceId)?.GetStatus() ?? INSTANCE_STATUS.STOP;

    /// <summary>The position of the newest instance.</summary>
    public float GetPlayTime() => playInstance.Count > 0 ? playInstance[^1].GetPlayTime() : -1f;

    /// <summary>The instances that count against the limit: those not stopped or fading to a stop.</summary>
    public int GetPlayingNum()
    {
        int count = 0;
        foreach (AudioInstance instance in playInstance)
        {
            count += instance.GetStatus() is INSTANCE_STATUS.STOP or INSTANCE_STATUS.STOP_SOON ? 0 : 1;
        }

        return count;
    }

    public int GetPlayingTrueNum() => playInstance.Count;

    /// <summary>Whether the least time between two starts has not passed yet.</summary>
    public bool IsInInterval() => playSettings.playInterval > 0f && Time.RealExact - prevPlayTime < nextInterval;

    /// <summary>Makes an instance without starting it; the interval and the limits are the caller's business.</summary>
    public int Prepare(float volume, float fadeTime, float pan, int pitch, bool isForce2D) =>
        prepareImpl(volume, fadeTime, pan, pitch, 0f, isStart: false, isForce2D);

    /// <summary>Places every instance of the label.</summary>
    public void SetPositionAll(Vector3 position)
    {
        foreach (AudioInstance instance in playInstance)
        {
            instance.SetPosition(position);
        }
    }

    public void PlayInstance(int instanceId, float delay)
    {
        // An unknown id changes nothing and does not restart the interval.
        if (FindInstance(instanceId) is { } instance)
        {
            instance.Play(delay);
            prevPlayTime = Time.RealExact;
            nextInterval = playSettings.playInterval;
        }
    }

    /// <summary>Stops one instance with this label's own fade.</summary>
    public void FadeOut(int instanceId) => FindInstance(instanceId)?.Stop(playSettings.fadeOutTime);

    public void StopAll(float fadeTime)
    {
        foreach (AudioInstance instance in playInstance)
        {
            instance.Stop(fadeTime);
        }
    }

    /// <summary>
    /// The list runs oldest first, so Find gives the oldest match. Prepared instances and those
    /// already fading to a stop are passed over, and without a match nothing happens.
    /// </summary>
    public void StopOldInstance() => playInstance
        .Find(static each =>
            each.GetStatus() is INSTANCE_STATUS.PLAY or INSTANCE_STATUS.PAUSE or INSTANCE_STATUS.PAUSE_SOON)
        ?.Stop(playSettings.fadeOutTime);

    public void ResetPlayPosition()
    {
        for (int i = 0; i < prevPlaySamplesList.Count; i++)
        {
            prevPlaySamplesList[i] = 0;
        }
    }

    public void UpdateVolumeFactor(float volumeFactor)
    {
        foreach (AudioInstance instance in playInstance)
        {
            instance.UpdateVolumeFactor(volumeFactor);
        }
    }

    /// <summary>Steps the instances and gives the finished ones back to the pools.</summary>
    public void Update()
    {
        for (int i = 0; i < playInstance.Count; i++)
        {
            AudioInstance instance = playInstance[i];
            instance.Update();
            // Only the newest instance saves its position, under the source it plays. This comes
            // before the recycling below, so the last position of an instance that has just
            // stopped is kept as well.
            if (playSettings.isPlayLastSamples && i == playInstance.Count - 1)
            {
                prevPlaySamplesList[instance.GetRandomIndex()] = instance.GetPrevPlaySamples();
            }

            if (instance.GetStatus() == INSTANCE_STATUS.STOP)
            {
                // Removal moves the later instances down by one, so the index steps back. With
                // three instances and the one at 1 finished, i drops to 0, the loop raises it to
                // 1, and the former third is stepped next.
                Recycle(i--);
            }
        }
    }

    /// <summary>Ends every instance at once, prepared ones too.</summary>
    public void Reset()
    {
        while (playInstance.Count > 0)
        {
            playInstance[0].ForceStop();
            Recycle(0);
        }

        nextInterval = 0f;
    }

    /// <summary>Makes an instance with a source chosen and its random values drawn, and starts it if asked.</summary>
    private int prepareImpl(
        float volume, float fadeTime, float pan, int pitch, float delay, bool isStart, bool isForce2D)
    {
        // The choice can fall on an entry whose clip is null; entry 0, the label's own, is then
        // used instead.
        int index = ChooseSource();
        (AudioClip? clip, AudioLabelSettings info) = playSource[playSource[index].clip != null ? index : 0];
        // Checked before anything is taken from the pools, so a failed call has nothing to give
        // back.
        if (clip == null || AudioMainPool.instance is not { } sources || AudioInstancePool.instance is not { } pool)
        {
            return INSTANCE_ID_ERROR;
        }

        AudioSource source = sources.GetClone();
        source.Clip = clip;
        source.Loop = info.isLoop;
        source.Output = mixer;
        // Sources are reused and may still carry the blend of an earlier label. It stays 0 for
        // forced 2D or without a spatial group; otherwise ApplyTo replaces it.
        source.Spatial.Blend = 0f;
        if (!isForce2D && spatialSettings != null)
        {
            spatialSettings.ApplyTo(source.Spatial);
        }

        // The ranges come from the chosen source's settings, while the volume factor below comes
        // from this label's own category, or is 1 without one.
        DrawRandomValues(info, ref volume, ref pan, ref pitch);
        AudioInstance instance = pool.AddComponent();
        instance.Init(source, info, GetCategorySettings()?.GetVolumeFactor() ?? 1f, index);
        // Added at the end to keep the list oldest first, and before the start below, because
        // PlayInstance looks the instance up by id in this list.
        playInstance.Add(instance);
        instance.Prepare(volume, fadeTime, pan, pitch, prevPlaySamplesList[index]);
        if (isStart)
        {
            PlayInstance(instance.GetInstanceID(), delay);
        }

        return instance.GetInstanceID();
    }

    private static float getRandomValue(float min, float max, float unit, bool isconsecutive, float prevValue)
    {
        // The number of unit steps in the range. From 0 to 1 with a unit of 0.25 it is 4, so the
        // rounded draws 0 to 4 give 0, 0.25, 0.5, 0.75 and 1.
        float steps = unit == 0f ? 0f : MathF.Abs(max - min) / unit;

        // With a step of twice the range or more there is only one value, and drawing again would never end.
        bool hasChoice = min != max && (unit == 0f || MathF.Abs(steps) > 0.5f);
        float value;
        do
        {
            // MathF.Round takes a half to the even number, so with steps at 0.5 each draw rounds
            // to 0 and gives min; hence the strict comparison with 0.5 above.
            value = unit == 0f ? Rand.Range(min, max) : MathF.Round(Rand.Range(0f, steps)) * unit + min;
        }
        while (isconsecutive && hasChoice && value == prevValue);

        return value;
    }

    private static void PutInOrder<T>(bool isRandom, ref T min, ref T max)
        where T : IComparisonOperators<T, T, bool>
    {
        if (isRandom && min > max)
        {
            (min, max) = (max, min);
        }
    }

    private void initRandomSettins()
    {
        // The settings are a class, so the swaps change the caller's object too. Order matters
        // because getRandomValue counts upward from min: a min of 5, a max of 1 and a unit of 1
        // would draw 5 to 9.
        AudioLabelSettings label = playSettings;
        PutInOrder(label.isVolumeRandom, ref label.volumeRandomMin, ref label.volumeRandomMax);
        PutInOrder(label.isPitchRandom, ref label.pitchRandomMin, ref label.pitchRandomMax);
        PutInOrder(label.isPanRandom, ref label.panRandomMin, ref label.panRandomMax);
    }

    private int ChooseSource()
    {
        int index = 0;
        // With inconsecutiveSource the loop can end only if there is another index to draw, hence
        // the demand for more than one source.
        if (playSettings.isRandomPlay && playSource.Count > 1)
        {
            do
            {
                index = Rand.Range(0, playSource.Count);
            }
            while (playSettings.inconsecutiveSource && index == prevPlayIndex);
        }

        return prevPlayIndex = index;
    }

    private void DrawRandomValues(AudioLabelSettings info, ref float volume, ref float pan, ref int pitch)
    {
        // A drawn value replaces the one the caller passed; it is not added to it. Values whose
        // flag is off pass through unchanged.
        if (info.isVolumeRandom)
        {
            volume = prevVolumeRandom = getRandomValue(
                info.volumeRandomMin, info.volumeRandomMax, info.volumeRandomUnit, info.inconsecutiveVolume,
                prevVolumeRandom);
        }

        if (info.isPanRandom)
        {
            pan = prevPanRandom = getRandomValue(
                info.panRandomMin, info.panRandomMax, info.panRandomUnit, info.inconsecutivePan, prevPanRandom);
        }

        if (info.isPitchRandom)
        {
            // With a whole unit other than 0 the draw is already a whole number of cents; with a
            // unit of 0 the cast drops the fraction.
            pitch = (int)getRandomValue(
                info.pitchRandomMin, info.pitchRandomMax, info.pitchRandomUnit, info.inconsecutivePitch,
                prevPitchRandom);
            prevPitchRandom = pitch;
        }
    }

    private void Recycle(int index)
    {
        AudioInstance instance = playInstance[index];
        // The instance is reset while it is still active, and only the last step marks it free, so
        // AddComponent cannot hand it out before it has left this list.
        instance.Reset(AudioMainPool.instance);
        playInstance.RemoveAt(index);
        AudioInstancePool.Deactive(instance);
    }

    private readonly record struct PlayData(AudioClip? clip, AudioLabelSettings info);
}
