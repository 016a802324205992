using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Runs through a gradient from the start colour, by the division points, to the end colour.</summary>
public abstract class GradationAction : ColorAction, IDivisionData, IGradationColor
{
    [Stored] public List<ColorDivisionData> divisionList = [];

    private Gradient? m_gradation;

    /// <summary>A key whose gradient is not made yet (one jumped over before it ever ran) has no end.</summary>
    protected bool hasGradient => m_gradation != null;

    /// <summary>The gradient is made on its first use, from the colours the key has then.</summary>
    public override void Initialize(Color value, int index) => Sort();

    List<ColorDivisionData> IGradationColor.divisionList => divisionList;

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, frame);

    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    public Gradient UpdateGradation()
    {
        (Color Color, float Time)[] stops =
            [(color, 0f), .. divisionList.Select(point => (point.color, Progress(point.FireTime))), (endColor, 1f)];
        return m_gradation = new Gradient
        {
            ColorKeys = [.. stops.Select(stop => new GradientColorKey(stop.Color, stop.Time))],
            AlphaKeys = [.. stops.Select(stop => new GradientAlphaKey(stop.Color.A, stop.Time))],
        };
    }

    /// <summary>Reverses the colours; the points stay on their frames.</summary>
    public void Rivers()
    {
        (color, endColor, colorPaletteNo, endColorPaletteNo) = (endColor, color, endColorPaletteNo, colorPaletteNo);
        ColorLoopAction.Reverse(divisionList);
        UpdateGradation();
    }

    protected Color At(float rate) => (m_gradation ?? UpdateGradation()).Evaluate(rate);
}

public sealed class ColorGradationAction : GradationAction, IMultiKey
{
    public override bool Accepts(KeyExecType type, int index) =>
        type == KeyExecType.ReverseTrigger ? !isEdit : base.Accepts(type, index);

    public override void Trigger(ref Color value, int index) => value = At(0f);

    public override void UpdateTime(ref Color value, int index, float currentTime) => value = At(Progress(currentTime));

    public override void End(ref Color value, int index) => value = hasGradient ? At(1f) : value;

    public override void ReverseTrigger(ref Color value, int index) => value = Color.White;
}

/// <summary>A gradient on laser beams, which go dark at its end.</summary>
public sealed class LaserColorGradationAction : GradationAction
{
    public override bool Accepts(KeyExecType type, int index) => this.HasBeam(index);

    public override void SetDefaults(Color value) => this.CreateBeamData();

    public override void Trigger(ref Color value, int index) => value = At(0f) * (IsExec(index) ? 1f : 0f);

    public override void UpdateTime(ref Color value, int index, float currentTime) =>
        value = IsExec(index) ? At(Progress(currentTime)) : value;

    public override void End(ref Color value, int index) => value = hasGradient ? Color.Clear : value;
}
