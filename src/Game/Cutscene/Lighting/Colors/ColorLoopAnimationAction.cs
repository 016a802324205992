using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Cycles through colours, with an optional fade in and fade out to black. All targets share one cycle.
/// </summary>
public abstract class ColorLoopAction : ColorAction, IAnimationColorCurve, IChangeColor
{
    /// <summary>Each point's frame is the length of the blend to the next one.</summary>
    [Stored] public List<ColorDivisionData> divisionList = [new() { Frame = 10f }, new() { Frame = 10f }];
    [Stored] public Easing easing = new();
    [Stored] public bool isFadeIn;

    /// <summary>Whether the fade in starts from the target's colour rather than from black.</summary>
    [Stored] public bool isStartActorColor = true;
    [Stored] public float fadeInFrame = 10f;
    [Stored] public bool isFadeOut;
    [Stored] public float fadeOutFrame = 10f;

    private LoopCursor m_cursor = LoopCursor.Start();

    /// <summary>How a blend is shaped: Single and Multi both by the single curve.</summary>
    public AnimationCurveType animationCurve { get => easing.animationCurve; set => easing.animationCurve = value; }

    Curve? IAnimationColorCurve.singleCurve { get => easing.singleCurve; set => easing.singleCurve = value; }

    // The four curves of a blend by channel; the blends read only the single one.
    Curve? IAnimationColorCurve.multiCurveR { get => easing.multiCurveX; set => easing.multiCurveX = value; }

    Curve? IAnimationColorCurve.multiCurveG { get => easing.multiCurveY; set => easing.multiCurveY = value; }

    Curve? IAnimationColorCurve.multiCurveB { get => easing.multiCurveZ; set => easing.multiCurveZ = value; }

    Curve? IAnimationColorCurve.multiCurveA { get => easing.multiCurveA; set => easing.multiCurveA = value; }

    List<ColorDivisionData> IChangeColor.divisionList => divisionList;

    protected bool canLoop => divisionList.Count >= 2;

    public void Rivers() => Reverse(divisionList);

    /// <summary>Two white points of 10 frames, straight blends, and fades of 10 frames switched off.</summary>
    protected void TakeDefaults()
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        divisionList = [new() { Frame = 10f }, new() { Frame = 10f }];
        easing = Easing.Defaults();
        (isFadeIn, isStartActorColor, fadeInFrame, isFadeOut, fadeOutFrame) = (false, true, 10f, false, 10f);
    }

    public override void Initialize(Color value, int index) => m_cursor = LoopCursor.Start();

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref Color value, int index)
    {
        if (!Accepts(KeyExecType.Trigger, index))
        {
            return;
        }

        Restart();
        if (canLoop && !isFadeIn)
        {
            value = divisionList[0].color;
        }
        else if (canLoop)
        {
            // The fade in starts from here.
            color = value = isStartActorColor ? value : Color.Black;
        }
    }

    public override void UpdateTime(ref Color value, int index, float currentTime)
    {
        if (!canLoop || !Accepts(KeyExecType.UpdateTime, index))
        {
            return;
        }

        m_cursor.KeepWithin(divisionList.Count);
        ColorDivisionData from = divisionList[m_cursor.m_currentIndex];
        float fadingFor = currentTime - (duration - fadeOutFrame) / KitCutHelper.Fps;
        if (IsFadingIn(currentTime))
        {
            value = Color.Lerp(color, from.color, KitCutHelper.GetRate(currentTime, fadeInFrame));
        }
        else if (isFadeOut && fadingFor >= 0f)
        {
            value = Color.Lerp(endColor, Color.Black, KitCutHelper.GetRate(fadingFor, fadeOutFrame));
        }
        else if (BlendWeight(MathEx.Clamp01(KitCutHelper.GetRate(currentTime - m_cursor.m_prevTime, from.Frame))) is { } weight)
        {
            value = Color.Lerp(from.color, divisionList[m_cursor.m_nextIndex].color, weight);
            endColor = isFadeOut ? value : endColor;
        }
    }

    public override void LateUpdateTime(float currentTime)
    {
        if (canLoop && !IsFadingIn(currentTime))
        {
            m_cursor.KeepWithin(divisionList.Count);
            m_cursor.Follow(currentTime, divisionList[m_cursor.m_currentIndex].FireTime, divisionList.Count);
        }
    }

    /// <summary>The cycle starts again, after the fade in where there is one.</summary>
    protected void Restart() => m_cursor = LoopCursor.Start(canLoop && isFadeIn ? fadeInFrame / KitCutHelper.Fps : 0f);

    internal static void Reverse(List<ColorDivisionData> points)
    {
        (Color, int)[] colors = [.. points.Select(point => (point.color, point.colorPaletteNo))];
        for (int i = 0; i < colors.Length; i++)
        {
            (points[i].color, points[i].colorPaletteNo) = colors[^(i + 1)];
        }
    }

    /// <summary>None for a curve of no known kind, which leaves the colour as it is.</summary>
    private float? BlendWeight(float rate) => easing.animationCurve switch
    {
        AnimationCurveType.None => rate,
        AnimationCurveType.Single or AnimationCurveType.Multi => easing.Evaluate(rate),
        _ => null,
    };

    private bool IsFadingIn(float currentTime) => isFadeIn && currentTime * KitCutHelper.Fps <= fadeInFrame;
}

public sealed class ColorLoopAnimationAction : ColorLoopAction, IMultiKey
{
    public override void SetDefaults(Color value)
    {
        TakeDefaults();
        CreateMultiData();
    }

    public override void End(ref Color value, int index) =>
        value = isFadeOut && Accepts(KeyExecType.End, index) ? Color.Black : value;
}

/// <summary>
/// A colour loop on laser beams. Beams whose records do not execute are off, and so are all at its end.
/// </summary>
public sealed class LaserColorLoopAnimationAction : ColorLoopAction
{
    public override bool Accepts(KeyExecType type, int index) => this.HasBeam(index);

    public override void SetDefaults(Color value)
    {
        TakeDefaults();
        this.CreateBeamData();
    }

    /// <summary>
    /// A loop that cannot cycle leaves every beam as it is, switched off or not. A beam that is off restarts the cycle
    /// but gives the fade in no start colour.
    /// </summary>
    public override void Trigger(ref Color value, int index)
    {
        if (!this.HasBeam(index))
        {
            return;
        }

        if (IsExec(index) || !canLoop)
        {
            base.Trigger(ref value, index);
            return;
        }

        Restart();
        value = Color.Clear;
    }

    /// <summary>Only the beams that are on take the cycle, and only they leave the fade out its colour.</summary>
    public override void UpdateTime(ref Color value, int index, float currentTime)
    {
        if (this.Executes(index))
        {
            base.UpdateTime(ref value, index, currentTime);
        }
        else if (this.HasBeam(index))
        {
            value = Color.Clear;
        }
    }

    public override void End(ref Color value, int index) => value = this.Executes(index) ? Color.Clear : value;
}
