namespace Solvaren.Engine.Ui;

/// <summary>The colouring of a text as one value, for code that switches between looks.</summary>
public sealed class TextStyle
{
    [field: Stored]
    public Color Top { get; set; } = Color.White;

    [field: Stored]
    public Color Bottom { get; set; } = Color.White;

    [field: Stored]
    public Color OutlineColor { get; set; } = Color.Black;

    [field: Stored]
    public float OutlineWidth { get; set; }

    public void ApplyTo(TextLabel label)
    {
        var gradient = label.Entity.GetOrAdd<VerticalGradient>();
        gradient.Top = Top;
        gradient.Bottom = Bottom;
        var outline = label.Entity.GetOrAdd<Outline>();
        outline.Color = OutlineColor;
        outline.Width = OutlineWidth;
    }
}
