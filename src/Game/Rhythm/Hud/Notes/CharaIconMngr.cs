using Solvaren.Game.Master;

using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The members' faces at the ends of the lanes.</summary>
public class CharaIconMngr : Component
{
    /// <summary>From the left.</summary>
    [Stored] internal CharaIcon[] m_charaIcon = [];

    /// <summary>One for each <see cref="RhythmGameSkill.ActionSubType"/>.</summary>
    [Stored] internal Color[] m_skillColor = [];

    // The deck slot that each icon shows: its own in the row, or the leader's where the deck has no such slot.
    private int[] m_slots = [];

    public Vector2[] judgeIconsPoses => Array.ConvertAll(m_charaIcon, icon => icon.Transform.LocalPosition.Xy());

    /// <param name="charaIds">In deck order.</param>
    public void Init(int[] charaIds)
    {
        int entries = GetEntryCount(charaIds);
        m_slots = new int[m_charaIcon.Length];
        for (int lane = 0; lane < m_charaIcon.Length; lane++)
        {
            int slot = GetCharaIconRow()[lane];
            m_slots[lane] = slot < entries ? slot : 0;
            int actorId = charaIds[m_slots[lane]];
            m_charaIcon[lane].SetCharacter(actorId, HudParts.FaceOf(actorId));
        }

        Entity.SetActive(true);
    }

    /// <summary>Puts each member's mood beside her face, on every icon that shows her.</summary>
    /// <param name="emotionStates">In deck order; a member past its end shows mood 0.</param>
    public void ShowEmotions(int[] emotionStates)
    {
        for (int lane = 0; lane < m_charaIcon.Length; lane++)
        {
            int state = emotionStates.ElementAtOrDefault(lane < m_slots.Length ? m_slots[lane] : GetCharaIconRow()[lane]);
            m_charaIcon[lane].m_emotionIcon.OrNull()?.SetEmotionState(state);
        }
    }

    /// <summary>The deck entries that the row's slots may show; a slot at or past it shows the leader.</summary>
    protected virtual int GetEntryCount(int[] charaIds) => charaIds.Length;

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

    /// <summary>Puts the idol who comes in on every icon of the one who steps back, each turned once.</summary>
    /// <param name="emotionState">Hers; shown when <paramref name="isEmotionIcon"/>.</param>
    /// <returns>The lane of the last icon changed, or -1 when no icon showed the idol who steps back.</returns>
    public int ChangeCharacters(int hikaeId, int sagareId, bool isEmotionIcon, int emotionState)
    {
        int last = -1;
        for (int lane = 0; lane < m_charaIcon.Length; lane++)
        {
            CharaIcon icon = m_charaIcon[lane];
            if (icon.actorId != sagareId)
            {
                continue;
            }

            icon.SetCharacter(hikaeId, HudParts.FaceOf(hikaeId));
            if (isEmotionIcon)
            {
                icon.m_emotionIcon.OrNull()?.SetEmotionState(emotionState);
            }

            icon.PlayRotateEffect();
            last = lane;
        }

        return last;
    }

    /// <summary>
    /// Rings a member's face in the colour of her skill's family while it lasts, and white again when it ends; a skill
    /// that acts once rings nothing, and one of no family rings nothing as it starts.
    /// </summary>
    public void SetCharaIconEdgeColor(RhythmSkill.DetailData skill, bool isEnable)
    {
        int lane = GetCharaIconRow().IndexOf(skill.m_orderNo);
        RhythmGameSkill.Action action = skill.GetMainAction();
        if (lane < 0 || action is RhythmGameSkill.Action.InstanceLife or RhythmGameSkill.Action.InstanceScore
            or RhythmGameSkill.Action.LifeDecrease)
        {
            return;
        }

        if (!isEnable)
        {
            m_charaIcon[lane].SetActiveBg(Color.White);
            return;
        }

        int family = action == RhythmGameSkill.Action.Non ? -1 : (int)RhythmGameSkill.SubTypeOf(action);
        if (family >= 0 && family < m_skillColor.Length)
        {
            m_charaIcon[lane].SetActiveBg(m_skillColor[family]);
        }
    }
}
