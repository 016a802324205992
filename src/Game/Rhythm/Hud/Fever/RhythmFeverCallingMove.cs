/*
 * Runs a face's entrance and exit as delayed routines on one component. InAnimation must come
 * before OutAnimation, because it stops every pending routine, a scheduled exit included.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>One face that cuts in during the fever's build-up.</summary>
public sealed class RhythmFeverCallingMove : Component
{
    [Stored] internal Animator m_cutinAnimator = null!;
    [Stored] internal Image m_cutinImage = null!;

    /// <summary>Replaces whatever this cut-in was about to do.</summary>
    public void InAnimation(Sprite? face, float delay = 0f)
    {
        StopAllRoutines();
        if (Work.option.rhythmFeverEffect.ShowsPictures())
        {
            StartRoutine(yIn(face, delay));
        }
    }

    /// <summary>
    /// Stops nothing, so an exit can be queued while the entrance still waits; both delays count
    /// from their own call.
    /// </summary>
    public void OutAnimation(float delay = 0f) => StartRoutine(yOut(delay));

    private IEnumerator yIn(Sprite? face, float delay)
    {
        // Hidden before the wait, so the new face stays unseen until its delay ends.
        m_cutinAnimator.Entity.SetActive(false);
        m_cutinImage.Sprite = face;
        yield return WaitFor.Seconds(delay);
        m_cutinAnimator.Entity.SetActive(true);
    }

    private IEnumerator yOut(float delay)
    {
        yield return WaitFor.Seconds(delay);
        // Checked after the wait, so a cut-in that is not showing by then is left alone.
        if (m_cutinAnimator.Entity.ActiveSelf)
        {
            m_cutinAnimator.Play("out");
            yield return m_cutinAnimator.yPlayOnce();
        }
    }
}
