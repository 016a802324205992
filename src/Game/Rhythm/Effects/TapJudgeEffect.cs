using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The judgement word. Its animation pops it in; it goes a moment after the last judgement.</summary>
public sealed class TapJudgeEffect : Component
{
    /// <summary>How long the word stays after a judgement, in seconds of the live's time.</summary>
    private const float kDeadTime = 0.4f;

    [Stored] internal Image m_judge = null!;
    [Stored] internal Animator m_judgeAnim = null!;

    /// <summary>From Perfect to Miss.</summary>
    [Stored] internal Sprite[] m_spriteResources = [];

    private Routine? m_deadWait;

    public void DrawJudge(Judge judge)
    {
        StopRoutine(m_deadWait);
        m_judge.Sprite = m_spriteResources[(int)judge];
        m_judgeAnim.Replay();
        m_deadWait = StartRoutine(yHide());
    }

    private IEnumerator yHide()
    {
        yield return WaitFor.Seconds(kDeadTime);
        m_judge.Entity.SetActive(false);
        m_deadWait = null;
    }
}
