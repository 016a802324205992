/*
 * Sets and clears the blink, open and close triggers of an animator's eyes, with the names hashed
 * once as the class is initialised rather than at each call. The hashes fall into three groups:
 * trigger parameters, states by full path with their layer, and states by bare name. Each method
 * acts on the inherited animator, which must be assigned before the first call.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol.AnimatorParameter;

/// <summary>An animator with an idle and the eye layer.</summary>
public class ActorIdling : BaseController
{
    public static readonly int EyeBlinkHash = Animator.Hash("EyeBlink");
    public static readonly int EyeOpenHash = Animator.Hash("EyeOpen");
    public static readonly int EyeCloseHash = Animator.Hash("EyeClose");

    public static readonly int FHash_Base_Layer_Idle = Animator.Hash("Base Layer.Idle");
    public static readonly int FHash_Eye_Blink = Animator.Hash("Eye.Blink");
    public static readonly int FHash_Eye_Wait = Animator.Hash("Eye.Wait");
    public static readonly int FHash_Eye_Close = Animator.Hash("Eye.Close");
    public static readonly int FHash_Eye_Open = Animator.Hash("Eye.Open");
    public static readonly int FHash_Eye_CloseEnd = Animator.Hash("Eye.CloseEnd");

    public static readonly int SHash_Idle = Animator.Hash("Idle");
    public static readonly int SHash_Blink = Animator.Hash("Blink");
    public static readonly int SHash_Wait = Animator.Hash("Wait");
    public static readonly int SHash_Close = Animator.Hash("Close");
    public static readonly int SHash_Open = Animator.Hash("Open");
    public static readonly int SHash_CloseEnd = Animator.Hash("CloseEnd");

    public void EyeBlink() => animator.SetTrigger(EyeBlinkHash);

    /// <summary>
    /// Withdraws a blink that was asked for but that no transition has used yet, so that it cannot
    /// start late.
    /// </summary>
    public void ResetEyeBlink() => animator.ResetTrigger(EyeBlinkHash);

    public void EyeOpen() => animator.SetTrigger(EyeOpenHash);

    public void ResetEyeOpen() => animator.ResetTrigger(EyeOpenHash);

    public void EyeClose() => animator.SetTrigger(EyeCloseHash);

    public void ResetEyeClose() => animator.ResetTrigger(EyeCloseHash);
}
