using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>
/// The road from a request to a prepared instance: the label's interval, its clip, its 3D group and the limits of
/// instances, after which the instance is counted among those that play.
/// </summary>
internal sealed class InstancePreparer(SoundRegistry registry, PlayingInstances playing)
{
    /// <param name="queueDelay">Set when the play has to wait for the fade of the sound whose place it took.</param>
    /// <returns>The instance's id, or <see cref="INSTANCE_ID_ERROR"/> where it may not sound.</returns>
    public int Prepare(
        AudioPlayer player, float volume, float fadeTime, float pan, int pitch, bool isForce2D, out float? queueDelay)
    {
        queueDelay = null;
        if (player.IsInInterval())
        {
            return INSTANCE_ID_ERROR;
        }

        AudioManager.SetAudioClipToLabel(player.PlayerName);
        if (!player.IsSetSpatialGroup()
            && registry.audio3DSettings.TryGetValue(player.GetLabelSettings().spatialGroup, out var spatial))
        {
            player.SetAudio3DSettings(spatial);
        }

        PlaybackLimits.RESULT result = PlaybackLimits.Check(player, playing, out queueDelay);
        int instanceId = result == PlaybackLimits.RESULT.FINISH
            ? INSTANCE_ID_ERROR
            : player.Prepare(volume, fadeTime, pan, pitch, isForce2D);
        if (instanceId != INSTANCE_ID_ERROR)
        {
            playing.addPlayInfo(player, instanceId);
        }

        return instanceId;
    }
}
