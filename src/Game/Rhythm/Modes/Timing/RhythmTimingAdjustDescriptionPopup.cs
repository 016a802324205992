using Solvaren.Engine.Animation;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>Plays the measuring track once as an example, and shows a cue at each moment to tap.</summary>
public sealed class RhythmTimingAdjustDescriptionPopup : Component
{
    /// <summary>Its animation takes it away again.</summary>
    [Stored] internal Animator m_tapTimingImage = null!;

    private int m_musicInstanceId = -1;
    private int tapImageNum;

    public void StartDescription()
    {
        Entity.SetActive(true);
        tapImageNum = 0;
        RhythmAudioManager.Stop(m_musicInstanceId);
        m_musicInstanceId = AudioManager.Play(RhythmTimingAdjustSeq.kTrack);
    }

    protected override void OnUpdate()
    {
        ReadOnlySpan<float> cues = RhythmTimingAdjustSeq.cues;
        if (tapImageNum < cues.Length && AudioManager.GetPlayTime(m_musicInstanceId) >= cues[tapImageNum])
        {
            tapImageNum++;
            m_tapTimingImage.Replay();
        }
    }
}
