using System.Text.Json;
using System.Text.Json.Serialization;
using Solvaren.Content.Live;
using Solvaren.Content.Songs;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tables;

/// <summary>
/// What the server needs to check a finished live without taking the game's word for it: each chart's notes and
/// combo ranks, and the play scene's rank thresholds and score factors; for a battle, which the server decides as the
/// game does, each note's lane and times, how moods shift drawn judgements and the idols' moods by emotion and trust;
/// for a Rozororuv live, its chart and its judgements' weights by mood.
/// Written from the charts and the tuning themselves, so that the two can never disagree.
/// </summary>
public sealed partial class LiveCheckTables : Recipe
{
    public override void Make(Output output)
    {
        var coefficients = AssetTables.Rows<MusicLevelScoreCoefficientMaster.Data>();
        ChartCheck[] charts =
        [
            .. from song in SongBook.All
               from difficulty in Charts.Difficulties
               let chart = Charts.Of(song, difficulty)
               select new ChartCheck(
                   song.Id,
                   difficulty,
                   chart.Parts,
                   ComboRankStarts(chart.Parts),
                   coefficients.FirstOrDefault(row => row.level == chart.Level)?.coefficient ?? 1f,
                   chart.Score.m_finishTime,
                   NotesOf(chart.Score)),
        ];
        output.File(
            "server/tables/sv_chart.json",
            JsonSerializer.SerializeToUtf8Bytes([.. charts, TutorialChart(charts)], Rows.Default.ChartCheckArray));

        RhythmGameDefine define = LiveRules.Define();
        var levelBonuses = AssetTables.Rows<ActorLevelBonusMaster.Data>();
        float levelBonus = levelBonuses.Max(row => row.coefficient);
        var rules = new RulesCheck(
            define.scoreJudges,
            define.judgeCoefficient.Max(),
            define.m_comboCoefficient.Select(entry => entry.coefficient).Append(1f).Max(),
            1f + levelBonus * 0.0001f,
            [
                .. define.hpDamage.Select(damage =>
                    new[] { damage.damageBadTap, damage.damageMissTap, damage.damageBadFlick, damage.damageMissFlick }),
            ],
            define.judgeCoefficient,
            [.. define.m_comboCoefficient.Select(entry => new ComboStep(entry.percent, entry.coefficient))],
            [.. levelBonuses.Select(row => new LevelBonus(row.level, row.coefficient))],
            [
                .. RhythmAutoPlayDefine.Rows(MoodTables.AutoPlay().condition).Select(row =>
                    new Mood(row.threshold, [.. row.updownInfo.Select(shift => new[] { shift.updown, shift.weight })])),
            ],
            [
                .. AssetTables.Rows<ActorEmotionalStateMaster.Data>().Select(row =>
                    new EmotionState(row.emotion, row.trust)),
            ]);
        output.File(
            "server/tables/sv_live.json", JsonSerializer.SerializeToUtf8Bytes([rules], Rows.Default.RulesCheckArray));
        output.File(
            "server/tables/sv_rozororuv.json",
            JsonSerializer.SerializeToUtf8Bytes([RozororuvOf(define)], Rows.Default.RozororuvCheckArray));
    }

    /// <summary>
    /// The Rozororuv live's chart as the game loads it, its weights of the judgements by mood, its fan steps and what
    /// each judgement is worth, so that the server works a live out by the game's own numbers.
    /// </summary>
    private static RozororuvCheck RozororuvOf(RhythmGameDefine define)
    {
        var notes = new RhythmRozororuvNotesMngr();
        notes.Load(Charts.RozororuvChart(SongBook.All.First(song => song.Id == RhythmRozororuvSeq.kMusicId)));
        RozororuvChart chart = notes.ToRozororuvChart();
        RhythmRozororuvDefine tuning = MoodTables.Rozororuv();
        return new RozororuvCheck(
            RhythmRozororuvSeq.kMusicId,
            chart.finishTime,
            [.. chart.notes.Select(note => new RozororuvNoteRow(note.keyPos, note.time, note.isLong, note.isChange))],
            tuning.evaluationNum,
            [.. tuning.condition.Select(row => new JudgeWeights(row.threshold, row.judgeWeight))],
            define.judgeCoefficient);
    }

