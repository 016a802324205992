using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The band that sweeps in when a skill fires: whose it is, her face, its name and its icon.</summary>
public sealed class RhythmSkillSpCutIn : Component
{
    [Stored] internal RhythmSkillTypeChange m_skillTag = null!;

    /// <summary>The guest's name over her skill, or the mark of an appeal.</summary>
    [Stored] internal RhythmUpTagMngr m_upTag = null!;
    [Stored] internal RhythmSkillCharaIcon m_charaIcon = null!;
    [Stored] internal TextLabel m_spName = null!;
    [Stored] internal RhythmSkillTag m_spIcon = null!;

    /// <summary>What the skill does, in a word or two for each family of <see cref="RhythmSkillTag.GetTextIndex"/>.</summary>
    [Stored] internal TextLabel m_effect = null!;
    [Stored] internal string[] m_effectTexts = [];

    public void SetSpCutIn(RhythmSkill.DetailData skill, Sprite? skillSprite, Sprite? powerSprite)
    {
        m_skillTag.SetType(skill.m_skillType);
        m_upTag.Set(skill.m_skillType, Work.rhythmGame.guest?.GetFullName() ?? "");
        m_charaIcon.SetSkillInfo(skill.GetMainAction(), skill.m_characterId);
        m_spName.Text = skill.name;
        m_effect.Text = m_effectTexts.ElementAtOrDefault(RhythmSkillTag.GetTextIndex(skill.GetMainAction())) ?? "";
        m_spIcon.StartAction(skillSprite, powerSprite);
    }
}
