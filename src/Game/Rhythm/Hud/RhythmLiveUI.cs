using Solvaren.Game.Net;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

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
        m_feverMngr.Load(charaIds);
        m_skillMngr.LoadResource(
            Work.rhythmGame.guest is { isFollow: true } guest ? [.. charaIds, guest.leaderCard.actorId] : charaIds);
    }

    public override void SetActiveUI()
    {
        m_gauges.SetActive(true);
        base.SetActiveUI();
    }

    public void SetFeverLevel(NewFeverLevel level) => m_feverMngr.SetFeverLevel(level);

    /// <summary>Shows the skills that have just started, and takes away those that have just ended.</summary>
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

        m_skillMngr.Show(fired, expired, isVoice);
    }
}
