/*
 * Gives a home idol's body actions and mouth shapes named triggers, one integer parameter and
 * state hashes, so that callers need not repeat the controller's strings. The static hashes are
 * worked out once, and the instance members hand them to the inherited animator, which has to be
 * assigned first. Code that only compares or plays states, as ActorStateMachine does, uses the
 * static hashes and needs no instance.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol.AnimatorParameter;

/// <summary>An animator for a home idol, with a layer of mouth shapes.</summary>
public sealed class BaseCharaHome : BaseController
{
    public static readonly int IdleHash = Animator.Hash("Idle");
    public static readonly int DanceHash = Animator.Hash("Dance");
    public static readonly int action_DHash = Animator.Hash("action_D");
    public static readonly int action_FHash = Animator.Hash("action_F");
    public static readonly int MTH_TRGHash = Animator.Hash("MTH_TRG");
    public static readonly int MTHHash = Animator.Hash("MTH");

    public static readonly int FHash_Base_Layer_Idle = Animator.Hash("Base Layer.Idle");
    public static readonly int FHash_Base_Layer_Dance = Animator.Hash("Base Layer.Dance");
    /// <summary>
    /// ActorStateMachine compares the entered and left states with this path and then plays the
    /// idle's, so a state renamed in the controller must be renamed here too, or the idle is no
    /// longer resumed.
    /// </summary>
    public static readonly int FHash_Base_Layer_action_D = Animator.Hash("Base Layer.action_D");
    public static readonly int FHash_Base_Layer_action_F = Animator.Hash("Base Layer.action_F");
    public static readonly int FHash_Face_Idle = Animator.Hash("Face.Idle");
    public static readonly int FHash_Face_MTH_A = Animator.Hash("Face.MTH_A");
    public static readonly int FHash_Face_MTH_I = Animator.Hash("Face.MTH_I");
    public static readonly int FHash_Face_MTH_U = Animator.Hash("Face.MTH_U");
    public static readonly int FHash_Face_MTH_E = Animator.Hash("Face.MTH_E");
    public static readonly int FHash_Face_MTH_O = Animator.Hash("Face.MTH_O");
    public static readonly int FHash_Acc_New_State = Animator.Hash("Acc.New State");

    public static readonly int SHash_Idle = Animator.Hash("Idle");
    public static readonly int SHash_Dance = Animator.Hash("Dance");
    public static readonly int SHash_action_D = Animator.Hash("action_D");
    public static readonly int SHash_action_F = Animator.Hash("action_F");
    public static readonly int SHash_MTH_A = Animator.Hash("MTH_A");
    public static readonly int SHash_MTH_I = Animator.Hash("MTH_I");
    public static readonly int SHash_MTH_U = Animator.Hash("MTH_U");
    public static readonly int SHash_MTH_E = Animator.Hash("MTH_E");
    public static readonly int SHash_MTH_O = Animator.Hash("MTH_O");
    public static readonly int SHash_New_State = Animator.Hash("New State");

    /// <summary>
    /// The value lives in the animator alone. Setting it does not raise MTH_TRG, which is a
    /// parameter of its own.
    /// </summary>
    public int MTH
    {
        get => animator.GetInt(MTHHash);
        set => animator.SetInt(MTHHash, value);
    }

    public void Idle() => animator.SetTrigger(IdleHash);

    public void ResetIdle() => animator.ResetTrigger(IdleHash);

    public void Dance() => animator.SetTrigger(DanceHash);

    /// <summary>
    /// Takes back a request that no transition has used yet; a dance already playing is not stopped
    /// by it.
    /// </summary>
    public void ResetDance() => animator.ResetTrigger(DanceHash);

    public void action_D() => animator.SetTrigger(action_DHash);

    public void Resetaction_D() => animator.ResetTrigger(action_DHash);

    public void action_F() => animator.SetTrigger(action_FHash);

    public void Resetaction_F() => animator.ResetTrigger(action_FHash);

    public void MTH_TRG() => animator.SetTrigger(MTH_TRGHash);

    public void ResetMTH_TRG() => animator.ResetTrigger(MTH_TRGHash);
}
