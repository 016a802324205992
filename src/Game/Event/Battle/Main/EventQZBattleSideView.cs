using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Events;

/// <summary>
/// One side of a battle as it is shown: its own notes, judged as the simulation drew them, its score as the
/// simulation scored it, and its skills as they fired, all handed to the side's screen as the song reaches them.
/// </summary>
public sealed class EventQZBattleSideView
{

    private readonly EventQZBattleSide m_side;
    private readonly EventQZBattlePlayback m_playback;
    private readonly RhythmAutoPlayNotesMngr m_notes = new();
    private readonly Dictionary<NoteData, int> m_noteIndex = [];
    private int m_combo;
    private int m_skillIndex;

    /// <param name="simulated">The notes that the side's simulation judged.</param>
    public EventQZBattleSideView(
        EventQZBattleSide side, BattleNote[] simulated, RhythmMusicScore chart, UIEventQZBattleIngame ui)
    {
        (m_side, this.ui) = (side, ui);
        m_playback = new EventQZBattlePlayback(side, simulated);
        m_notes.Load(chart);
        m_notes.reserveJudges = m_notes.notes.Zip(side.reserveJudges).ToDictionary();
        for (int note = 0; note < m_notes.notes.Count; note++)
        {
            m_noteIndex[m_notes.notes[note]] = note;
        }
    }

    public UIEventQZBattleIngame ui { get; }

    public PlayerParameter player => m_side.playerParameter;

    public BaseNotesMngr notes => m_notes;

    public int score => m_playback.score;

    public int combo => m_combo;

    /// <summary>Whether the side's voices may speak: neither while the fever builds up nor while it is not heard.</summary>
    private bool isVoice => !player.GetPreparation() && ui.isPlaySound;

    /// <summary>Shows the next skill step that has come, one a frame.</summary>
    public void UpdateSkill(float musicTime)
    {
        var steps = m_side.skillSimulationResults;
        if (m_skillIndex < steps.Count && steps[m_skillIndex].m_time <= musicTime)
        {
            var step = steps[m_skillIndex++];
            ui.ActuateSkills(step.m_invocations, step.m_deletes, isVoice);
        }
    }

    /// <summary>Plays the parts that the song has reached, and draws the notes.</summary>
    /// <param name="judged">Called with each part's note, in order.</param>
    public void Play(float musicTime, float noteDisplayTime, Action<NoteData>? judged)
    {
        m_playback.Advance(musicTime);
        foreach (NotesMngr.RetNoteData result in m_notes.UpdateNotes(musicTime, noteDisplayTime))
        {
            judged?.Invoke(result.m_noteData);
            m_combo = result.part.judge <= Judge.Great ? m_combo + 1 : 0;
            if (result.isHead && result.m_noteData.chart.m_feverNote == 1 && result.part.judge != Judge.Miss)
            {
                ui.SetFeverLevel(player.PressedFeverNote());
            }

            ui.SetPlayerCombo(m_combo, isVoice);
            ui.DrawJudge(result, touched: true, isFever: player.feverLevel == NewFeverLevel.Fever);
        }

        ui.DrawNoteView(noteDisplayTime, m_notes.playing);
    }

    /// <summary>Starts the fever once the song has reached its climax.</summary>
    public void CheckStartFever(float musicTime)
    {
        if (musicTime >= m_notes.startClimaxTime && player.CheckStartFever())
        {
            ui.SetFeverLevel(player.feverLevel);
        }
    }
}
