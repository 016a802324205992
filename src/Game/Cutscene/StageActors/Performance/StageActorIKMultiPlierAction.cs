namespace Solvaren.Game.Cutscenes;

/// <summary>Sets how far the eyes turn towards their target.</summary>
public sealed class StageActorIKMultiPlierAction : StageActorAction
{
    private const float kDefault = 0.03f;

    [Stored] public MultiPlierMode mode = MultiPlierMode.Slowly;

    /// <summary>Horizontal and vertical, for the free mode.</summary>
    [Stored] public Vector2 multiPlier = new(kDefault / 2f);

    private Vector2 m_prevMultiPlier = new(kDefault);

    public enum MultiPlierMode
    {
        Default,
        Slowly,
        Fast,
        Free,
    }

    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (idol.lookController.OrNull()?.eyeRange is { } range)
        {
            m_prevMultiPlier = new Vector2(range.multiplierX, range.multiplierY);
        }

        UpdateTime(ref idol, index, 0f);
    }

    public override void UpdateTime(
        ref IStageActorInterface idol, int index, float currentTime) => Set(idol, mode switch
        {
            MultiPlierMode.Default => new Vector2(kDefault),
            MultiPlierMode.Slowly => new Vector2(0.015f),
            MultiPlierMode.Fast => new Vector2(0.045f),
            _ => multiPlier,
        });

    public override void ReverseTrigger(ref IStageActorInterface idol, int index) => Set(idol, m_prevMultiPlier);

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private static void Set(IStageActorInterface idol, Vector2 multiplier)
    {
        if (idol.lookController.OrNull()?.eyeRange is { } range)
        {
            (range.multiplierX, range.multiplierY) = (multiplier.X, multiplier.Y);
        }
    }
}
