using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The judgement word of a live that plays itself, with the mood of the lane's idol beside it when her mood moved the
/// judgement. Unlike the word of a live played by hand, it goes again after a moment.
/// </summary>
public sealed class RhythmAutoPlayJudge : Component
{
    /// <summary>How long the word stays, in seconds.</summary>
    public const float kShowTime = 0.4f;

    [Stored] internal Image m_judge = null!;
    [Stored] internal Animator m_judgeAnim = null!;

    /// <summary>From Perfect to Miss.</summary>
    [Stored] internal Sprite[] m_spriteResources = new Sprite[5];

    [Stored] internal UIEmotionIcon m_emotionIcon = null!;

    private Routine? m_hide;

    /// <summary>The word shows.</summary>
    public bool isShown => m_judge.Color.A > 0f;

    /// <param name="judge">From Perfect to Miss; a part not judged shows nothing.</param>
    /// <param name="updown">How far her mood moved the judgement; 0 shows no mood.</param>
    public void DrawJudge(int judge, int updown, int emotionState)
    {
        if (judge < 0 || judge >= m_spriteResources.Length)
        {
            Log.Info("DrawJudge Nontap");
            return;
        }

        StopRoutine(m_hide);
        SetAlpha(1f);
        m_judge.Sprite = m_spriteResources[judge];
        m_judgeAnim.Replay();
        m_emotionIcon.Entity.SetActive(updown != 0);
        if (updown != 0)
        {
            m_emotionIcon.SetEmotionState(emotionState);
        }

        m_hide = StartRoutine(yHide());
    }

    protected override void OnCreate() => SetAlpha(0f);

    protected override void OnStart() => m_emotionIcon.Entity.SetActive(false);

    private IEnumerator yHide()
    {
        yield return WaitFor.Seconds(kShowTime);
        SetAlpha(0f);
        m_emotionIcon.Entity.SetActive(false);
        m_hide = null;
    }

    private void SetAlpha(float alpha) => m_judge.Color = m_judge.Color with { A = alpha };
}
