using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>The face of a skill's owner in its cut-in.</summary>
public sealed class RhythmSkillCharaIcon : Component
{
    [Stored] internal Image m_charaFace = null!;

    /// <summary>The frame around the face, in the colour of the skill's family.</summary>
    [Stored] internal Image m_frame = null!;

    /// <summary>One for each <see cref="RhythmGameSkill.ActionSubType"/>.</summary>
    [Stored] internal Color[] m_skillColor = [];

    private readonly Dictionary<int, Sprite?> m_faceSprite = [];

    public void SetSkillInfo(RhythmGameSkill.Action action, int charaId)
    {
        if (!m_faceSprite.TryGetValue(charaId, out Sprite? face))
        {
            m_faceSprite[charaId] = face = HudParts.FaceOf(charaId);
        }

        m_charaFace.Sprite = face;
        m_frame.Color = m_skillColor[(int)RhythmGameSkill.SubTypeOf(action)];
    }
}