    /// <summary>
    /// The tutorial's live, on the short chart of its song that the timing adjustment tries out too, filed under that
    /// chart's number; its score takes the factor of the song's easy level, as the game reckons it.
    /// </summary>
    private static ChartCheck TutorialChart(ChartCheck[] charts)
    {
        var notes = new BaseNotesMngr();
        RhythmMusicScore score = Charts.TestChart(SongBook.All.First(song => song.Id == Charts.TestSongId));
        notes.Load(score);
        var easy = charts.First(chart => chart.MusicId == Charts.TestSongId && chart.Difficulty == 1);
        return new ChartCheck(
            Charts.TestSongId,
            Charts.TestChartNumber,
            notes.totalNoteCnt,
            ComboRankStarts(notes.totalNoteCnt),
            easy.ScoreCoefficient,
            score.m_finishTime,
            NotesOf(score));
    }

    /// <summary>
    /// Each note as the game loads it: its lane, its head's look and time, and a long note's tail's look and time (-1
    /// and 0 for a note without one). The times are the game's own single-precision seconds.
    /// </summary>
    private static NoteRow[] NotesOf(RhythmMusicScore score)
    {
        var notes = new BaseNotesMngr();
        notes.Load(score);
        return
        [
            .. notes.ToBattleChart().notes.Select(note => new NoteRow(
                note.keyPos,
                (int)note.headType,
                note.headTime,
                note.isLong ? (int)note.tailType : -1,
                note.isLong ? note.tailTime : 0f)),
        ];
    }

    /// <summary>The least combo for C, B, A and S, by the game's own rule.</summary>
    private static int[] ComboRankStarts(int notes) =>
    [
        .. Enumerable.Range(1, 4).Select(rank => Enumerable.Range(0, notes + 1)
            .FirstOrDefault(combo => (int)RhythmGameSetting.GetComboRank(combo, notes) >= rank, notes + 1)),
    ];

    private sealed record ChartCheck(
        int MusicId,
        int Difficulty,
        int Notes,
        int[] ComboRanks,
        float ScoreCoefficient,
        float FinishTime,
        NoteRow[] NoteList);

    private sealed record NoteRow(int Lane, int HeadType, float HeadTime, int TailType, float TailTime);

    private sealed record RozororuvCheck(
        int MusicId,
        float FinishTime,
        RozororuvNoteRow[] NoteList,
        int EvaluationNum,
        JudgeWeights[] Conditions,
        float[] JudgeCoefficients);

    private sealed record RozororuvNoteRow(int Lane, float Time, bool IsLong, bool IsChange);

    /// <param name="JudgeWeight">From Perfect to Miss.</param>
    private sealed record JudgeWeights(int Threshold, int[] JudgeWeight);

    /// <summary>The tuning whole as well, so that the server plays a live's judgement log by the game's numbers.</summary>
    private sealed record RulesCheck(
        float[] ScoreJudges,
        float JudgeCoefficientMax,
        float ComboCoefficientMax,
        float LevelBonusMax,
        int[][] HpDamage,
        float[] JudgeCoefficients,
        ComboStep[] ComboSteps,
        LevelBonus[] LevelBonuses,
        Mood[] Moods,
        EmotionState[] EmotionStates);

    /// <param name="Shifts">Each a step of the judgement and its weight.</param>
    private sealed record Mood(int Threshold, int[][] Shifts);

    /// <param name="Trust">The state at trust level 1, 2, 3 and so on.</param>
    private sealed record EmotionState(int Emotion, int[] Trust);

    private sealed record ComboStep(float Percent, float Coefficient);

    private sealed record LevelBonus(int Level, float Coefficient);

    /// <summary>
    /// Written by generated code, not by reflection: the serialiser keeps what it learns by reflection of a type in a
    /// cache of its own, which would hold on to the build's copy of the game after the build.
    /// </summary>
    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
    [JsonSerializable(typeof(ChartCheck[]))]
    [JsonSerializable(typeof(RulesCheck[]))]
    [JsonSerializable(typeof(RozororuvCheck[]))]
    private sealed partial class Rows : JsonSerializerContext;
}
