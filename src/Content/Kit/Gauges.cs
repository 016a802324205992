using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Bars and numbers made of pictures.</summary>
public static class Gauges
{
    /// <summary>A bar that jumps to its ratio.</summary>
    public static InstantBarGauge Gauge(this Component parent, string name, Tone tone)
    {
        var groove = parent.Groove(name);
        return groove.Add<InstantBarGauge>().With(gauge => gauge.m_gauge = groove.Bar(tone).RectTransform);
    }

    /// <summary>A bar that glides to its ratio.</summary>
    public static SliceGauge GlidingGauge(this Component parent, string name, Tone tone)
    {
        var groove = parent.Groove(name);
        return groove.Add<SliceGauge>().With(gauge => gauge.m_gauge = groove.Bar(tone).RectTransform);
    }

    /// <summary>The empty track of a gauge; a pill up to 32 high.</summary>
    public static Image Groove(this Component parent, string name) =>
        parent.Picture(Surfaces.Track(), name).Size(240, 16);

    /// <summary>A full bar in a groove, for code that moves its right anchor.</summary>
    public static Image Bar(this Component groove, Tone tone) => groove.Picture(Surfaces.Bar(tone), "Bar");

    /// <summary>A full bar in a groove, for code that sets its fill amount.</summary>
    public static Image FilledBar(this Component groove, Tone tone) =>
        groove.Bar(tone).With(bar => bar.Kind = ImageKind.Filled);

    /// <summary>A row of lettered digits, all showing 0. Hidden digits leave no gap.</summary>
    public static NumberStrip NumberStrip(
        this Component parent,
        string name,
        int count,
        Tone tone,
        float size,
        Alignment alignment = Alignment.MiddleCenter)
    {
        var digits = Lettering.Digits(tone, size);
        var overlap = size * 0.16f;
        var row = parent.Group(name).Size(count * (digits[0].Width - overlap) + overlap, digits[0].Height);
        row.Row(-overlap, alignment);
        return new NumberStrip(
            row,
            [.. Enumerable.Range(0, count).Select(place => row.Picture(digits[0], $"Digit{place}"))],
            [.. digits.Select(digit => digit.Sprite())]);
    }
}

/// <param name="Digits">From left to right.</param>
/// <param name="Sprites">The pictures of 0 to 9.</param>
public sealed record NumberStrip(RectTransform Root, Image[] Digits, Sprite[] Sprites);
