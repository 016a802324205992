using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Runs through a gradient from the start colour, by the division points, to the end colour.</summary>
public abstract class GradationAction : ColorAction, IDivisionData, IGradationColor
{
    [Stored] public List<ColorDivisionData> divisionList = [];

    private Gradient? m_gradation;

    /// <summary>A new key runs from white to white.</summary>
    protected GradationAction() => (color, endColor) = (Color.White, Color.White);

    /// <summary>A key whose gradient is not made yet (one jumped over before it ever ran) has no end.</summary>
    protected bool hasGradient => m_gradation != null;

    /// <summary>The gradient is made on its first use, from the colours the key has then.</summary>
    public override void Initialize(Color value, int index) => Sort();

    List<ColorDivisionData> IGradationColor.divisionList => divisionList;

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, frame);

    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    /// <remarks>
    /// Filled by hand: it runs as the show plays, and the framework's queries and lists of colours would be compiled on
    /// their first use there, since nothing compiled ahead of time holds them.
    /// </remarks>
    public Gradient UpdateGradation()
    {
        var colorKeys = new GradientColorKey[divisionList.Count + 2];
        var alphaKeys = new GradientAlphaKey[colorKeys.Length];
        for (int i = 0; i < colorKeys.Length; i++)
        {
            bool isPoint = i > 0 && i <= divisionList.Count;
            Color stop = isPoint ? divisionList[i - 1].color : i == 0 ? color : endColor;
            float time = isPoint ? Progress(divisionList[i - 1].FireTime) : i == 0 ? 0f : 1f;
            colorKeys[i] = new GradientColorKey(stop, time);
            alphaKeys[i] = new GradientAlphaKey(stop.A, time);
        }

        return m_gradation = new Gradient { ColorKeys = colorKeys, AlphaKeys = alphaKeys };
    }

    /// <summary>Reverses the colours; the points stay on their frames.</summary>
    public void Rivers()
    {
        (color, endColor, colorPaletteNo, endColorPaletteNo) = (endColor, color, endColorPaletteNo, colorPaletteNo);
        ColorLoopAction.Reverse(divisionList);
        Sort();
        UpdateGradation();
    }

    /// <summary>White to white with no points; the gradation's palette number stays.</summary>
    protected void TakeDefaults()
    {
        (iconColor, endIconColor, color, endColor) = (Color.White, Color.White, Color.White, Color.White);
        (colorPaletteNo, endColorPaletteNo, divisionList) = (0, 0, []);
    }

    protected Color At(float rate) => (m_gradation ?? UpdateGradation()).Evaluate(rate);
}

public sealed class ColorGradationAction : GradationAction, IMultiKey
{
    public override void SetDefaults(Color value)
    {
        TakeDefaults();
        CreateMultiData();
    }

    public override bool Accepts(KeyExecType type, int index) =>
        type == KeyExecType.ReverseTrigger ? !isEdit : base.Accepts(type, index);

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref Color value, int index) =>
        value = Accepts(KeyExecType.Trigger, index) ? At(0f) : value;

    public override void UpdateTime(ref Color value, int index, float currentTime) =>
        value = Accepts(KeyExecType.UpdateTime, index) ? At(Progress(currentTime)) : value;

    public override void End(ref Color value, int index) =>
        value = hasGradient && Accepts(KeyExecType.End, index) ? At(1f) : value;

    public override void ReverseTrigger(ref Color value, int index) =>
        value = Accepts(KeyExecType.ReverseTrigger, index) ? Color.White : value;
}

/// <summary>A gradient on laser beams, which go dark at its end.</summary>
public sealed class LaserColorGradationAction : GradationAction
{
    public override bool Accepts(KeyExecType type, int index) => this.HasBeam(index);

    public override void SetDefaults(Color value)
    {
        TakeDefaults();
        this.CreateBeamData();
    }

    // Called by itself too, each step leaves alone a beam without a record, and every beam while the key is edited.
    public override void Trigger(ref Color value, int index) =>
        value = this.HasBeam(index) ? At(0f) * (IsExec(index) ? 1f : 0f) : value;

    public override void UpdateTime(ref Color value, int index, float currentTime) =>
        value = this.Executes(index) ? At(Progress(currentTime)) : value;

    public override void End(ref Color value, int index) =>
        value = hasGradient && this.HasBeam(index) ? Color.Clear : value;
}
