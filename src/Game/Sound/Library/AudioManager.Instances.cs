/*
 * Looks up living instances by id, label, category or master and hands the request to each of
 * them. The calls that take an id go through InstanceOf, and most of the others through one of the
 * Of... helpers at the end, which give a list to walk. When the manager or the target is gone,
 * commands do nothing and questions answer with a fixed fallback value. Fade and move times are
 * passed on unchanged, so the instance or player decides what the default of -1 means.
 */
using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// Stopping, pausing, tuning and asking about instances, one by one or by label, category or master.
public sealed partial class AudioManager
{
    public static void Stop(int instanceId, float fadeTime = -1f) => InstanceOf(instanceId)?.Stop(fadeTime);

    /// <summary>
    /// Goes through the player's own StopAll rather than through OfLabel, so the player decides how
    /// its instances end.
    /// </summary>
    public static void StopLabel(string? labelName, float fadeTime = -1f) => PlayerOf(labelName)?.StopAll(fadeTime);

    public static void StopCategory(string categoryName, float fadeTime = -1f) =>
        OfCategory(categoryName).ForEach(instance => instance.Stop(fadeTime));

    /// <summary>
    /// The instances are collected over all the master's categories before the first is stopped, so
    /// what a stop changes cannot disturb the search.
    /// </summary>
    public static void StopMaster(string masterName, float fadeTime = -1f) =>
        OfMaster(masterName).ForEach(instance => instance.Stop(fadeTime));

    public static void StopAll(float fadeTime = -1f) => OfAll().ForEach(instance => instance.Stop(fadeTime));

    public static void OnPause(int instanceId, float fadeTime = -1f) => InstanceOf(instanceId)?.OnPause(fadeTime);

    public static void OnPauseLabel(string? labelName, float fadeTime = -1f) =>
        OfLabel(labelName).ForEach(instance => instance.OnPause(fadeTime));

    public static void OnPauseCategory(string categoryName, float fadeTime = -1f) =>
        OfCategory(categoryName).ForEach(instance => instance.OnPause(fadeTime));

    public static void OnPauseMaster(string masterName, float fadeTime = -1f) =>
        OfMaster(masterName).ForEach(instance => instance.OnPause(fadeTime));

    public static void OnPauseAll(float fadeTime = -1f) => OfAll().ForEach(instance => instance.OnPause(fadeTime));

    public static void OffPause(int instanceId, float fadeTime = -1f) => InstanceOf(instanceId)?.OffPause(fadeTime);

    public static void OffPauseLabel(string? labelName, float fadeTime = -1f) =>
        OfLabel(labelName).ForEach(instance => instance.OffPause(fadeTime));

    public static void OffPauseCategory(string categoryName, float fadeTime = -1f) =>
        OfCategory(categoryName).ForEach(instance => instance.OffPause(fadeTime));

    public static void OffPauseMaster(string masterName, float fadeTime = -1f) =>
        OfMaster(masterName).ForEach(instance => instance.OffPause(fadeTime));

    public static void OffPauseAll(float fadeTime = -1f) => OfAll().ForEach(instance => instance.OffPause(fadeTime));

    public static void SetVolume(int instanceId, float newVolume, float moveTime) =>
        InstanceOf(instanceId)?.SetVolume(newVolume, moveTime);

    /// <summary>
    /// Reaches just the instances that exist now; instances prepared later do not get this volume
    /// from here.
    /// </summary>
    public static void SetVolume(string labelName, float newVolume, float moveTime) =>
        OfLabel(labelName).ForEach(instance => instance.SetVolume(newVolume, moveTime));

    public static void SetPitch(int instanceId, int newPitch, float moveTime) =>
        InstanceOf(instanceId)?.SetPitch(newPitch, moveTime);

    public static void SetPitch(string labelName, int newPitch, float moveTime) =>
        OfLabel(labelName).ForEach(instance => instance.SetPitch(newPitch, moveTime));

    public static void SetPan(int instanceId, float newPan, float moveTime) =>
        InstanceOf(instanceId)?.SetPan(newPan, moveTime);

    public static void SetPan(string labelName, float newPan, float moveTime) =>
        OfLabel(labelName).ForEach(instance => instance.SetPan(newPan, moveTime));

