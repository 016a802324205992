namespace Solvaren.Engine.Ui;

/// <summary>Gives the canvas on its entity the same size in units at every resolution.</summary>
public sealed class CanvasScaler : UiComponent
{
    internal const float DefaultWorldDensity = 2;

    /// <summary>The canvas is at least this large, and extended on one side where the view's shape differs.</summary>
    [field: Stored]
    public Vector2 ReferenceSize { get; set => Change(ref field, value); } = new(1136, 640);

    /// <summary>For a world canvas: the pixels for each unit at which its text is drawn.</summary>
    [field: Stored]
    public float WorldDensity { get; set; } = DefaultWorldDensity;

    internal float FactorFor(Vector2 pixels)
    {
        var ratio = Vector2.Max(pixels, Vector2.One) / Vector2.Max(ReferenceSize, Vector2.One);
        return Math.Min(ratio.X, ratio.Y);
    }

    protected override void OnEnable() => OnSettingChanged();

    protected override void OnSettingChanged() => Get<Canvas>().OrNull()?.FitToView();
}
