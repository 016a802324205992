namespace Solvaren.Game.Cutscenes;

/// <summary>Spins an object: its angles are degrees to add on every step.</summary>
public sealed class LocalRotationAction : TransformEntityAction
{
    [Stored] public RotationRamp ramp = new();

    public override void SetDefaults(Entity value) => ramp.SetDefaults(value.Transform.Euler);

    /// <summary>The only check it makes, also when called by itself: while it is edited it spins nothing.</summary>
    public override bool Accepts(KitCutHelper.KeyExecType type, int index) => !isEdit;

    public override void Trigger(ref Entity value, int index) => Spin(value.Transform, ramp.rotation);

    public override void UpdateTime(ref Entity value, int index, float currentTime) =>
        Spin(value.Transform, ramp.At(Progress(currentTime)));

    private void Spin(Transform actor, Vector3 degrees)
    {
        if (!isEdit)
        {
            actor.LocalEuler = actor.Euler + degrees;
        }
    }
}
