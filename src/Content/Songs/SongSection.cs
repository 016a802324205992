namespace Solvaren.Content.Songs;

public enum SectionKind
{
    Intro,
    Verse,

    /// <summary>The build-up to a chorus.</summary>
    Bridge,
    Chorus,

    /// <summary>An instrumental break.</summary>
    Interlude,
    Ending,
}

/// <param name="Style">The name of the arrangement that plays it.</param>
public sealed record SongSection(SectionKind Kind, int Beat, int Bars, string Style)
{
    public int EndBeat => Beat + Bars * SongSheet.BeatsPerBar;
}
