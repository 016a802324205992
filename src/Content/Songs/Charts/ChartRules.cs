namespace Solvaren.Content.Songs;

/// <summary>What one difficulty asks of the player.</summary>
/// <param name="MinGapSeconds">The least time from one note, or the end of a hold, to the next.</param>
/// <param name="MinHoldBeats">Melody notes this long are held.</param>
/// <param name="DrumGrid">Drum hits become notes on multiples of this many beats.</param>
/// <param name="ChorusDrumGrid">The same in a chorus.</param>
/// <param name="ChordGrid">Two keys go down together on multiples of this many beats.</param>
/// <param name="ChorusChordGrid">The same in a chorus.</param>
/// <param name="SlideNotes">The flicks of the slide on each drum fill.</param>
/// <param name="Flicks">Whether phrases end in a flick.</param>
/// <param name="Independent">Whether one hand plays on while the other holds.</param>
internal sealed record ChartRules(
    double MinGapSeconds,
    double MinHoldBeats,
    double DrumGrid,
    double ChorusDrumGrid,
    int ChordGrid,
    int ChorusChordGrid,
    int SlideNotes,
    bool Flicks,
    bool Independent)
{
    /// <summary>Easy, Normal, Hard and Expert.</summary>
    public static readonly ChartRules[] All =
    [
        new(MinGapSeconds: 0.64, MinHoldBeats: 2, DrumGrid: 4, ChorusDrumGrid: 2, ChordGrid: 32, ChorusChordGrid: 16,
            SlideNotes: 0, Flicks: false, Independent: false),
        new(MinGapSeconds: 0.32, MinHoldBeats: 1.5, DrumGrid: 2, ChorusDrumGrid: 1, ChordGrid: 16, ChorusChordGrid: 8,
            SlideNotes: 0, Flicks: true, Independent: false),
        new(MinGapSeconds: 0.16, MinHoldBeats: 1.5, DrumGrid: 1, ChorusDrumGrid: 1, ChordGrid: 8, ChorusChordGrid: 4,
            SlideNotes: 3, Flicks: true, Independent: false),
        new(MinGapSeconds: 0.16, MinHoldBeats: 1.5, DrumGrid: 0.5, ChorusDrumGrid: 0.5, ChordGrid: 2,
            ChorusChordGrid: 2, SlideNotes: 4, Flicks: true, Independent: true),
    ];
}
