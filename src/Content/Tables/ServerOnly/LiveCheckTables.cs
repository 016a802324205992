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
/// game does, each note's lane and times, how moods shift drawn judgements and the idols' moods by emotion and trust.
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
            "server/tables/sv_chart.json", JsonSerializer.SerializeToUtf8Bytes(charts, Rows.Default.ChartCheckArray));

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
    private sealed partial class Rows : JsonSerializerContext;
}
