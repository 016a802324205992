namespace Solvaren.Game.Cutscenes;

/// <summary>Sets how far the eyes turn towards their target: by one of three steps, or freely.</summary>
public sealed class StageActorIKMultiPlierAction : StageActorAction
{
    private const float kDefault = 0.03f;
    private const float kSlowly = 0.015f;
    private const float kFast = 0.045f;

    [Stored] public MultiPlierMode mode;

    /// <summary>Horizontal and vertical, for the free mode.</summary>
    [Stored] public float multiPlierX;
    [Stored] public float multiPlierY;

    /// <summary>What the idol's eyes had when the key last started.</summary>
    private float m_prevMultiPlierX = kDefault;
    private float m_prevMultiPlierY = kDefault;

    public enum MultiPlierMode
    {
        Default,
        Slowly,
        Fast,
        Free,
    }

    public override void SetDefaults(IStageActorInterface idol) =>
        (mode, multiPlierX, multiPlierY) = (MultiPlierMode.Slowly, kSlowly, kSlowly);

    /// <summary>Takes the mode's step for both axes; the free mode keeps its own.</summary>
    public void SetMultiPiler()
    {
        float step = mode switch
        {
            MultiPlierMode.Default => kDefault,
            MultiPlierMode.Slowly => kSlowly,
            MultiPlierMode.Fast => kFast,
            _ => float.NaN,
        };
        if (mode != MultiPlierMode.Free)
        {
            (multiPlierX, multiPlierY) = (step, step);
        }
    }

    /// <summary>Played backwards out of its start it gives back what it found, even while it is being edited.</summary>
    public override bool Accepts(KitCutHelper.KeyExecType type, int index) =>
        type == KitCutHelper.KeyExecType.ReverseTrigger ? !isMulti || IsExec(index) : base.Accepts(type, index);

    // Edited, or handed no idol, its start and steps leave the eyes as they are; its way back out does not ask.
    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (!Acts(idol, KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

        if (idol.lookController.OrNull()?.eyeRange is { } range)
        {
            (m_prevMultiPlierX, m_prevMultiPlierY) = (range.multiplierX, range.multiplierY);
        }

        UpdateTime(ref idol, index, 0f);
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.UpdateTime, index) && idol.lookController != null)
        {
            SetMultiPiler();
            Set(idol, multiPlierX, multiPlierY);
        }
    }

    public override void ReverseTrigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.ReverseTrigger, index))
        {
            Set(idol, m_prevMultiPlierX, m_prevMultiPlierY);
        }
    }

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private static void Set(IStageActorInterface idol, float x, float y)
    {
        if (idol.lookController.OrNull()?.eyeRange is { } range)
        {
            (range.multiplierX, range.multiplierY) = (x, y);
        }
    }
}
