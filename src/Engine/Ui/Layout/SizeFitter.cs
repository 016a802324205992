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

    internal override void Arrange(int axis)
    {
        var fit = axis == 0 ? Horizontal : Vertical;
        if (fit != SizeFit.None)
        {
            var extent = Layouts.Measure(Transform, axis);
            Layouts.Resize(RectTransform, axis, fit == SizeFit.Min ? extent.Min : extent.Preferred);
        }
    }
}
