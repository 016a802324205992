using Solvaren.Game.Sound;

namespace Solvaren.Game.Manage;

/// <summary>A lesson's result: first the piece that shows success, then the title of its grade, one after the other.</summary>
public sealed class LessonResultAnimation : Component
{
    private const float kPause = 0.2f;

    /// <summary>One of each a grade, in grade order.</summary>
    [Stored] internal Entity[] m_successPieces = [];
    [Stored] internal Entity[] m_titlePieces = [];

    private int m_resultType = 1;
    private Routine? m_routine;

    /// <summary>The piece shown for a grade, or -1 for none; a grade beyond the pieces shows the last.</summary>
    public static int PieceOf(int grade, int pieces) => Math.Min(grade - 1, pieces - 1);

    public void StartAnimation(int grade)
    {
        m_resultType = grade - 1;
        Show(m_successPieces, -1);
        Show(m_titlePieces, -1);
        m_routine?.Stop();
        m_routine = StartRoutine(yAnimate(grade));
    }

    private static void Show(Entity[] pieces, int index)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i].SetActive(i == index);
        }
    }

    private IEnumerator yAnimate(int grade)
    {
        yield return WaitFor.Seconds(kPause);
        Show(m_successPieces, PieceOf(grade, m_successPieces.Length));
        SoundManager.Play("SE_SYS_ENHANCE_02_A");
        yield return WaitFor.Seconds(kPause);
        Show(m_titlePieces, Math.Min(m_resultType, m_titlePieces.Length - 1));
        SoundManager.Play("SE_SYS_ENHANCE_SUCCESS");
    }
}
