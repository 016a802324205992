using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The judgement word. Its animation pops it in and takes it away again.</summary>
public sealed class TapJudgeEffect : Component
{
    [Stored] internal Image m_judge = null!;
    [Stored] internal Animator m_judgeAnim = null!;

    /// <summary>From Perfect to Miss.</summary>
    [Stored] internal Sprite[] m_spriteResources = [];

    public void DrawJudge(Judge judge)
    {
        m_judge.Sprite = m_spriteResources[(int)judge];
        m_judgeAnim.Replay();
    }
}
