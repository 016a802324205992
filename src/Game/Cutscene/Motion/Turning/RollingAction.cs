using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Spins about one axis in whole turns, with an easing for the first turns and another for the last.</summary>
public abstract class RollingAction : TransformAction
{
    /// <summary>One entry for each turn, with its length.</summary>
    [Stored] public List<TimelineItemDivisionData> divisionList = [];
    [Stored] public RotateDir rotateDir = RotateDir.Y;
    [Stored] public bool isPlus = true;
    [Stored] public bool isSetRotate;
    [Stored] public bool isSlerp;
    [Stored] public float rollingFrame;

    /// <summary>The number of turns that the list was last made with.</summary>
    [Stored] public int rollingNum;

    /// <summary>The last turn of the eased start, and the first turn of the eased end.</summary>
    [Stored] public int startCurveIndex;
    [Stored] public int endCurveIndex;
    [Stored] public Easing startEasing = Easing.Smooth();
    [Stored] public Easing endEasing = Easing.Smooth();

    private LoopCursor m_cursor;
    private Vector3 m_prevRotate;

    protected abstract TurnRules rules { get; }

    protected RollingAction() => isNotEndExec = true;

    public override void SetDefaults(TransformValue value)
    {
        (rotation, rollingFrame) = (KitCutHelper.RotationCorrection(value.rotation), duration);
        CreateDivisionList();
        CreateMultiData();
    }

    /// <summary>Turns from the start again, with no turn under way.</summary>
    protected void ForgetTurns()
    {
        m_cursor = default;
        endRotation = rotation;
    }

    public void CreateDivisionList()
    {
        int turns = rollingFrame < 1f ? 0 : (int)(duration / rollingFrame);
        divisionList =
            [.. Enumerable.Range(0, turns).Select(_ => new TimelineItemDivisionData { Frame = rollingFrame })];
        if (rollingFrame >= 1f && (int)duration % (int)rollingFrame != 0)
        {
            divisionList.Add(new() { Frame = duration - rollingFrame * turns });
        }

        rollingNum = divisionList.Count;
    }

    public void UpdateSetting()
    {
        CreateDivisionList();
        (startCurveIndex, endCurveIndex) = (0, divisionList.Count - 1);
    }

    /// <summary>
    /// Makes the turn under way run from the angles given to them plus or less a whole turn; about an axis none of the
    /// three, it does not turn.
    /// </summary>
    public void SetRotation(Vector3 from)
    {
        Vector3 end = from;
        if (Enum.IsDefined(rotateDir))
        {
            end[(int)rotateDir] += isPlus ? 360f : -360f;
        }

        endRotation = end;
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref TransformValue value, int index)
    {
        if (!Accepts(KeyExecType.Trigger, index))
        {
            return;
        }

        m_prevRotate = value.rotation = isSetRotate ? rotation : value.rotation;
        SetRotation(m_prevRotate);
    }

    public override void UpdateTime(ref TransformValue value, int index, float currentTime)
    {
        if (divisionList.Count == 0 || !Accepts(KeyExecType.UpdateTime, index))
        {
            return;
        }

        m_cursor.KeepWithin(divisionList.Count);
        TimelineItemDivisionData turn = divisionList[m_cursor.m_currentIndex];
        float running = currentTime - m_cursor.m_prevTime;
        if (running < turn.FireTime)
        {
            value.rotation = Turns.Blend(m_prevRotate, endRotation, Rate(currentTime, running, turn.Frame), isSlerp);
        }

        m_cursor.Follow(currentTime, turn.FireTime, divisionList.Count);
    }

    public override void End(ref TransformValue value, int index) =>
        value.rotation = isNotEndExec || !Accepts(KeyExecType.End, index) ? value.rotation : m_prevRotate;

    public override void ReverseTrigger(ref TransformValue value, int index) =>
        value.rotation = Accepts(KeyExecType.ReverseTrigger, index) ? m_prevRotate : value.rotation;

    private float Rate(float currentTime, float running, float frames)
    {
        float startRate = KitCutHelper.GetRate(currentTime, Frames(0, startCurveIndex + 1));
        if (startEasing.animationCurve != AnimationCurveType.None
            && startCurveIndex >= m_cursor.m_currentIndex && startRate <= 1f)
        {
            return startEasing.Evaluate(startRate);
        }

        if (endEasing.animationCurve == AnimationCurveType.None || m_cursor.m_currentIndex < endCurveIndex)
        {
            return rules.StepRate(running, frames);
        }

        float endFrames = Frames(endCurveIndex, divisionList.Count);
        return endEasing.Evaluate(
            KitCutHelper.GetRate(currentTime - (duration - endFrames) / KitCutHelper.Fps, endFrames));
    }

    private float Frames(int from, int to)
    {
        float sum = 0f;
        for (int i = Math.Max(0, from); i < Math.Min(to, divisionList.Count); i++)
        {
            sum += divisionList[i].Frame;
        }

        return sum;
    }
}

/// <summary>Spins a stage object, about its z axis unless told otherwise: each plain turn is a whole turn.</summary>
public sealed class RollingRotationAction : RollingAction, IMultiKey
{
    public RollingRotationAction() => rotateDir = RotateDir.Z;

    protected override TurnRules rules => TurnRules.Stage;
}

/// <summary>
/// Spins a laser: each plain turn stops just short of a whole one, and its end and its reverse ask its own record
/// of each target even when it holds none for many.
/// </summary>
public sealed class LaserRollingRotationAction : RollingAction
{
    protected override TurnRules rules => TurnRules.Laser;

    /// <summary>One eased turn about y as long as the key, from where the beams stand; the end leaves them turned.</summary>
    public override void SetDefaults(TransformValue value)
    {
        (iconColor, endIconColor, isPlus, isSlerp, isSetRotate) = (Color.White, Color.White, true, false, false);
        (rotateDir, isNotEndExec, startCurveIndex, endCurveIndex) = (RotateDir.Y, true, 0, 0);
        (startEasing, endEasing) = (Easing.Smooth(), Easing.Smooth());
        startEasing.singleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        endEasing.singleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        base.SetDefaults(value);
        ForgetTurns();
    }

    public override bool Accepts(KeyExecType type, int index) =>
        type is KeyExecType.End or KeyExecType.ReverseTrigger ? this.Executes(index) : base.Accepts(type, index);
}
