namespace Solvaren.Engine.Ui;

/// <summary>Where a scroll view's content stands along one axis. A step is a movement of the content.</summary>
/// <param name="Offset">How much of the content lies before the view's left or lower edge.</param>
/// <param name="Hidden">By how much the content is longer than the view.</param>
internal readonly record struct ScrollRange(float Offset, float Hidden, float ViewLength)
{
    private const float Tolerance = 0.01f;

    /// <summary>How far the content follows the first unit of a pull beyond its end.</summary>
    private const float Give = 0.55f;

    public float Normalized => Hidden > 0 ? Offset / Hidden : 0;

    public float VisibleShare => Hidden > 0 ? (ViewLength - Math.Abs(Overshoot)) / (ViewLength + Hidden) : 1;

    /// <summary>The step that has taken the content beyond its end; 0 while it is in range.</summary>
    public float Overshoot => Excess(0);

    public static ScrollRange Of(RectTransform content, RectTransform view, int axis)
    {
        // Local placements only: the world matrix cannot be inverted while a popup scales up from nothing.
        var toView = Matrix4x4.Identity;
        for (Transform? node = content; node != null && node != view; node = node.Parent)
        {
            toView *= node.LocalMatrix;
        }

        float start = Vector2.Transform(content.Rect.Min, toView)[axis];
        float length = Vector2.Transform(content.Rect.Max, toView)[axis] - start;
        float viewLength = view.Rect.Size[axis];

        // Content that is too short counts as filling the view, and rests where its pivot puts it.
        float spare = Math.Max(0, viewLength - length);
        start -= spare * content.Pivot[axis];
        float hidden = length - viewLength;
        return new ScrollRange(view.Rect.Min[axis] - start, hidden > Tolerance ? hidden : 0, viewLength);
    }

    public float StepTo(float normalized) => Offset - (normalized * Hidden);

    /// <summary>The nearest step that ends in range.</summary>
    public float Clamp(float step) => step - Excess(step);

    /// <summary>The step as a rubber band allows it: the further beyond the end, the less it gives.</summary>
    public float Stretch(float step)
    {
        if (ViewLength <= 0)
        {
            return Clamp(step);
        }

        float shown = Math.Min(Math.Abs(Overshoot), ViewLength * 0.99f);
        float pulled = MathF.CopySign(shown * ViewLength / (Give * (ViewLength - shown)), Overshoot);
        float free = step + pulled - Overshoot;
        float excess = Excess(free);
        return free - excess + (excess * Give * ViewLength / ((Math.Abs(excess) * Give) + ViewLength));
    }

    private float Excess(float step)
    {
        float offset = Offset - step;
        float excess = Math.Clamp(offset, 0, Hidden) - offset;
        return Math.Abs(excess) > Tolerance ? excess : 0;
    }
}
