using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Server.Events;
using Solvaren.Server.Lives;
using Solvaren.Server.Tables;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Journeys;

/// <summary>
/// A live played by the game's own rules without its scene, for a step that goes straight to the results: the unit of
/// the live that <see cref="Work.rhythmGame"/> has readied plays every part of the chart at its time, on frames of a
/// sixtieth of a second, and its score, combo and judgement log are what the server will work out again. Before the
/// report, the server's clock goes on by the song's length, as if it had been played, since the server takes no live
/// sooner.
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
        HonestPlay.Play(
            player,
            BattleDecision.ChartOf(chart),
            part =>
            {
                Judge judged = judge(part);
                judges[(int)judged]++;
                return judged;
            },
            BaseRhythm.GetAdjustTime(Work.option.rhythmTimingAdjustment));

        int score = LiveSetup.GetTotalScore(
            player.GetTotalBoostPlusScore(), chart.ScoreCoefficient, live.normalPlayBonus, isNormalPlay: true);
        int pointBorder = tables.Music[live.selectMusicId].SettingList.First(row => row.Type == live.selectDifficulty)
            .PointBorder;
        int rank = ResultRules.ScoreRank(score, pointBorder, rules.ScoreJudges);
        return new Played(player, score, rank, ResultRules.ComboRank(player.MaxCombo, chart), judges);
    }

    /// <summary>Readies a live of the song's easy chart by command, as the song selection does.</summary>
    /// <param name="guest">The producer taken along as the guest, or 0 for none.</param>
    public static void Ready(Journey j, int song, int guest = 0, int consume = 1)
    {
        var live = Work.rhythmGame;
        FriendData? friend = null;
        if (guest != 0)
        {
            var guests = new FollowList();
            guests.Import(j.Ask(done => ApiCommand.rhythm.GetGuestList(ServerSteps.Owner, done)).GetChildren("guest_list"));
            friend = guests.First(each => each.userID == guest);
        }

        (live.selectMusicId, live.selectDifficulty, live.guest) = (song, 1, friend);
        var ready = j.Ask(done => ApiCommand.rhythm.ReadyRhythm(
            ServerSteps.Owner, song, 1, guest, 0, consume, Work.userDeck.mainDeck, done));
        Work.Import(ready);
        RhythmSelectMusicSeq.ImportLive(ready);
    }

    /// <summary>
    /// Plays the live that was readied and reports it: a middling live, of Perfects and then Nices, whose score comes
    /// as near to 300,000 as so many Perfects make it, which on the first song's easy chart is rank B.
    /// </summary>
    /// <returns>The answer to the report, and the score that it gave.</returns>
    public static (CommandResult Answer, int Score) Report(Journey j)
    {
        const int middling = 300_000;
        var live = Work.rhythmGame;
        int parts = Tables.Charts[(live.selectMusicId, live.selectDifficulty)].Notes;
        var played = Enumerable.Range(0, parts + 1)
            .Select(perfects => Play(Tables, part => part < perfects ? Judge.Perfect : Judge.Nice))
            .MinBy(each => Math.Abs(each.Score - middling))!;
        int[] ranked = [.. Work.userDeck.mainDeck.Select(member => member.actorId)];
        LetTheSongPass();
        var answer = j.Ask(done => ApiCommand.rhythm.FinishRhythm(
            ServerSteps.Owner, live.selectMusicId, live.selectDifficulty, played.Score, played.Rank,
            played.Player.MaxCombo, played.ComboRank, 0, 80, ranked, 1, RhythmUtility.ChangeCheatGuardScore(played.Score),
            done, played.Player.judgementLog.Encode()));
        return (answer, played.Score);
    }

    /// <summary>The server's clock goes on by the readied live's song, as if it had been played.</summary>
    public static void LetTheSongPass()
    {
        var live = Work.rhythmGame;
        SteppedServerClock.Current?.Pass(Tables.Charts[(live.selectMusicId, live.selectDifficulty)].FinishTime + 1f);
    }

    /// <summary>Readies, plays and reports a middling live of the song's easy chart.</summary>
    /// <returns>The answer to the report.</returns>
    public static CommandResult Finish(Journey j, int song, int guest = 0, int consume = 1)
    {
        Ready(j, song, guest, consume);
        return Report(j).Answer;
    }

    /// <param name="Rank">On the wire, from 1 for D.</param>
    /// <param name="ComboRank">On the wire, from 1 for D.</param>
    public sealed record Played(PlayerParamater Player, int Score, int Rank, int ComboRank, int[] Judges);
}
