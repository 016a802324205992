using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using SkillType = Solvaren.Game.Rhythm.RhythmSkill.DetailData.SkillType;

namespace Solvaren.Game.Rhythm;

/// <summary>Says whose a skill is, unless it is the unit's own.</summary>
public sealed class RhythmSkillTypeChange : Component
{
    /// <summary>For a boost, a guest and a guest who is a friend.</summary>
    [Stored] internal Engine.Rendering.Sprite[] m_sprites = [];
    [Stored] internal Image m_tagIconImage = null!;

    /// <summary>
    /// Without all three pictures the badge is left as it is; an empty picture at the kind's own number hides it.
    /// </summary>
    public void SetType(SkillType type)
    {
        if (m_sprites.Length != 3)
        {
            return;
        }

        m_tagIconImage.Enabled = type != SkillType.MySkill && m_sprites[(int)type] != null;
        m_tagIconImage.Sprite =
            m_sprites[type == SkillType.Instante ? 0 : Work.rhythmGame.guest is { isFriend: true } ? 2 : 1];
    }
}
