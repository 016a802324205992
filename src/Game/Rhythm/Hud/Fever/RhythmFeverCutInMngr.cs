using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Which member speaks at each level of the build-up: the first opens it, each calls the next, and the first speaks
/// the preface while the others join her. The icons light whatever the player's option says.
/// </summary>
public sealed class RhythmFeverCutInMngr : Component
{
    // Either part may be missing from the template: without the calling part no member appears, without the icons none
    // lights.
    [Stored] internal RhythmFeverCallingMngr? m_rhythmFeverCallingMngr;
    [Stored] internal RhythmFeverIconMngr? m_feverIconMngr;

    private int[] m_charaIds = [];
    private readonly int[] m_others = new int[kLaneCount - 1];

    /// <summary>The deck slots in the order in which they take part.</summary>
    public List<int> feverOrder { get; set; } = [0, 1, 2, 3, 4];

    private static bool isOff => Work.option.rhythmFeverEffect == OptionData.RhythmEffectMode.Off;

    public void Load(int[] charaIds)
    {
        m_charaIds = [.. charaIds];
        m_rhythmFeverCallingMngr.OrNull()?.LoadResourceVoices(charaIds);
    }

    public void SetFeverLevel(NewFeverLevel level)
    {
        RhythmFeverCallingMngr? calling = m_rhythmFeverCallingMngr;
        if (level == NewFeverLevel.Fever)
        {
            if (calling != null)
            {
                calling.PlayFeverAnimation();
            }

            return;
        }

        if (level is < NewFeverLevel.Start or > NewFeverLevel.Preface)
        {
            return;
        }

        m_feverIconMngr.OrNull()?.IconOn(level - NewFeverLevel.Start);
        if (isOff || calling == null)
        {
            return;
        }

        if (level == NewFeverLevel.Start)
        {
            calling.PlayFeverAnimation(member(0));
        }
        else if (level == NewFeverLevel.Preface)
        {
            for (int i = 0; i < m_others.Length; i++)
            {
                m_others[i] = member(i + 1);
            }

            calling.PlayPrefaceAnimation(member(0), m_others);
        }
        else
        {
            int caller = level - NewFeverLevel.One;
            calling.PlayKakeaiAnimation(member(caller), member(caller + 1), isLeft: caller % 2 == 0);
        }
    }

    /// <summary>The idol who takes part in that turn; 0, who has no face, for a turn that a small unit lacks.</summary>
    private int member(int turn)
    {
        int slot = turn < feverOrder.Count ? feverOrder[turn] : -1;
        return slot >= 0 && slot < m_charaIds.Length ? m_charaIds[slot] : 0;
    }
}
