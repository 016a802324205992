namespace Solvaren.Content.Songs;

/// <summary>A moment of a chart, before it has lanes.</summary>
/// <param name="Hold">The beats for which it is held.</param>
/// <param name="Height">From 0 to 1: where it lies in its phrase's range, and so where it would like to fall.</param>
internal sealed record Hit(double Beat, double Hold, double Height)
{
    public double EndBeat => Beat + Hold;

    /// <summary>Whether it is flicked, or ends in a flick when held.</summary>
    public bool IsFlick { get; init; }

    public bool IsChord { get; init; }

    /// <summary>For a slide, its number of flicks: one on each eighth up to <see cref="EndBeat"/>.</summary>
    public int SlideNotes { get; init; }
}
