using CsCheck;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class ChartTests
{
    private static readonly Gen<int> s_anyTick = Gen.Frequency(
        (8, Gen.Int[0, 20_000]), (1, Gen.Int[-500, -1]), (1, Gen.OneOf(int.MaxValue, int.MinValue, 0)));

    private static readonly Gen<RhythmMusicScore.NoteData> s_note = Gen.Select(
        s_anyTick, Gen.Int[0, 9], Gen.Int[-1, 5], s_anyTick, (tick, type, lane, length) => new RhythmMusicScore.NoteData
        {
            m_measureTiming = tick,
            m_type = (NoteType)type,
            m_keyPos = lane,
            m_measureLength = length,
        });

    private static readonly Gen<RhythmMusicScore> s_chart = Gen.Select(
        Gen.Int[-1, 300],
        Gen.OneOf(0f, -1f, 90f, float.NaN, float.PositiveInfinity),
        Gen.Select(s_anyTick, Gen.Int[-1, 300], (tick, bpm) => new RhythmMusicScore.ChangeBpmEvent
        {
            m_measureTiming = tick,
            m_changeBpm = bpm,
        }).List[0, 3],
        s_note.List[0, 12],
        (bpm, finish, changes, notes) => new RhythmMusicScore
        {
            m_bpm = bpm,
            m_finishTime = finish,
            m_changeBpmEventDatas = changes,
            m_noteDatas = notes,
        });

    [Fact]
    public void InAPlayableChartEachNoteEndsNoEarlierThanItBegins()
    {
        s_chart.Sample(
            chart =>
            {
                if (!BaseNotesMngr.IsPlayable(chart))
                {
                    return;
                }

                var notes = new NotesMngr();
                notes.Load(chart);
                Assert.All(notes.notes, note => Assert.True(
                    float.IsFinite(note.head.time) && (note.tail == null || note.tail.time >= note.head.time),
                    $"A note of {note.chart.m_measureLength} ticks at {note.chart.m_measureTiming} runs from " +
                    $"{note.head.time} s to {note.tail?.time} s."));
            },
            iter: 5000,
            threads: 1);
    }
}