    public static void SetPosition(int instanceId, Vector3 position) => InstanceOf(instanceId)?.SetPosition(position);

    /// <summary>
    /// The player places its instances itself; an unknown label is ignored.
    /// </summary>
    public static void SetPosition(string labelName, Vector3 position) => PlayerOf(labelName)?.SetPositionAll(position);

    public static void SetTrackingObject(int instanceId, Entity? target) =>
        InstanceOf(instanceId)?.SetTrackingObject(target);

    public static void SetTrackingObject(int instanceId, Transform? target) =>
        InstanceOf(instanceId)?.SetTrackingObject(target);

    /// <summary>Makes a label that goes on from where it last stopped start from its beginning.</summary>
    public static void ResetPlayPosition(string labelName) => PlayerOf(labelName)?.ResetPlayPosition();

    public static void ResetPlayPositionAll() => Players().ForEach(player => player.ResetPlayPosition());

    /// <summary>
    /// STOP is also the answer for an id that finds no instance, so a caller cannot tell an ended
    /// instance from an id that was never given out.
    /// </summary>
    public static INSTANCE_STATUS GetInstanceStatus(int instanceId) =>
        InstanceOf(instanceId)?.GetStatus() ?? INSTANCE_STATUS.STOP;

    /// <summary>True while an instance is prepared, playing or paused; not while it fades to a stop.</summary>
    public static bool IsPlayingLabel(string? labelName) => PlayerOf(labelName)?.GetPlayingNum() > 0;

    /// <summary>
    /// 0 can mean a silent instance or one that is gone; GetInstanceStatus helps to tell them
    /// apart.
    /// </summary>
    public static float GetInstanceVolume(int instanceId) => InstanceOf(instanceId)?.GetCurrentVolume() ?? 0f;

    /// <summary>The volume with all factors applied.</summary>
    public static float GetInstanceCalcVolume(int instanceId) => InstanceOf(instanceId)?.GetCalcVolume() ?? 0f;

    /// <summary>The seconds that have been heard; exactly -1 once the instance is gone.</summary>
    public static float GetPlayTime(int instanceId) => InstanceOf(instanceId)?.GetPlayTime() ?? -1f;

    /// <summary>
    /// -1 marks a missing instance because 0 is a real position, the very start of the clip.
    /// </summary>
    public static int GetPlaySamples(int instanceId) => InstanceOf(instanceId)?.GetPlaySamples() ?? -1;

    public static void SetTime(int instanceId, float time) => InstanceOf(instanceId)?.SetTime(time);

    public static void SetTimeSamples(int instanceId, int samples) => InstanceOf(instanceId)?.SetTimeSamples(samples);

    /// <summary>
    /// When the instance is gone the result is false and the sample array is left as the caller
    /// passed it, so old values in it must not be read as new ones.
    /// </summary>
    public static bool GetSpectrumData(int instanceId, float[] sample, int channel, SpectrumWindow window) =>
        InstanceOf(instanceId)?.GetSpectrumData(sample, channel, window) ?? false;

    /// <summary>
    /// Copies the player's list, so that an action which adds or removes instances does not change
    /// the list that ForEach is walking, which would throw. An unknown or null label gives an empty
    /// list.
    /// </summary>
    private static List<AudioInstance> OfLabel(string? labelName) => [.. PlayerOf(labelName)?.instances ?? []];

    /// <summary>
    /// The fallback to an empty list lets the callers use ForEach without asking whether the
    /// manager still lives.
    /// </summary>
    private static List<AudioInstance> OfCategory(string categoryName) =>
        manager.OrNull()?.m_playing.InstancesOfCategory(categoryName) ?? [];

    /// <summary>
    /// Takes the master's category names from the registry and joins the instances of each. A
    /// master with two categories that hold 2 and 3 instances gives a list of 5. The spread runs
    /// the whole query at once, before the caller acts on any instance.
    /// </summary>
    private static List<AudioInstance> OfMaster(string masterName) =>
        manager == null ? [] : [.. manager.m_registry.CategoriesOf(masterName).SelectMany(OfCategory)];

    private static List<AudioInstance> OfAll() => manager.OrNull()?.m_playing.Instances() ?? [];
}
