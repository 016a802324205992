/*
 * Drives the popups' closing through one animator trigger and offers the hashes of their appear
 * and close states for comparison.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Game.Ui.AnimatorParameter;

/// <summary>The animator of the message, error, maintenance and text-entry popups.</summary>
public sealed class MessagePopupController
{
    public static readonly int CloseHash = Animator.Hash("Close");
    public static readonly int Base_Layer_Appear = Animator.Hash("Base Layer.Appear");
    public static readonly int Base_Layer_Close = Animator.Hash("Base Layer.Close");

    public Animator? animator;

    public void Close() => animator.OrNull()?.SetTrigger(CloseHash);

    /// <summary>
    /// Takes back a Close that no transition has used yet, so it can't act later.
    /// </summary>
    public void ResetClose() => animator.OrNull()?.ResetTrigger(CloseHash);
}
