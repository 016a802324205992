using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// What a battle needs of a chart: each note's lane, and the time and look of its head and of a long note's tail, in
/// chart order, with the time at which the chart ends. The game makes it from the chart it loads, and the content
/// build writes the same for the server.
/// </summary>
public sealed record BattleChart(BattleNote[] notes, float finishTime)
{
    /// <summary>The parts to be judged: two for a long note.</summary>
    public int totalNoteCnt
    {
        get
        {
            int parts = 0;
            foreach (BattleNote note in notes)
            {
                parts += note.isLong ? 2 : 1;
            }

            return parts;
        }
    }
}

/// <summary>One note of a battle's chart.</summary>
/// <param name="headTime">Seconds on the music clock.</param>
/// <param name="tailTime">For a long note, when its tail is due; otherwise unused.</param>
public readonly record struct BattleNote(
    int keyPos, NoteViewType headType, float headTime, bool isLong, NoteViewType tailType, float tailTime);
