namespace Solvaren.Game.Cutscenes;

/// <summary>Keeps its target beside another object, at a height of its own.</summary>
public sealed class FollowTargetAction : TransformAction, ITargetedKey
{
    [Stored] public Transform? target;
    [Stored] public string targetName = "";

    /// <summary>X and Z from the followed object, Y from the floor.</summary>
    [Stored] public Vector3 relativePosition = new(0f, 1f, -2f);
    [Stored] public bool isStActorTarget;

    /// <summary>A new follower takes its height from the first slot's idol.</summary>
    public FollowTargetAction() => isMoveYtoChara = true;

    /// <summary>A new follower stands behind and above what it follows, at the first slot's height; its name stays.</summary>
    public override void SetDefaults(TransformValue value)
    {
        (iconColor, endIconColor, target, relativePosition) = (Color.White, Color.White, null, new(0f, 1f, -2f));
        (isStActorTarget, isMoveYtoChara, startSAIndex) = (false, true, 0);
    }

    public void SetTargetActor(Entity[] candidates) =>
        target = CutsceneTarget.Pick(candidates, targetName, isStActorTarget, target);

    /// <summary>Also called by itself, it follows nothing while edited or for a target its records leave out.</summary>
    public override void Trigger(ref TransformValue value, int index)
    {
        if (target != null && Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            Vector3 place = target.Position.WithY(0f) + relativePosition;
            value.position = isMoveYtoChara ? KitCutHelper.GetPositonFromChara(startSAIndex, 0f, place) : place;
        }
    }

    public override void UpdateTime(ref TransformValue value, int index, float currentTime) =>
        Trigger(ref value, index);

    public override void End(ref TransformValue value, int index) => Trigger(ref value, index);

    public override void ReverseEnd(ref TransformValue value, int index) => Trigger(ref value, index);
}
