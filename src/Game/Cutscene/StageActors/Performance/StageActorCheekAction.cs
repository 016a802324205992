namespace Solvaren.Game.Cutscenes;

/// <summary>A blush that rises to its first point's strength, holds it, and falls from its last point's.</summary>
public sealed class StageActorCheekAction : HeldShapeAction, IDivisionData
{
    [Stored] public float startCheekValue;
    [Stored] public float endCheekValue;
    [Stored] public List<SimpleDivisionData> DivisionList = [];

    public override void SetDefaults(IStageActorInterface idol) => SetDefaultShape();

    /// <summary>No blush at either end, and 0.4 from the first frame to the last; the idol plays no part.</summary>
    public void SetDefaultShape()
    {
        (startCheekValue, endCheekValue) = (0f, 0f);
        DivisionList = [new() { Frame = 1f, floatValue = 0.4f }, new() { Frame = duration - 1f, floatValue = 0.4f }];
    }

    // Edited, or handed no idol, each step leaves the blush as it is.
    public override void Trigger(ref IStageActorInterface idol, int index) =>
        Show(idol, KitCutHelper.KeyExecType.Trigger, index, startCheekValue);

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (DivisionList.Count > 0 && Acts(idol, KitCutHelper.KeyExecType.UpdateTime, index))
        {
            Show(idol, GetCheekValue(currentTime));
        }
    }

    /// <summary>
    /// The strength at a time into the key, which has at least one point. The points are sorted first; those between the
    /// first and the last shape nothing.
    /// </summary>
    public float GetCheekValue(float currentTime)
    {
        Sort();
        (SimpleDivisionData first, SimpleDivisionData last) = (DivisionList[0], DivisionList[^1]);
        (Phase phase, float rate) = Locate(currentTime, first.Frame, last.Frame);
        return phase == Phase.Closing
            ? MathEx.Lerp(last.floatValue, endCheekValue, rate)
            : MathEx.Lerp(startCheekValue, first.floatValue, rate);
    }

    public override void End(ref IStageActorInterface idol, int index) =>
        Show(idol, KitCutHelper.KeyExecType.End, index, endCheekValue);

    public override void ReverseTrigger(ref IStageActorInterface idol, int index) =>
        Show(idol, KitCutHelper.KeyExecType.ReverseTrigger, index, 0f);

    public override void ReverseEnd(ref IStageActorInterface idol, int index) =>
        Show(idol, KitCutHelper.KeyExecType.ReverseEnd, index, startCheekValue);

    public void Sort() => TimelineItemDivisionData.Sort(DivisionList, frame);

    public List<TimelineItemDivisionData> GetDivisonList() => [.. DivisionList];

    private static void Show(IStageActorInterface idol, float strength) =>
        idol.facialControllerEx.OrNull()?.SetFaceCheekBrush(strength);

    private void Show(IStageActorInterface? idol, KitCutHelper.KeyExecType type, int index, float strength)
    {
        if (Acts(idol, type, index))
        {
            Show(idol, strength);
        }
    }
}
