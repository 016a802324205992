using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Server.Lives;
using Solvaren.Server.Tables;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Journeys;

/// <summary>
/// A live played by the game's own rules without its scene, for a step that goes straight to the results: the unit of
/// the live that <see cref="Work.rhythmGame"/> has readied plays every judged part of the chart, a frame of a sixtieth
/// of a second before each, and its score, combo and judgement log are what the server will work out again.
/// </summary>
internal static class PlayedLive
{
    private static readonly Lazy<GameTables> s_tables = new(() => new GameTables(BuiltContent.Folder.Root));

    /// <summary>The server's tables, which hold the live's tuning and the chart's figures beside it.</summary>
    public static GameTables Tables => s_tables.Value;

    /// <param name="judge">The judgement of the part after so many parts.</param>
    public static Played Play(GameTables tables, Func<int, Judge> judge)
    {
        RhythmGameData live = Work.rhythmGame;
        var chart = tables.Charts[(live.selectMusicId, live.selectDifficulty)];
        var rules = tables.LiveRules;
        // The tuning and the song level's factor belong to the live's scene, which the server holds beside the chart.
        var tuning = new LiveTuning(
            [.. rules.HpDamage!.Select(row => new LiveTuning.Damage(row[0], row[1], row[2], row[3]))],
            rules.JudgeCoefficients!,
            [.. rules.ComboSteps!.Select(step => new LiveTuning.ComboStep(step.Percent, step.Coefficient))]);
        var player = MainDeckPlayer.Make(tuning, chart.Notes);
        int[] judges = new int[(int)Judge.Max];
        for (int part = 0; part < chart.Notes; part++)
        {
            player.CheckSkillTime(1f / 60f);
            Judge judged = judge(part);
            judges[(int)judged]++;
            player.UpdateParam(judged, NoteViewType.Tap);
        }

        int score = LiveSetup.GetTotalScore(
            player.GetTotalBoostPlusScore(), chart.ScoreCoefficient, live.normalPlayBonus, isNormalPlay: true);
        int pointBorder = tables.Music[live.selectMusicId].SettingList.First(row => row.Type == live.selectDifficulty)
            .PointBorder;
        int rank = ResultRules.ScoreRank(score, pointBorder, rules.ScoreJudges);
        return new Played(player, score, rank, ResultRules.ComboRank(player.MaxCombo, chart), judges);
    }

    /// <param name="Rank">On the wire, from 1 for D.</param>
    /// <param name="ComboRank">On the wire, from 1 for D.</param>
    public sealed record Played(PlayerParamater Player, int Score, int Rank, int ComboRank, int[] Judges);
}
