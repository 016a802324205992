using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using ChangeBpmEvent = Solvaren.Game.Master.RhythmMusicScore.ChangeBpmEvent;
using NoteData = Solvaren.Game.Master.RhythmMusicScore.NoteData;

namespace Solvaren.Bench;

/// <summary>
/// Makes a chart or a stage show ten times as long, at the same density: what it holds repeats nine times more after
/// its end. A live then plays the first tenth, while the game carries all of it.
/// </summary>
internal static class Tenfold
{
    private const int Times = 10;

    /// <summary>Lengthens a loaded chart before a live reads it.</summary>
    public static void Lengthen(RhythmMusicScore sheet)
    {
        List<NoteData> notes = [.. sheet.m_noteDatas];
        List<ChangeBpmEvent> changes = [.. sheet.m_changeBpmEventDatas];
        int span = notes.Max(note => note.m_measureTiming + note.m_measureLength) + 1;
        int lines = notes.Max(note => Math.Max(note.m_receiveID, note.m_connectionID)) + 1;
        for (int copy = 1; copy < Times; copy++)
        {
            int shift = copy * span;
            sheet.m_changeBpmEventDatas.Add(new ChangeBpmEvent { m_measureTiming = shift, m_changeBpm = sheet.m_bpm });
            sheet.m_changeBpmEventDatas.AddRange(changes.Select(change => new ChangeBpmEvent
            {
                m_measureTiming = change.m_measureTiming + shift,
                m_changeBpm = change.m_changeBpm,
            }));
            sheet.m_noteDatas.AddRange(notes.Select(note => new NoteData
            {
                m_measureTiming = note.m_measureTiming + shift,
                m_type = note.m_type,
                m_keyPos = note.m_keyPos,
                m_measureLength = note.m_measureLength,
                m_receiveID = note.m_receiveID == 0 ? 0 : note.m_receiveID + copy * lines,
                m_connectionID = note.m_connectionID == 0 ? 0 : note.m_connectionID + copy * lines,
                m_feverNote = note.m_feverNote,
            }));
        }
    }

    /// <summary>Lengthens a show that stands ready at its start, and readies it again as a live does.</summary>
    /// <returns>The number of keys before and after.</returns>
    public static (int Before, int After) Lengthen(Cutscene show)
    {
        float span = show.Duration * KitCutHelper.Fps;
        TimelineTrack[] tracks = show.GetAllInChildren<TimelineTrack>(includeInactive: true);
        int before = 0;
        foreach (TimelineTrack track in tracks)
        {
            TimelineKey[] keys = track.GetAllInChildren<TimelineKey>(includeInactive: true);
            before += keys.Length;
            for (int copy = 1; copy < Times; copy++)
            {
                foreach (TimelineKey key in keys)
                {
                    key.Clone(key.Transform.Parent).frame = key.frame + copy * span;
                }
            }
        }

        show.Sort();
        show.Initialize(isKillOtherGroupList: true, isActorCheck: true, isCache: true);
        show.UpdateCutscene(0f);
        return (before, tracks.Sum(track => track.GetAllInChildren<TimelineKey>(includeInactive: true).Length));
    }
}
