using Solvaren.Game.Master;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>The voices of the idol that the raid's event top shows: one at random for each phase of the raid.</summary>
internal sealed class RaidIdolVoice
{
    private RaidVoiceLabelData? m_voiceLabelData;

    /// <summary>Plays a voice of <paramref name="actorId"/> for <paramref name="phase"/>; no idol, or none set, is silent.</summary>
    public void Play(RaidVoiceLabelData.PlayPhase phase, int actorId)
    {
        if (actorId <= 0)
        {
            return;
        }

        if (m_voiceLabelData == null)
        {
            m_voiceLabelData = ResourceManager.Load<RaidVoiceLabelData>(RaidVoiceLabelData.kPath);
        }

        if (m_voiceLabelData.OrNull()?.GetRandomVoiceLabel(phase, actorId, 0) is { Length: > 0 } label)
        {
            SoundManager.LoadAudioData(label);
            SoundManager.Play(label);
        }
    }
}
