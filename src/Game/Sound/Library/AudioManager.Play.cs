/*
 * Turns a request for a label into an instance id and then starts that instance. prepareInstance
 * makes the instance through the preparer, and PlayInstance silences the single group, starts
 * ducking and lets the player sound. The two steps are separate so that a position or target can
 * be set in between. A failed preparation returns INSTANCE_ID_ERROR, and PlayInstance ignores an
 * id for which it finds no player.
 */
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

// The road from a request to a sounding instance: interval, clip, 3D group and limits; then single groups and ducking.
public sealed partial class AudioManager
{
    public static int Play(string? labelName, float delay = -1f) =>
        PlayOption(labelName, DEFAULT_VOLUME, DEFAULT_FADE, DEFAULT_PAN, DEFAULT_PITCH, delay);

    /// <param name="pitch">In cents.</param>
    public static int PlayOption(
        string? labelName, float volume, float fadeTime, float pan, int pitch, float delay = -1f)
    {
        // A delay that comes from the preparer goes before the caller's: with a queue delay of 0.3
        // and a delay of -1 the instance starts with 0.3, and with null it gets -1.
        int instanceId = prepareInstance(labelName, volume, fadeTime, pan, pitch, false, out float? queueDelay);
        PlayInstance(instanceId, queueDelay ?? delay);
        return instanceId;
    }

    public static int Prepare(string? labelName) =>
        PrepareOption(labelName, DEFAULT_VOLUME, DEFAULT_FADE, DEFAULT_PAN, DEFAULT_PITCH);

    /// <summary>
    /// The queue delay is dropped here; the caller chooses the delay when it calls PlayInstance.
    /// </summary>
    public static int PrepareOption(string? labelName, float volume, float fadeTime, float pan, int pitch) =>
        prepareInstance(labelName, volume, fadeTime, pan, pitch, false, out _);

    public static void PlayInstance(int instanceId, float delay = -1f)
    {
        if (manager != null && manager.m_playing.PlayerOf(instanceId) is { } player)
        {
            // Others of the single group are stopped and ducking begins before the instance itself
            // is started.
            manager.m_playing.stopSameSingleGroup(player.GetLabelSettings().singleGroup, player.PlayerName);
            manager.m_ducking.startDucking(player);
            player.PlayInstance(instanceId, delay);
        }
    }

    /// <summary>
    /// A destroyed entity becomes a null target, and the label is still played.
    /// </summary>
    public static int Play3D(string? labelName, Entity target, float delay = -1f) =>
        Play3D(labelName, target.OrNull()?.Transform, delay);

    public static int Play3D(string? labelName, Transform? target, float delay = -1f)
    {
        int instanceId = Prepare(labelName);
        // The target is set before the start, so the sound does not begin at a wrong place.
        SetTrackingObject(instanceId, target);
        PlayInstance(instanceId, delay);
        return instanceId;
    }

    public static int Play3D(string? labelName, Vector3 position, float delay = -1f)
    {
        int instanceId = Prepare(labelName);
        SetPosition(instanceId, position);
        PlayInstance(instanceId, delay);
        return instanceId;
    }

    /// <summary>Plays flat, even when the label has a 3D group.</summary>
    public static int Play2D(string? labelName, float delay = -1f)
    {
        int instanceId = prepareInstance(
            labelName, DEFAULT_VOLUME, DEFAULT_FADE, DEFAULT_PAN, DEFAULT_PITCH, true, out _);
        PlayInstance(instanceId, delay);
        return instanceId;
    }

    private static int prepareInstance(
        string? labelName, float volume, float fadeTime, float pan, int pitch, bool isForce2D, out float? queueDelay)
    {
        // Set first because an out value is required even when the label is unknown and the
        // preparer is not called.
        queueDelay = null;
        return manager == null || PlayerOf(labelName) is not { } player
            ? INSTANCE_ID_ERROR
            : manager.m_preparer.Prepare(player, volume, fadeTime, pan, pitch, isForce2D, out queueDelay);
    }
}
