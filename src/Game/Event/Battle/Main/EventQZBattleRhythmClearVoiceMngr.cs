using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>The clear line of a battle, said by the leader of the side that it is told for.</summary>
public sealed class EventQZBattleRhythmClearVoiceMngr : RhythmClearVoiceMngr
{
    private bool m_isEnemySide;

    /// <summary>Whose leader speaks; both lines follow.</summary>
    public bool isEnemySide
    {
        get => m_isEnemySide;
        set
        {
            m_isEnemySide = value;
            if (m_normalVoice is EventQZBattleRhythmVoice normal)
            {
                normal.isEnemySide = value;
            }

            if (m_fullComboVoice is EventQZBattleRhythmEasyVoice fullCombo)
            {
                fullCombo.isEnemySide = value;
            }
        }
    }
}
