using Solvaren.Engine.Ui;
using SkillType = Solvaren.Game.Rhythm.RhythmSkill.DetailData.SkillType;

namespace Solvaren.Game.Rhythm;

/// <summary>The tag over a skill that is not the player's own: the friend's name, or the mark of an appeal.</summary>
public sealed class RhythmUpTagMngr : Component
{
    [Stored] internal Image m_appeal = null!;
    [Stored] internal RhythmHaveText m_friend = null!;

    /// <param name="name">The friend's name, for a friend's skill.</param>
    public void Set(SkillType type, string name)
    {
        if (m_appeal == null || m_friend == null)
        {
            return;
        }

        m_appeal.Entity.SetActive(type == SkillType.Instante);
        m_friend.Entity.SetActive(type == SkillType.Friend);
        if (type == SkillType.Friend)
        {
            m_friend.SetText(name);
        }
    }
}
