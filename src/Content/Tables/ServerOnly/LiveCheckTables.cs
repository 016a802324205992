using System.Text.Json;
using Solvaren.Content.Live;
using Solvaren.Content.Songs;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tables;

/// <summary>
/// What the server needs to check a finished live without taking the game's word for it: each chart's notes and
/// combo ranks, and the play scene's rank thresholds and score factors. Written from the charts and the tuning
/// themselves, so that the two can never disagree.
/// </summary>
public sealed class LiveCheckTables : Recipe
{
    private static readonly JsonSerializerOptions s_format =
        new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public override void Make(Output output)
    {
        var coefficients = AssetTables.Rows<MusicLevelScoreCoefficientMaster.Data>();
        var charts =
            from song in SongBook.All
            from difficulty in Charts.Difficulties
            let chart = Charts.Of(song, difficulty)
            select new
            {
                MusicId = song.Id,
                Difficulty = difficulty,
                Notes = chart.Parts,
                ComboRanks = ComboRankStarts(chart.Parts),
                ScoreCoefficient = coefficients.FirstOrDefault(row => row.level == chart.Level)?.coefficient ?? 1f,
            };
        output.File("server/tables/sv_chart.json", JsonSerializer.SerializeToUtf8Bytes(charts, s_format));

        RhythmGameDefine define = LiveRules.Define();
        float levelBonus = AssetTables.Rows<ActorLevelBonusMaster.Data>().Max(row => row.coefficient);
        var rules = new
        {
            define.scoreJudges,
            JudgeCoefficientMax = define.judgeCoefficient.Max(),
            ComboCoefficientMax = define.m_comboCoefficient.Select(entry => entry.coefficient).Append(1f).Max(),
            LevelBonusMax = 1f + levelBonus * 0.0001f,
        };
        output.File("server/tables/sv_live.json", JsonSerializer.SerializeToUtf8Bytes(new[] { rules }, s_format));
    }

    /// <summary>The least combo for C, B, A and S, by the game's own rule.</summary>
    private static int[] ComboRankStarts(int notes) =>
    [
        .. Enumerable.Range(1, 4).Select(rank => Enumerable.Range(0, notes + 1)
            .FirstOrDefault(combo => (int)RhythmGameSetting.GetComboRank(combo, notes) >= rank, notes + 1)),
    ];
}
