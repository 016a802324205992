using Solvaren.Engine.Animation;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Lets an animation event or a button jump within the current state.</summary>
public class AnimatorUtility : Component
{
    private Animator? m_animator;

    /// <param name="targetTime">Seconds and sixtieths, as in "1:30".</param>
    public void GotoAndPlay(string targetTime) => m_animator.GotoAndPlay(targetTime);

    protected override void OnCreate() => m_animator = Get<Animator>();
}
