using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>A live that plays itself. Its result is worked out before the music starts, and then only shown.</summary>
public sealed class RhythmAutoPlaySeq : BaseLiveSeq
{
    /// <summary>The step of the simulation, in seconds.</summary>
    private const float s_simulationTime = 0.1f;

    /// <summary>What the skills' timers gain in a step while the server gives no bonus for playing by hand.</summary>
    private const float kSlowSkillStep = 0.01f;
    private const int kUsualMood = 3;

    [Stored] internal RhythmAutoPlayUIMngr m_rhythmAutoPlayUIMngr = null!;

    private readonly RhythmAutoPlayNotesMngr m_notesMngr = new();

    /// <summary>The developer's panel, in a developer start only.</summary>
    private RhythmDebugFeed? m_debug;

    // The mood that each lane's icon shows, in deck order.
    private int[] m_laneMoods = [];
    private readonly Queue<SkillSkimulationResult> m_skillSkimulationResults = [];
    private int m_comboNum;

    protected override BaseNotesMngr chart => m_notesMngr;

    protected override RhythmLiveUI ui => m_rhythmAutoPlayUIMngr;

    protected override UIBrightControl.GameMode gameMode => UIBrightControl.GameMode.Auto;

    private bool isVoice => !playerParameter.GetPreparation();

    protected override void OnEnable() => ScreenAwake.Hold(this);

    protected override void OnDisable() => ScreenAwake.Release(this);

    protected override void OnUpdate()
    {
        foreach (Touch touch in Touches.All)
        {
            if (isClapping && touch.Phase == TouchPhase.Began)
            {
                RhythmAudioManager.Play(RhythmAudioManager.kClap);
            }
        }

        base.OnUpdate();
    }

    protected override void init(RhythmMusicScore musicSheet)
    {
        int tequnique = TakeTequnique(live.selectDifficultyData);
        (int[] conditions, int[] shownMoods) = LaneMoods(Work.userDeck.mainDeckData);
        m_laneMoods = shownMoods;
        m_rhythmAutoPlayUIMngr.Load(tequnique, shownMoods);

        // The simulation uses up the judgements of the notes, so it gets notes of its own.
        var rehearsal = new BaseNotesMngr();
        rehearsal.Load(musicSheet);
        RhythmAutoPlayNoteUtility.AdvanceJudge[] judges = RhythmAutoPlayNoteUtility.JudgeSimulation(
            rehearsal.notes,
            tequnique,
            conditions,
            RhythmAutoPlayDefine.instance.OrNull()?.condition ?? [],
            rules.judgeCoefficient,
            rules.m_comboCoefficient);
        foreach (SkillSkimulationResult skills in scoreSimulation(
            playerParameter, rehearsal, judges, Work.systemConfig.normalPlayBonus))
        {
            m_skillSkimulationResults.Enqueue(skills);
        }

        storeResult(rehearsal, isNormalPlay: false, isRanked: true, tequnique);
        m_notesMngr.reserveJudges =
            m_notesMngr.notes.Zip(judges).ToDictionary(pair => pair.First, DrawnJudge (pair) => pair.Second);
        m_debug = RhythmDebugFeed.Open(playerParameter, musicSheet, m_notesMngr.totalNoteCnt);
    }

    /// <summary>
    /// Each lane's mood, by which its judgements are drawn, and the mood that its icon shows: an empty slot draws in
    /// the usual mood and shows none.
    /// </summary>
    /// <param name="members">In deck order.</param>
    internal static (int[] conditions, int[] shownMoods) LaneMoods(DeckData[] members) =>
        ([.. members.Select(member => member.actorData?.emotionState ?? kUsualMood)],
            [.. members.Select(member => member.actorData?.emotionState ?? 0)]);

    /// <summary>How far the mood of the lane's idol moved the judgement of a part from the one her technique drew.</summary>
    internal static int MoodShift(DrawnJudge judge, bool isHead) =>
        isHead ? judge.beginEmotion - judge.begin : judge.finishEmotion - judge.finish;

    private int MoodShift(NotesMngr.RetNoteData result) =>
        m_notesMngr.reserveJudges.TryGetValue(result.m_noteData, out DrawnJudge? judge) ? MoodShift(judge, result.isHead) : 0;

    private int LaneEmotion(int keyPos) => keyPos >= 0 && keyPos < m_laneMoods.Length ? m_laneMoods[keyPos] : 0;

    /// <summary>
    /// The technique that the live plays with: a resumed live's, used up by this; else the record of an open
    /// difficulty; else 0.
    /// </summary>
    internal static int TakeTequnique(MusicData.Data.Setting? record)
    {
        int resumed = Work.rhythmGame.resumedTechnique;
        Work.rhythmGame.resumedTechnique = 0;
        return resumed >= 1 ? resumed : record is { openFlag: true } ? record.techniquePoint : 0;
    }

