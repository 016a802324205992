using Solvaren.Game.Master;

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The members' faces at the ends of the lanes.</summary>
public sealed class CharaIconMngr : Component
{
    /// <summary>From the left.</summary>
    [Stored] internal CharaIcon[] m_charaIcon = [];

    /// <summary>One for each <see cref="RhythmGameSkill.ActionSubType"/>.</summary>
    [Stored] internal Color[] m_skillColor = [];

    public Vector2[] judgeIconsPoses => Array.ConvertAll(m_charaIcon, icon => icon.Transform.LocalPosition.Xy());

    /// <param name="charaIds">In deck order.</param>
    public void Init(int[] charaIds)
    {
        for (int lane = 0; lane < m_charaIcon.Length; lane++)
        {
            int slot = GetCharaIconRow()[lane];
            int actorId = charaIds[slot < charaIds.Length ? slot : 0];
            m_charaIcon[lane].SetCharacter(actorId, HudParts.FaceOf(actorId));
        }

        Entity.SetActive(true);
    }

    /// <summary>Puts each member's mood beside her face.</summary>
    /// <param name="emotionStates">In deck order.</param>
    public void ShowEmotions(int[] emotionStates)
    {
        for (int lane = 0; lane < m_charaIcon.Length; lane++)
        {
            int state = emotionStates.ElementAtOrDefault(GetCharaIconRow()[lane]);
            m_charaIcon[lane].m_emotionIcon.OrNull()?.SetEmotionState(state);
        }
    }

    /// <summary>
    /// Punches the face at the end of a lane; a lane outside the row has none. Each icon stands for the lane of its
    /// own place (<see cref="GetKeyRow"/>), so the lane is the icon's index, with no row made in the middle of play.
    /// </summary>
    public void PlayPunchEffect(int keyNo)
    {
        if ((uint)keyNo < (uint)m_charaIcon.Length)
        {
            m_charaIcon[keyNo].PlayPunchEffect();
        }
    }

    /// <summary>Puts the idol who comes in where the one who steps back was, spun in.</summary>
    /// <param name="emotionState">Hers; shown when <paramref name="isEmotionIcon"/>.</param>
    /// <returns>The lane of the icon, or -1 when no icon showed the idol who steps back.</returns>
    public int ChangeCharacters(int hikaeId, int sagareId, bool isEmotionIcon, int emotionState)
    {
        int lane = Array.FindIndex(m_charaIcon, icon => icon.actorId == sagareId);
        if (lane < 0)
        {
            return -1;
        }

        CharaIcon changed = m_charaIcon[lane];
        changed.SetCharacter(hikaeId, HudParts.FaceOf(hikaeId));
        if (isEmotionIcon)
        {
            changed.m_emotionIcon.OrNull()?.SetEmotionState(emotionState);
        }

        changed.PlayPunchEffect();
        return lane;
    }

    /// <summary>Rings a member's face in the colour of her skill while it lasts.</summary>
    public void SetCharaIconEdgeColor(RhythmSkill.DetailData skill, bool isEnable)
    {
        int lane = GetCharaIconRow().IndexOf(skill.m_orderNo);
        RhythmGameSkill.Action action = skill.GetMainAction();
        if (lane >= 0 && RhythmGameSkill.IsLasting(action))
        {
            m_charaIcon[lane].SetActiveBg(isEnable ? m_skillColor[(int)RhythmGameSkill.SubTypeOf(action)] : Color.White);
        }
    }
}
