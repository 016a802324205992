/*
 * Samples a colour and its alpha from two independent lists of keys, so the two may have different
 * counts and times. Evaluate walks each list from its start, with Progress giving the share of
 * each step, and joins the results at the end. The keys are used in the order given and are not
 * sorted here.
 */
namespace Solvaren.Engine.Maths;

public record struct GradientColorKey(Color Color, float Time);

public record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>Colour over 0 to 1, from separate colour and alpha keys in time order. Without keys it is white.</summary>
public sealed class Gradient
{
    [field: Stored]
    public GradientColorKey[] ColorKeys { get; set; } = [];

    [field: Stored]
    public GradientAlphaKey[] AlphaKeys { get; set; } = [];

    /// <summary>A gradient through evenly spaced colours.</summary>
    public static Gradient Through(params Color[] colors)
    {
        // Three colours give a step of 0.5; the Max keeps a single colour from dividing by zero.
        float step = 1f / Math.Max(1, colors.Length - 1);
        return new Gradient
        {
            ColorKeys = [.. colors.Select((color, index) => new GradientColorKey(color, index * step))],
            AlphaKeys = [.. colors.Select((color, index) => new GradientAlphaKey(color.A, index * step))],
        };
    }

    public Color Evaluate(float time)
    {
        Color color = ColorKeys.Length > 0 ? ColorKeys[0].Color : Color.White;
        // Each key passed completely has progress 1 and replaces the colour so far. With keys at
        // 0, 0.5 and 1, a time of 0.75 reaches the second colour, then goes half way to the third.
        for (int i = 1; i < ColorKeys.Length && time > ColorKeys[i - 1].Time; i++)
        {
            color = Color.Lerp(color, ColorKeys[i].Color, Progress(ColorKeys[i - 1].Time, ColorKeys[i].Time, time));
        }

        float alpha = AlphaKeys.Length > 0 ? AlphaKeys[0].Alpha : 1f;
        for (int i = 1; i < AlphaKeys.Length && time > AlphaKeys[i - 1].Time; i++)
        {
            alpha = MathEx.Lerp(alpha, AlphaKeys[i].Alpha, Progress(AlphaKeys[i - 1].Time, AlphaKeys[i].Time, time));
        }

        // The alpha keys decide alone: the alpha inside a colour key is overwritten.
        return color.WithAlpha(alpha);
    }

    /// <summary>
    /// The end is tested first because InverseLerp gives 0 for equal bounds, which would keep the
    /// old value after two keys at one time.
    /// </summary>
    private static float Progress(float start, float end, float time) =>
        time >= end ? 1f : MathEx.InverseLerp(start, end, time);
}
