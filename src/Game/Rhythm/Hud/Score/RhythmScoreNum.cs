using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>The eight rolling digits of the score, and the flash of a new rank.</summary>
public sealed class RhythmScoreNum : Component
{
    public const int dititNum = 8;
    private const int kMostShown = 99_999_999;

    /// <summary>Seconds by which each place rolls after the one below it.</summary>
    private const float kStagger = 0.03f;

    /// <summary>0 to 9.</summary>
    [Stored] internal Sprite[] m_number = [];

    /// <summary>What a place shows before the score first reaches it.</summary>
    [Stored] internal Sprite m_numberBlank = null!;

    /// <summary>Ones first.</summary>
    [Stored] internal RhythmReel[] m_reel = [];
    [Stored] internal RhythmScoreBar m_scoreBar = null!;

    // The two halves of the flash of a new rank; both start hidden.
    [Stored] internal Animator m_anim = null!;
    [Stored] internal Animator m_anim2 = null!;

    /// <summary>How far below its place a digit starts to roll, in layout units.</summary>
    [Stored] internal Vector2 m_reelLocalPos = new(0f, -33f);

    private int m_score;
    private int m_beforeScore;

    public int score => m_score;

    public void Init(int score, int maxScore, float[] scoreJudges)
    {
        m_scoreBar.Init(maxScore, scoreJudges);
        SetScore(score, immediate: true);
    }

    public void SetScore(int score, bool immediate)
    {
        m_beforeScore = immediate ? score : m_score;
        m_score = score;
        Draw();
        m_scoreBar.SetScore(score);
    }

    public void SetRank(RhythmGameSetting.ScoreRank rank) => m_scoreBar.SetRank(rank);

    public void StartEffect()
    {
        foreach (Animator effect in (ReadOnlySpan<Animator>)[m_anim, m_anim2])
        {
            if (effect.Entity.ActiveSelf)
            {
                effect.SetTime(0f);
            }
            else
            {
                effect.Entity.SetActive(true);
            }
        }
    }

    /// <summary>Rolls one place up from below after a hundredth of a second, later by its place as the score does.</summary>
    public IEnumerator yAnimation(int no)
    {
        yield return WaitFor.Seconds(0.01f);
        m_reel[no].Roll(m_reelLocalPos.Y, no * kStagger);
    }

    private void Draw()
    {
        int now = Math.Min(m_score, kMostShown);
        int before = Math.Min(m_beforeScore, kMostShown);
        int power = 1;
        for (int place = 0; place < m_reel.Length && now >= power; place++, power *= 10)
        {
            RhythmReel reel = m_reel[place];
            int digit = now / power % 10;
            int old = before / power % 10;
            reel.SetSprite(reel.isFirstSet ? m_number[old] : m_numberBlank, 1);
            reel.SetSprite(m_number[digit], 0);
            if (digit != old)
            {
                reel.Roll(m_reelLocalPos.Y, place * kStagger);
            }
        }
    }
}
