using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The band that sweeps in when a skill fires: whose it is, her face, its name and its icon.</summary>
public sealed class RhythmSkillSpCutIn : Component
{
    [Stored] internal RhythmSkillTypeChange m_skillTag = null!;
    [Stored] internal RhythmSkillCharaIcon m_charaIcon = null!;
    [Stored] internal TextLabel m_spName = null!;
    [Stored] internal RhythmSkillTag m_spIcon = null!;

    public void SetSpCutIn(RhythmSkill.DetailData skill, Sprite? skillSprite, Sprite? powerSprite)
    {
        m_skillTag.SetType(skill.m_skillType);
        m_charaIcon.SetSkillInfo(skill.GetMainAction(), skill.m_characterId);
        m_spName.Text = skill.name;
        m_spIcon.StartAction(skillSprite, powerSprite);
    }
}
