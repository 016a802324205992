using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>The column of tags of the skills that are active. When every tag is taken, a new skill gets none.</summary>
public sealed class RhythmInvocationSkillView : Component
{
    [Stored] internal RhythmSkillTag[] m_skillTag = [];

    private readonly Dictionary<RhythmSkill.DetailData, RhythmSkillTag> m_invocationSkills = new(16);

    /// <returns>The tag that the skill took, or null.</returns>
    public RhythmSkillTag? AddSkill(RhythmSkill.DetailData skill)
    {
        if (!RhythmGameSkill.IsLasting(skill.GetMainAction()) || m_invocationSkills.ContainsKey(skill))
        {
            return null;
        }

        for (int i = m_skillTag.Length - 1; i >= 0; i--)
        {
            if (!m_skillTag[i].Entity.ActiveSelf)
            {
                m_invocationSkills[skill] = m_skillTag[i];
                return m_skillTag[i];
            }
        }

        return null;
    }

    public void DeleteSkill(RhythmSkill.DetailData skill)
    {
        if (m_invocationSkills.Remove(skill, out RhythmSkillTag? tag))
        {
            tag.StopAction();
        }
    }
}
