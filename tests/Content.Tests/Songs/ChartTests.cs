/*
 * Checks the charts made from each song sheet, and the errors given for faulty sheets. Timed turns
 * a chart's ticks into seconds through the song's tempo, and the rules for hands, gaps and density
 * are then judged in seconds. The playability test compares each note with those before it, so it
 * first makes sure that the notes are in order of their start.
 */
using Solvaren.Content.Songs;
using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Content.Tests.Songs;

public sealed class ChartTests
{
    public static TheoryData<int> Songs => [.. SongBook.All.Select(song => song.Id)];

    [Theory]
    [MemberData(nameof(Songs))]
    public void EveryChartCanBePlayedByTwoHandsOnAKeyboard(int songId)
    {
        SongSheet song = SongBook.Get(songId);
        foreach (int difficulty in Charts.Difficulties)
        {
            List<Note> notes = Timed(song, Charts.Of(song, difficulty).Score);
            Assert.Equal(notes.Select(note => note.Start).Order(), notes.Select(note => note.Start));
            foreach ((int index, Note note) in notes.Index())
            {
                void Check(bool holds, string fault) =>
                    Assert.True(holds, $"Difficulty {difficulty} at {note.Start:0.00} s: {fault}");
                Note[] earlier = [.. notes.Take(index)];
                // The keys held at the moment this note starts, itself included. A hold that ends
                // at that very moment still counts as down.
                Note[] down = [.. earlier.Where(other => other.End >= note.Start), note];
                Check(note.Lane is >= 0 and <= 4, "no such lane");
                Check(down.Length <= 2, "three keys at once");
                // Lanes 0 and 1 belong to one hand, 3 and 4 to the other, and either may take lane
                // 2. So 0 with 2 passes, and 0 with 1 fails.
                Check(down.Count(key => key.Lane < 2) < 2 && down.Count(key => key.Lane > 2) < 2, "one hand, two keys");
                Check(earlier.All(other => other.Lane != note.Lane || note.Start - other.End >= 0.24),
                    "the key is not up yet");
                // The added millisecond carries both times past a change they stand on, so a hold
                // may start on a tempo change but not end on one.
                Check(song.TempoAt(song.ToBeat(note.Start + 0.001)) == song.TempoAt(song.ToBeat(note.End + 0.001)),
                    "tempo change in a hold");

                // A direction key flicks every lane that is down, and turning it round takes a moment.
                Check(!note.IsFlick || notes.Count(other => other.Start <= note.End && other.End >= note.End) == 1,
                    "flick with another key");
                // Flicks are measured from end to end, and one that receives a link from another
                // note is exempt from the gap.
                Check(
                    !note.IsFlick || note.Data.m_receiveID > 0
                        || earlier.All(other => !other.IsFlick || Math.Abs(note.End - other.End) >= 0.3),
                    "flicks too close");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void ChartsRiseInDensityAndFitTheirSong(int songId)
    {
        SongSheet song = SongBook.Get(songId);
        Chart[] charts = [.. Charts.Difficulties.Select(difficulty => Charts.Of(song, difficulty))];
        // Chart parts per second, over the song's length less four seconds.
        double[] perSecond = [.. charts.Select(chart => chart.Parts / (song.ToSeconds(song.Beats) - 4))];
        Assert.InRange(song.Seconds, 75, 110);
        Assert.InRange(perSecond[0], 0.8, 1.5);
        Assert.InRange(perSecond[^1], songId == Charts.TestSongId ? 3.5 : 4.4, 6.5);
        // Each difficulty must be more than 15% denser than the one before: after 2.0 parts a
        // second, the next needs over 2.3.
        Assert.All(perSecond.Zip(perSecond.Skip(1)), pair => Assert.True(pair.Second > pair.First * 1.15));
        foreach (RhythmMusicScore score in charts.Select(chart => chart.Score))
        {
            List<Note> notes = Timed(song, score);
            Assert.InRange(score.m_finishTime, notes.Max(note => note.End) + 0.25, song.Seconds);
            Assert.Equal(6, score.m_noteDatas.Count(
                note => note.m_feverNote == 1 && note.m_measureTiming < score.m_startClimaxBeatTime));
            // Links are paired by number, with zero or less for none. The numbers sent and
            // received must match in the same order, so no link is left open.
            Assert.Equal(
                score.m_noteDatas.Select(note => note.m_connectionID).Where(id => id > 0),
                score.m_noteDatas.Select(note => note.m_receiveID).Where(id => id > 0));
            // Counts presses and releases in the 2.2 seconds from each note's start. Distinct
            // makes a tap, whose start and end coincide, count once and a hold twice.
            Assert.All(notes, first => Assert.InRange(
                notes.Sum(note => new[] { note.Start, note.End }.Distinct()
                    .Count(at => at >= first.Start && at < first.Start + 2.2)), 1, 30));
        }
    }

    [Fact]
    public void BetweenThemTheChartsUseEveryKindOfNote()
    {
        RhythmMusicScore.NoteData[] notes = [.. SongBook.All.SelectMany(song => Charts.Of(song, 4).Score.m_noteDatas)];
        // A new NoteType fails here until some song's chart of difficulty 4 uses it.
        Assert.Equal(Enum.GetValues<NoteType>(), notes.Select(note => note.m_type).Distinct().Order());
        Assert.Contains(notes, note => note.m_connectionID > 0);
    }

    [Theory]
    [InlineData("notes 1 - 2 - 3 - -", "x.song(3): the bar")]
    [InlineData("notes 1 - 2 - 9 - - -", "x.song(3): \"9\" is not")]
    [InlineData("notes 1 - 2 - 3 - - -\nwords きょう", "x.song(4): 2 syllables for 3 notes")]
    [InlineData("notes 1 - - - - - - - | 1 - - - - - - -", "x.song(1): 1 bars of chords for 2")]
    [InlineData("tempo fast", "x.song(3)")]
    public void AMistakeInASheetNamesItsLine(string lines, string message)
    {
        var error = Assert.Throws<InvalidDataException>(
            () => SheetReader.Read("x.song", $"section verse\nchords I\n{lines}"));
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// The end is converted from its own tick, not by adding a length in seconds, so a tempo change
    /// in between is counted. The casts keep fractions of a beat.
    /// </summary>
    private static List<Note> Timed(SongSheet song, RhythmMusicScore score) =>
        score.m_noteDatas.ConvertAll(note => new Note(
        note,
        song.ToSeconds((double)note.m_measureTiming / Charts.TicksPerBeat),
        song.ToSeconds((double)(note.m_measureTiming + note.m_measureLength) / Charts.TicksPerBeat)));

    private sealed record Note(RhythmMusicScore.NoteData Data, double Start, double End)
    {
        public int Lane => Data.m_keyPos;

        /// <summary>
        /// Relies on the order of NoteType: LongTapFL and all values after it count as flicks.
        /// </summary>
        public bool IsFlick => Data.m_type >= NoteType.LongTapFL;
    }
}
