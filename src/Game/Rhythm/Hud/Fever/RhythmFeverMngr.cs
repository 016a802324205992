using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Stages the fever: each level lights an icon while the members call to each other, the stage behind the notes
/// grows brighter, and at the climax they all shout together.
/// </summary>
public sealed class RhythmFeverMngr : Component
{
    // Either part may be missing from the template; what it would show is then left out.
    [Stored] internal RhythmFeverCutInMngr? m_feverCutInMngr;
    [Stored] internal RhythmFeverEffectMngr? m_feverEffectMngr;

    private NewFeverLevel m_level;

    public void Load(int[] charaIds) => m_feverCutInMngr.OrNull()?.Load(charaIds);

    /// <param name="order">The deck slots in the order in which they take part.</param>
    public void SetFeverOrder(List<int> order) => m_feverCutInMngr.OrNull()?.feverOrder = order;

    /// <summary>Stages a level once; a fever note beyond the sixth brings none that is new.</summary>
    public void SetFeverLevel(NewFeverLevel level)
    {
        if (level == m_level)
        {
            return;
        }

        m_level = level;
        m_feverCutInMngr.OrNull()?.SetFeverLevel(level);
        if (Work.option.rhythmFeverEffect is OptionData.RhythmEffectMode.All or OptionData.RhythmEffectMode.EffectOnly)
        {
            m_feverEffectMngr.OrNull()?.SetFeverLevel(level);
        }
    }
}
