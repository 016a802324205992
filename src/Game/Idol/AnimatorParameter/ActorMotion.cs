/*
 * Adds two float parameters, speed and right, to the eye triggers of its base, along with hashes
 * of the turning, running, walking and default states. Both properties go straight to the
 * animator, so no second copy can fall out of step with it.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol.AnimatorParameter;

/// <summary>The motion animator. The ids of its action states come from the motion controller, by slot.</summary>
public sealed class ActorMotion : ActorIdling
{
    public static readonly int speedHash = Animator.Hash("speed");
    public static readonly int rightHash = Animator.Hash("right");

    /// <summary>
    /// The layer is part of the hashed text, so a full-path hash cannot be compared with the short
    /// hash of the same state.
    /// </summary>
    public static readonly int FHash_Base_Layer_Turn = Animator.Hash("Base Layer.Turn");
    public static readonly int FHash_Base_Layer_Run = Animator.Hash("Base Layer.Run");
    public static readonly int FHash_Base_Layer_default = Animator.Hash("Base Layer.default");
    public static readonly int FHash_Base_Layer_Walk = Animator.Hash("Base Layer.Walk");
    public static readonly int FHash_Base_Layer_Walk_bath = Animator.Hash("Base Layer.Walk_bath");

    public static readonly int SHash_Turn = Animator.Hash("Turn");
    public static readonly int SHash_Run = Animator.Hash("Run");
    public static readonly int SHash_default = Animator.Hash("default");
    public static readonly int SHash_Walk = Animator.Hash("Walk");
    public static readonly int SHash_Walk_bath = Animator.Hash("Walk_bath");

    public float speed
    {
        get => animator.GetFloat(speedHash);
        set => animator.SetFloat(speedHash, value);
    }

    public float right
    {
        get => animator.GetFloat(rightHash);
        set => animator.SetFloat(rightHash, value);
    }
}
