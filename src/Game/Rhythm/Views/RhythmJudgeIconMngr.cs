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

    /// <summary>For each lane from the left, where its icon is in the play layer.</summary>
    public Vector2[] GetIconPoses() => m_tapIconMngr.judgeIconsPoses;
}
