namespace Solvaren.Game.Rhythm;

/// <summary>
/// What a Rozororuv live needs of its chart: each note's lane and time, whether it is long and whether it changes a
/// member, in chart order, with the time at which the chart ends. The game makes it from the chart it loads, and the
/// content build writes the same for the server.
/// </summary>
public sealed record RozororuvChart(RozororuvNote[] notes, float finishTime)
{
    /// <summary>The parts to be judged: two for a long note.</summary>
    public int totalNoteCnt => notes.Sum(note => note.isLong ? 2 : 1);
}

/// <param name="time">When its head is due, in seconds on the music clock.</param>
/// <param name="isChange">The note swaps the idol of its lane.</param>
public readonly record struct RozororuvNote(int keyPos, float time, bool isLong, bool isChange);
