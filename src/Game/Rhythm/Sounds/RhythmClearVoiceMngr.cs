namespace Solvaren.Game.Rhythm;

/// <summary>Chooses the leader's line for a cleared live. Every other full combo gets a line of its own.</summary>
public class RhythmClearVoiceMngr : Component
{
    [Stored] internal RhythmVoice? m_normalVoice;
    [Stored] internal RhythmEasyVoice? m_fullComboVoice;

    public void Play(bool isFullCombo)
    {
        bool isSpecial = isFullCombo && (Rand.Range(0, 2) == 1 || m_normalVoice == null);
        Component? voice = isSpecial ? m_fullComboVoice : m_normalVoice;
        voice.OrNull()?.Enabled = true;
    }

    protected override void OnCreate()
    {
        m_normalVoice.OrNull()?.Enabled = false;
        m_fullComboVoice.OrNull()?.Enabled = false;
    }
}
