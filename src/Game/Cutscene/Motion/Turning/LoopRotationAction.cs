namespace Solvaren.Game.Cutscenes;

public abstract class RotationLoopAction : TransformAction
{
    [Stored] public RotationLoop loop = new();

    public override void SetDefaults(TransformValue value) => CreateMultiData();

    public override void Trigger(ref TransformValue value, int index) => loop.Trigger(ref value.rotation);

    public override void UpdateTime(ref TransformValue value, int index, float currentTime) =>
        loop.Update(ref value.rotation, currentTime, duration);
}

public sealed class LoopRotationAction : RotationLoopAction, IMultiKey;

public sealed class LaserLoopRotationAction : RotationLoopAction;
