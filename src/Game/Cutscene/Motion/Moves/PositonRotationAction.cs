namespace Solvaren.Game.Cutscenes;

/// <summary>Moves and turns from one pose to another. Unlike the rotation keys, it turns the short way.</summary>
public sealed class PositonRotationAction : TransformAction
{
    [Stored] public Easing positionEasing = new();
    [Stored] public Easing rotationEasing = new();

    public override void SetDefaults(TransformValue value)
    {
        position = endPosition = value.position;
        rotation = endRotation = value.rotation;
        (positionEasing, rotationEasing) = (new Easing(), new Easing());
    }

    /// <summary>The only check it makes, also when called by itself: while it is edited it moves nothing.</summary>
    public override bool Accepts(KitCutHelper.KeyExecType type, int index) => !isEdit;

    public override void Trigger(ref TransformValue value, int index) =>
        (value.position, value.rotation) = isEdit ? (value.position, value.rotation) : (position, rotation);

    public override void UpdateTime(ref TransformValue value, int index, float currentTime)
    {
        if (isEdit)
        {
            return;
        }

        // A curve kind that is none of the known ones leaves its value as it came.
        float rate = Progress(currentTime);
        if (positionEasing.isKnown)
        {
            value.position = positionEasing.Lerp(position, endPosition, rate);
        }

        if (rotationEasing.isKnown)
        {
            Vector4 weights = rotationEasing.Weights(rotationEasing.animationCurve, rate);
            value.rotation = Rotations.Euler(Blend(weights.X).X, Blend(weights.Y).Y, Blend(weights.Z).Z).ToEuler();
        }
    }

    public override void End(ref TransformValue value, int index) =>
        (value.position, value.rotation) = isEdit ? (value.position, value.rotation) : (endPosition, endRotation);

    private Vector3 Blend(float weight) =>
        Rotations.Lerp(Rotations.Euler(rotation), Rotations.Euler(endRotation), weight).ToEuler();
}
