using Solvaren.Desktop.Hosting;
using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSetting;
using NoteData = Solvaren.Game.Master.RhythmMusicScore.NoteData;

namespace Solvaren.Bench;

/// <summary>
/// Makes a chart whose taps each come in silence: single taps far enough apart for the sound of one to have died
/// away before the next, lane after lane, at the chart's first tempo, so that a live measures many keys to sound.
/// </summary>
internal static class Sparse
{
    /// <summary>Replaces a loaded chart's notes before a live reads them.</summary>
    /// <param name="spacing">Seconds from one tap to the next, at least.</param>
    /// <param name="from">Seconds into the song of the first tap.</param>
    /// <returns>The number of taps.</returns>
    public static int Respace(RhythmMusicScore sheet, float spacing, float from)
    {
        float secondsATick = 60f / sheet.m_bpm / Game.Rhythm.NoteData.s_decomposing;
        int step = (int)MathF.Ceiling(spacing / secondsATick);
        int first = (int)MathF.Ceiling(from / secondsATick);
        int last = (int)((sheet.m_finishTime - 2f) / secondsATick);
        sheet.m_changeBpmEventDatas.Clear();
        sheet.m_noteDatas.Clear();
        for (int tick = first, lane = 0; tick <= last; tick += step, lane = (lane + 1) % KeyBindings.LaneCount)
        {
            sheet.m_noteDatas.Add(new NoteData { m_measureTiming = tick, m_type = NoteType.Tap, m_keyPos = lane });
        }

        return sheet.m_noteDatas.Count;
    }
}
