using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Sets one of a target's three vectors, and puts back the last target's old one when played backwards.
/// </summary>
public abstract class SetVectorEvent : TransformEvent
{
    [Stored] public Vector3 vector;

    private Vector3 m_prevVec;

    public override void SetDefaults(TransformValue value)
    {
        vector = Select(ref value);
        CreateMultiData();
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue value, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            m_prevVec = Select(ref value);
            Select(ref value) = vector;
        }
    }

    public override void Reverse(ref TransformValue value, int index)
    {
        if (Accepts(KeyExecType.Reverse, index))
        {
            Select(ref value) = m_prevVec;
        }
    }

    protected abstract ref Vector3 Select(ref TransformValue value);
}

public sealed class SetPositionEvent : SetVectorEvent, IMultiKey
{
    protected override ref Vector3 Select(ref TransformValue value) => ref value.position;
}

public sealed class SetRotationEvent : SetVectorEvent, IMultiKey
{
    protected override ref Vector3 Select(ref TransformValue value) => ref value.rotation;
}

public sealed class SetScaleEvent : SetVectorEvent, IMultiKey
{
    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        iconColor = Color.White;
    }

    protected override ref Vector3 Select(ref TransformValue value) => ref value.scale;
}

public sealed class LaserSetRotationEvent : SetVectorEvent
{
    public override bool Accepts(KeyExecType type, int index) => this.Executes(index);

    protected override ref Vector3 Select(ref TransformValue value) => ref value.rotation;
}
