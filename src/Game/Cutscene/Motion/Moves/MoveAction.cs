using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// A key that moves its targets in segments between division points. Heights can follow the idols of two stage slots,
/// so that a shot frames a short idol as it does a tall one.
/// </summary>
public abstract class MoveAction<TPoint> : TransformAction, IMultiKey
    where TPoint : TimelineItemDivisionData
{
    /// <summary>A key stored without its points, or given none, moves as one with no points.</summary>
    [field: Stored]
    public List<TPoint> divisionList { get; set => field = value ?? []; } = [];
    [Stored] public Easing easing = new();
    [Stored] public float startSAValue;
    [Stored] public float endSAValue;

    /// <summary>Whether an end has somewhere to put the targets; without it, the end leaves them be.</summary>
    protected virtual bool isEndReady => true;

    protected float startHeight => GetHeight(startSAIndex, startSAValue);

    protected float endHeight => GetHeight(endSAIndex, endSAValue);

    /// <summary>A new list of the division points, in their order.</summary>
    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, frame);

    /// <summary>A new key moves in one straight segment, following the first slot's height, for each target of its group.</summary>
    public override void SetDefaults(TransformValue value)
    {
        (divisionList, easing) = ([], new Easing());
        (isMoveYtoChara, startSAIndex, endSAIndex, startSAValue, endSAValue) = (true, 0, 0, 0f, 0f);
        CreateMultiData();
    }

    public override void Initialize(TransformValue value, int index) => Sort();

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public sealed override void Trigger(ref TransformValue value, int index)
    {
        if (Accepts(KeyExecType.Trigger, index))
        {
            value.position = GetStart();
            Sort();
        }
    }

    public sealed override void UpdateTime(ref TransformValue value, int index, float currentTime) =>
        value.position = Accepts(KeyExecType.UpdateTime, index) ? GetPosition(currentTime) : value.position;

    public sealed override void End(ref TransformValue value, int index) =>
        value.position = isNotEndExec || !isEndReady || !Accepts(KeyExecType.End, index) ? value.position : GetEnd();

    protected abstract Vector3 GetStart();

    protected abstract Vector3 GetPosition(float currentTime);

    protected abstract Vector3 GetEnd();

    protected static Vector3 Raise(Vector3 point, float height) => point.WithY(point.Y + height);

    protected float GetHeight(int slot, float amount) => isMoveYtoChara ? GetPositonYFromChara(slot, amount) : 0f;

    /// <summary>The second versions' adjustment, which also moves sideways for a small or a large idol.</summary>
    protected Vector3 FitTo(int slot, Vector3 point) => isMoveYtoChara ? GetPositonFromChara(slot, point) : point;

    protected void Copy(MoveAction<TPoint> action)
    {
        (frame, duration, colorType, lineColor, isNotEndExec) =
            (action.frame, action.duration, action.colorType, action.lineColor, action.isNotEndExec);
        (divisionList, easing) = ([.. action.divisionList], action.easing.Copy());
        (isMulti, multiList) = (action.isMulti, [.. action.multiList]);
        (isMoveYtoChara, startSAIndex, endSAIndex) = (action.isMoveYtoChara, action.startSAIndex, action.endSAIndex);
    }
}
