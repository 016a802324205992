using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>Aims an object at another, and tells the object's look-at controller of it.</summary>
public class TransformLookAtAction : TransformEntityAction, ITargetedKey
{
    public const string kDefaultTarget = "lookat_eye";

    [Stored] public Transform? LookAtTarget;
    [Stored] public string LookAtTargetName = "";

    private ILookAtCameraController? m_lookAtCtr;

    protected virtual bool isIdol => false;

    public void SetTargetActor(Entity[] candidates) =>
        LookAtTarget = CutsceneTarget.Pick(candidates, LookAtTargetName, isIdol, LookAtTarget);

    /// <summary>Takes the look-at controller of the object it aims, so that a key entered midway tells it too.</summary>
    public void SetTargetActor(Entity actor)
    {
        ILookAtCameraController? controller = actor.Get<ILookAtCameraController>();
        if (controller != null)
        {
            m_lookAtCtr = controller;
        }
    }

    public override void SetDefaults(Entity value)
    {
        Entity? found = Array.FindLast(KitCutHelper.FindCutsceneObjects(), each => each.Name == kDefaultTarget);
        if (found != null)
        {
            (LookAtTarget, LookAtTargetName) = (found.Transform, found.Name);
        }
    }

    /// <summary>
    /// Also called by itself, it turns nothing while edited, for a target its records leave out, or without an object.
    /// </summary>
    public override void Trigger(ref Entity value, int index)
    {
        if (value == null || !Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

        LookAtTarget = LookAtTarget.OrNull() ?? KitCutHelper.FindCutsceneObject(LookAtTargetName).OrNull()?.Transform;
        if (LookAtTarget != null)
        {
            m_lookAtCtr ??= value.Get<ILookAtCameraController>();
            UpdateTime(ref value, index, 0f);
        }
    }

    public override void UpdateTime(ref Entity value, int index, float currentTime)
    {
        if (value != null && LookAtTarget != null && Accepts(KitCutHelper.KeyExecType.UpdateTime, index))
        {
            value.Transform.LookAt(LookAtTarget.Position);
            m_lookAtCtr?.lookObj = LookAtTarget;
        }
    }

    public override void End(ref Entity value, int index)
    {
        if (value != null && Accepts(KitCutHelper.KeyExecType.End, index))
        {
            m_lookAtCtr?.lookObj = null;
        }
    }

    public override void ReverseTrigger(ref Entity value, int index) => End(ref value, index);

    public override void ReverseEnd(ref Entity value, int index) => Trigger(ref value, index);
}

/// <summary>Can also aim at an idol's hips.</summary>
public sealed class TransformLookAtVer2Action : TransformLookAtAction
{
    [Stored] public bool isStActorTarget;

    /// <summary>For the authoring tools: the slot of the idol chosen.</summary>
    [Stored] public int stActortIndex;

    protected override bool isIdol => isStActorTarget;

    public override void SetDefaults(Entity value)
    {
        base.SetDefaults(value);
        (stActortIndex, isStActorTarget) = (0, false);
    }
}
