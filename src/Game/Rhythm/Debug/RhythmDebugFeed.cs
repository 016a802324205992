using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Feeds the developer's panel from a live played by hand: the timing readout every frame, the judge log and the last
/// notes' breakdown on every judgement, the skill log when skills start or end. A developer start only.
/// </summary>
internal sealed class RhythmDebugFeed
{
    /// <summary>The newest notes whose breakdown stays on screen: one tap's fills its readout.</summary>
    private const int kShownTaps = 1;

    private const int kSkillLogEvery = 8;

    private readonly DebugMngr m_panel;
    private readonly PlayerParamater m_player;
    private readonly TempoTable m_tempo;
    private readonly List<RhythmScore.OneTapInfo> m_taps = [];
    private int m_totalNote;
    private int m_autoPlayed;

    private RhythmDebugFeed(DebugMngr panel, PlayerParamater player, TempoTable tempo)
    {
        (m_panel, m_player, m_tempo) = (panel, player, tempo);
        player.rhythmScore.playInfo = m_taps;
    }

    /// <returns>None in an ordinary start, which never loads the panel.</returns>
    public static RhythmDebugFeed? Open(PlayerParamater player, RhythmMusicScore chart, int totalNote)
    {
        if (!BuildSettings.Current.IsDeveloper
            || ResourceManager.Load<Entity>(DebugMngr.TemplatePath).Instantiate<DebugMngr>() is not { } panel)
        {
            return null;
        }

        var feed = new RhythmDebugFeed(panel, player, new TempoTable(chart));
        panel.InitPressedSkill(player.GetRhythmSkill(), player.DebugInvoke);
        feed.m_totalNote = totalNote;
        return feed;
    }

    public void Frame(float musicTime, float soundTime, float finishTime, int life)
    {
        RhythmGameSeq.fpsSamples.Add(1f / Time.UnscaledDelta, m_player.feverLevel);
        (int bpm, float beat) = m_tempo.BeatAt(musicTime);
        m_panel.UpdateDebug(musicTime, soundTime, finishTime, bpm, beat, 4, life);
    }

    public void Judged(NotesMngr.RetNoteData result, float musicTime, RhythmGameSkill.RaiseJudge raise)
    {
        Log.Info(DebugMngr.DebugDrawJudge(
            result.part.time,
            (int)result.m_noteData.noteType,
            (int)result.part.judge,
            result.m_noteData.keyPos,
            (int)result.part.noteType,
            (int)raise,
            musicTime));
        if (IsOpen(m_panel.m_debugTapInfo))
        {
            m_panel.DrawTapInfo(m_taps[Math.Max(0, m_taps.Count - kShownTaps)..]);
        }

        if (IsOpen(m_panel.m_debugCharacterInfo))
        {
            m_panel.DrawCardInfo(m_player.rhythmScore.baseInfo, m_totalNote);
        }

        // The draws of counted skills come with the notes; the log is long, so it is written every few.
        if (m_taps.Count % kSkillLogEvery == 0)
        {
            SkillsChanged();
        }
    }

    /// <summary>The drawn judgements of an automatic live, the played ones greyed; rewritten every few notes.</summary>
    public void AutoPlayed(RhythmAutoPlayNotesMngr notes)
    {
        if (IsOpen(m_panel.m_autoPlayDebugTapInfo) && m_autoPlayed++ % kSkillLogEvery == 0)
        {
            m_panel.DrawAutoPlayTapInfo(notes.GetAutoPlayTapInfo()!, notes.notes.Count(note => note.head.isJudged));
        }
    }

    public void SkillsChanged()
    {
        if (!IsOpen(m_panel.m_debugInvocationSkill))
        {
            return;
        }

        List<RhythmSkill.DetailData> all = m_player.GetRhythmSkill();
        m_panel.SetSkillState(
            [.. all.Where(skill => skill.m_type == RhythmSkill.DetailData.Type.LeaderSkill)],
            [.. all.Where(skill => skill.m_type != RhythmSkill.DetailData.Type.LeaderSkill)],
            m_player.GetRhythmSkillLog());
    }

    /// <summary>A readout is kept up to date only while its switch shows it.</summary>
    private static bool IsOpen(Component? view) => view != null && view.Entity.ActiveSelf;
}
