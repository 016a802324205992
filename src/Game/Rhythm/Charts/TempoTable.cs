using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>Turns a chart's ticks into seconds, across its tempo changes.</summary>
public sealed class TempoTable
{
    private readonly List<BpmData> m_segments;

    public TempoTable(RhythmMusicScore chart)
    {
        m_segments = [new BpmData(0, 0f, chart.m_bpm)];
        foreach (RhythmMusicScore.ChangeBpmEvent change in chart.m_changeBpmEventDatas)
        {
            int tick = change.m_measureTiming;
            m_segments.Add(new BpmData(tick, m_segments[^1].TimeOf(tick), change.m_changeBpm));
        }
    }

    /// <param name="length">Ticks to go on for at the tempo of <paramref name="tick"/>, as a long note does.</param>
    public float ToSeconds(int tick, int length = 0) =>
        m_segments[Math.Max(0, m_segments.FindLastIndex(segment => segment.timing <= tick))].TimeOf(tick + length);

    /// <summary>The tempo at a time, and the beats from the chart's start to it.</summary>
    public (int bpm, float beat) BeatAt(float seconds)
    {
        BpmData segment = m_segments.FindLast(each => each.passageTime <= seconds) is { bpm: > 0 } found
            ? found
            : m_segments[0];
        float beats = segment.timing / (float)NoteData.s_decomposing
            + (seconds - segment.passageTime) * segment.bpm / 60f;
        return (segment.bpm, beats);
    }

    private readonly record struct BpmData(int timing, float passageTime, int bpm)
    {
        public float TimeOf(int tick) => passageTime + 60f / bpm * ((tick - timing) / (float)NoteData.s_decomposing);
    }
}
