using Solvaren.Game.Sound;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Vr;

/// <summary>
/// The three layers of a song heard in the venue: the dry band, the hall's reverb and the audience. At the stage
/// front the dry layer moves away from the side the viewer turns to, and grows quieter behind them, while the
/// audience grows louder; at either side of the stage the mix is fixed. Pan runs from -1 (left) to 1 (right); yaw in
/// degrees, positive to the right, -180 to 180.
/// </summary>
public sealed class VRSoundMix
{
    public float drySoundMaxPanValue = 0.5f;
    public float drySoundRightPanBorder = 90f;
    public float drySoundLeftPanBorder = -90f;
    public float drySoundVolBefore = 1f;
    public float drySoundVolAfter = 0.5f;
    public float drySoundRightVolChangeStart = 90f;
    public float drySoundRightVolChangeEnd = 180f;
    public float drySoundLeftVolChangeStart = -90f;
    public float drySoundLeftVolChangeEnd = -180f;
    public float drySoundPanRightPos;
    public float drySoundPanLeftPos;
    public float drySoundVolRightPos = 0.5f;
    public float drySoundVolLeftPos = 0.5f;
    public float wetSoundPanRightPos = 0.15f;
    public float wetSoundPanLeftPos = -0.15f;
    public float wetSoundVolRightPos = 1f;
    public float wetSoundVolLeftPos = 1f;
    public float audienceSoundVolBefore = 0.5f;
    public float audienceSoundVolAfter = 1f;
    public float audienceSoundRightVolChangeStart = 45f;
    public float audienceSoundRightVolChangeEnd = 90f;
    public float audienceSoundLeftVolChangeStart = -45f;
    public float audienceSoundLeftVolChangeEnd = -90f;
    public float audienceSoundPanRightPos = -0.15f;
    public float audienceSoundPanLeftPos = 0.15f;
    public float audienceSoundVolRightPos = 1f;
    public float audienceSoundVolLeftPos = 1f;

    public enum Layer
    {
        Dry = 0,
        Wet = 1,
        Audience = 2,
    }

    /// <summary>A local angle about the vertical, 0 to 360, as the yaw the mix takes: above 180 turns left.</summary>
    public static float Yaw(float localAngle) => localAngle > 180f ? localAngle - 360f : localAngle;

    /// <summary>The layer's pan and volume for a position and, at the front, the head's yaw.</summary>
    public (float Pan, float Volume) Of(Layer layer, PlayerPos position, float yaw) => (layer, position) switch
    {
        (Layer.Dry, PlayerPos.StageRight) => (drySoundPanRightPos, drySoundVolRightPos),
        (Layer.Dry, PlayerPos.StageLeft) => (drySoundPanLeftPos, drySoundVolLeftPos),
        (Layer.Dry, _) => (DryPan(yaw), DryVolume(yaw)),
        (Layer.Wet, PlayerPos.StageRight) => (wetSoundPanRightPos, wetSoundVolRightPos),
        (Layer.Wet, PlayerPos.StageLeft) => (wetSoundPanLeftPos, wetSoundVolLeftPos),
        (Layer.Wet, _) => (0f, 1f),
        (_, PlayerPos.StageRight) => (audienceSoundPanRightPos, audienceSoundVolRightPos),
        (_, PlayerPos.StageLeft) => (audienceSoundPanLeftPos, audienceSoundVolLeftPos),
        _ => (0f, AudienceVolume(yaw)),
    };

    /// <summary>Turning right moves the band to the left, most at the border, and back to the middle behind.</summary>
    public float DryPan(float yaw)
    {
        float right = drySoundRightPanBorder;
        float left = drySoundLeftPanBorder;
        float most = drySoundMaxPanValue;
        if (yaw == 0f || yaw == 180f)
        {
            return 0f;
        }

        if (yaw >= 0f)
        {
            return yaw < right ? -(yaw / right) * most : -(1f - ((yaw - right) / (180f - right))) * most;
        }

        return yaw > left ? yaw / left * most : (1f - ((yaw - left) / (-180f - left))) * most;
    }

    public float DryVolume(float yaw) => Volume(
        yaw, drySoundVolBefore, drySoundVolAfter, (drySoundRightVolChangeStart, drySoundRightVolChangeEnd),
        (drySoundLeftVolChangeStart, drySoundLeftVolChangeEnd));

    public float AudienceVolume(float yaw) => Volume(
        yaw, audienceSoundVolBefore, audienceSoundVolAfter,
        (audienceSoundRightVolChangeStart, audienceSoundRightVolChangeEnd),
        (audienceSoundLeftVolChangeStart, audienceSoundLeftVolChangeEnd));

    /// <summary>Sets a layer's pan and volume at once, only while it plays.</summary>
    public static void Apply(int instanceId, float pan, float volume)
    {
        if (AudioManager.GetInstanceStatus(instanceId) == INSTANCE_STATUS.PLAY)
        {
            AudioManager.SetPan(instanceId, pan, 0f);
            AudioManager.SetVolume(instanceId, volume, 0f);
        }
    }

    /// <summary>
    /// The volume before the turn, moving to the one after between the start and the end of the change. The tests go
    /// in this order, so that borders tuned to meet or to cross give a step rather than a division by nothing.
    /// </summary>
    private static float Volume(
        float yaw, float before, float after, (float Start, float End) right, (float Start, float End) left)
    {
        if (yaw >= 0f)
        {
            return yaw < right.Start ? before
                : yaw < right.End ? MathEx.Lerp(before, after, (yaw - right.Start) / (right.End - right.Start))
                : after;
        }

        return yaw >= left.Start ? before
            : yaw > left.End ? MathEx.Lerp(before, after, (yaw - left.Start) / (left.End - left.Start))
            : after;
    }
}
