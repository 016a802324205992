using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The play screen of a live that counts, which adds the fever, the skills and the full-screen moments.
/// </summary>
public abstract class RhythmLiveUI : RhythmPlayUI
{
    [Stored] internal EffectMngr m_effectMngr = null!;
    [Stored] internal RhythmFeverMngr m_feverMngr = null!;
    [Stored] internal RhythmSkillMngr m_skillMngr = null!;

    /// <summary>The displays that appear as the song starts.</summary>
    [Stored] internal Entity m_gauges = null!;

    public override void Load()
    {
        base.Load();
        if (Work.rhythmGame.guest is { isFriend: true } guest)
        {
            m_skillMngr.LoadResource([.. charaIds, guest.leaderCard.actorId]);
        }
    }

    public override void LoadUnit(int[] ids, int comboVoiceActorId)
    {
        base.LoadUnit(ids, comboVoiceActorId);
        m_feverMngr.Load(ids);
        m_skillMngr.LoadResource(ids);
    }

    public override void SetActiveUI()
    {
        m_gauges.SetActive(true);
        base.SetActiveUI();
    }

    /// <param name="order">The deck slots in the order in which they take part in the fever.</param>
    public void SetFeverOrder(List<int> order) => m_feverMngr.SetFeverOrder(order);

    public void SetFeverLevel(NewFeverLevel level) => m_feverMngr.SetFeverLevel(level);

    /// <summary>
    /// Shows the skills that have just started, with the cut-in of the first, and takes away those that have ended.
    /// </summary>
    public void ActuateSkills(List<RhythmSkill.DetailData> fired, List<RhythmSkill.DetailData> expired, bool isVoice)
    {
        foreach (RhythmSkill.DetailData skill in fired)
        {
            m_charaIcons.SetCharaIconEdgeColor(skill, isEnable: true);
        }

        foreach (RhythmSkill.DetailData skill in expired)
        {
            m_charaIcons.SetCharaIconEdgeColor(skill, isEnable: false);
        }

        if (expired.Count > 0)
        {
            m_skillMngr.ExpiresSkills(expired);
        }

        if (fired.Count > 0)
        {
            m_skillMngr.ActuateSkills(fired);
            m_skillMngr.StartAnimation(fired[0], isVoice);
        }
    }
}
