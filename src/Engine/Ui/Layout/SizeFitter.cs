namespace Solvaren.Engine.Ui;

public enum SizeFit
{
    None,
    Min,
    Preferred,
}

/// <summary>Sizes its rectangle to what is in it: a text, a picture or the children of a layout group.</summary>
public sealed class SizeFitter : LayoutController
{
    [field: Stored]
    public SizeFit Horizontal { get; set => Change(ref field, value); }

    [field: Stored]
    public SizeFit Vertical { get; set => Change(ref field, value); }

    /// <summary>The size that it will take along an axis; null if it leaves that axis alone.</summary>
    internal float? Wish(int axis)
    {
        var fit = axis == 0 ? Horizontal : Vertical;
        if (fit == SizeFit.None || !Enabled)
        {
            return null;
        }

        var extent = Layouts.Measure(Transform, axis);
        return fit == SizeFit.Min ? extent.Min : extent.Preferred;
    }

    internal override void Arrange(int axis)
    {
        if (Wish(axis) is { } size)
        {
            Layouts.Resize(RectTransform, axis, size);
        }
    }
}