    protected override void playing(float diffTime)
    {
        if (m_skillSkimulationResults.TryPeek(out SkillSkimulationResult skills) && skills.m_time <= musicTime)
        {
            m_skillSkimulationResults.Dequeue();
            ui.ActuateSkills(skills.m_invocations, skills.m_deletes, isVoice);
        }

        foreach (NotesMngr.RetNoteData result in m_notesMngr.UpdateNotes(musicTime, m_noteDisplayTime))
        {
            m_comboNum = result.part.judge <= Judge.Great ? m_comboNum + 1 : 0;
            checkFeverNote(result);
            ui.SetPlayerCombo(m_comboNum, isVoice);
            m_rhythmAutoPlayUIMngr.DrawAutoPlayJudge(
                result, MoodShift(result), LaneEmotion(result.m_noteData.keyPos),
                isFever: playerParameter.feverLevel == NewFeverLevel.Fever);
            m_debug?.AutoPlayed(m_notesMngr);
        }

        ui.DrawNoteView(m_noteDisplayTime, m_notesMngr.playing);
        m_debug?.Frame(musicTime, soundTime, chart.finishTime, playerParameter.Life);
        checkStartFever();
    }

    protected override void setGameResult(bool isClear) => live.autoType = 1;

    /// <summary>
    /// Plays the drawn judgements in steps of the simulation, each part in the first step that reaches its time: a head
    /// under the judge skills active then, which also judge its tail, and the tail at its own time. A long note missed at
    /// its head misses its tail with it, as a live played by hand does. It stops at the first step that reaches the
    /// chart's finish time, as the live itself does, and leaves the parts still to come unjudged; or sooner, once every
    /// part is judged, since nothing moves after that.
    /// </summary>
    /// <param name="normalPlayBonus">The server's bonus for playing by hand; without it the skills' timers run slow.
    /// </param>
    /// <returns>The skills that started and ended, by the times of the steps in which they did.</returns>
    internal static List<SkillSkimulationResult> scoreSimulation(
        PlayerParamater player, BaseNotesMngr rehearsal, RhythmAutoPlayNoteUtility.AdvanceJudge[] judges,
        bool normalPlayBonus)
    {
        List<SkillSkimulationResult> results = [];
        RhythmSkill skills = player.rhythmSkill;
        List<NoteData> notes = rehearsal.notes;
        List<NoteData> held = [];
        int next = 0;
        for (float time = s_simulationTime;
            time < rehearsal.finishTime && (next < notes.Count || held.Count > 0);
            time += s_simulationTime)
        {
            player.CheckSkillTime(normalPlayBonus ? s_simulationTime : kSlowSkillStep);
            if (skills.fired.Count + skills.expired.Count > 0)
            {
                results.Add(new(time, [.. skills.fired], [.. skills.expired]));
            }

            while (NextDue(notes, next, held, time) is var (note, isTail))
            {
                if (isTail)
                {
                    held.Remove(note);
                    player.UpdateParam(note.tail!.judge, note.tail.noteType, isTail: true, note.keyPos);
                    continue;
                }

                next++;
                RhythmAutoPlayNoteUtility.PlaySimulation(note, judges[next - 1], skills.raiseJudge, skills.decreaseJudge);
                player.UpdateParam(note.head.judge, note.head.noteType, isTail: false, note.keyPos);
                if (note.tail != null && note.head.judge != Judge.Miss)
                {
                    held.Add(note);
                }
            }
        }

        return results;
    }

    /// <summary>The earliest part that is due by the time: the next note's head, or a held note's tail.</summary>
    private static (NoteData note, bool isTail)? NextDue(List<NoteData> notes, int next, List<NoteData> held, float time)
    {
        NoteData? tail = null;
        foreach (NoteData note in held)
        {
            if (note.tail!.time <= time && (tail == null || note.tail.time < tail.tail!.time))
            {
                tail = note;
            }
        }

        bool isHeadDue = next < notes.Count && notes[next].head.time <= time;
        if (tail != null && (!isHeadDue || tail.tail!.time <= notes[next].head.time))
        {
            return (tail, true);
        }

        return isHeadDue ? (notes[next], false) : null;
    }

    /// <summary>The skills that started and ended at one time of the simulation.</summary>
    internal readonly record struct SkillSkimulationResult(
        float m_time, List<RhythmSkill.DetailData> m_invocations, List<RhythmSkill.DetailData> m_deletes);
}
