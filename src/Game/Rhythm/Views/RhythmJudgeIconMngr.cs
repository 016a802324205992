namespace Solvaren.Game.Rhythm;

/// <summary>The members' icons at the ends of the lanes, on which notes are hit.</summary>
public sealed class RhythmJudgeIconMngr : Component
{
    [Stored] internal CharaIconMngr m_tapIconMngr = null!;

    /// <param name="charaIds">In deck order.</param>
    /// <param name="emosionStates">In deck order; read when <paramref name="isEmotionIcon"/>.</param>
    public void Init(int[] charaIds, bool isEmotionIcon, int[]? emosionStates)
    {
        m_tapIconMngr.Init(charaIds);
        if (isEmotionIcon && emosionStates != null)
        {
            m_tapIconMngr.ShowEmotions(emosionStates);
        }

        Entity.SetActive(true);
    }

    /// <returns>The lane of the icon that showed the idol who steps back, or -1.</returns>
    public int ChangeCharacters(int hikaeId, int sagareId, bool isEmotionIcon, int emotionState) =>
        m_tapIconMngr.ChangeCharacters(hikaeId, sagareId, isEmotionIcon, emotionState);

    public void PlayPunchEffect(int keyPos) => m_tapIconMngr.PlayPunchEffect(keyPos);

    /// <summary>For each lane from the left, where its icon is in the play layer.</summary>
    public Vector2[] GetIconPoses() => m_tapIconMngr.judgeIconsPoses;
}
