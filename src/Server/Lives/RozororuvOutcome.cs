using Solvaren.Game.Rhythm;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Lives;

/// <summary>
/// Works a Rozororuv live out as the game plays it: the unit, the moods and the power that this server settled at the
/// ready, every chance drawn from the seed that it handed out, the frames and the judged notes of the game's log.
/// </summary>
internal static class RozororuvOutcome
{
    /// <summary>The idols on the stage: the centre, then the others of the player's live unit in order.</summary>
    public static int[] MembersOf(Player player, int centreId) =>
    [
        .. RozororuvSetup.MemberList(centreId, [
            .. player.LiveDeck.Members.Select(member => player.Idols.ContainsKey(member.ActorId) ? member.ActorId : 0),
        ]),
    ];

    /// <summary>
    /// The production's power as the live scores it: for each of the player's idols, her best card's vocal, dance and
    /// power added up, times her level's bonus, each cut to a whole number.
    /// </summary>
    public static int PowerOf(Career career)
    {
        var (tables, player) = (career.Tables, career.Player);
        int power = 0;
        foreach (var (actorId, idol) in player.Idols)
        {
            int best = player.Cards.Keys
                .Where(cardId => tables.Cards.GetValueOrDefault(cardId)?.ActorId == actorId)
                .Select(cardId => CardStats.Of(career, cardId))
                .Select(stats => stats.Vocal + stats.Dance + stats.Power)
                .DefaultIfEmpty(0)
                .Max();
            power += (int)(LiveReplay.LevelBonusOf(tables, tables.TrustLevels.LevelAt(idol.TrustExp)) * best);
        }

        return power;
    }

    /// <summary>Plays the live's log and works out its end.</summary>
    /// <exception cref="ApiException">The log is not one that this live can give.</exception>
    public static Worked Work(Career career, OpenRozororuv live, RozororuvStageRow stage, string log)
    {
        var (tables, player) = (career.Tables, career.Player);
        var unit = new RozororuvUnit(
            live.CenterActorId,
            live.Members ?? MembersOf(player, live.CenterActorId),
            live.Emotions.Select(info => (info.ActorId, info.Emotion)),
            live.Members != null ? live.Power : PowerOf(career));
        var play = RozororuvSetup.Make(ChartOf(tables.RozororuvRules), TuningOf(tables), StageOf(stage), unit, live.Seed);
        try
        {
            RozororuvReplay.Replay(log, play);
        }
        catch (FormatException error)
        {
            throw ApiException.Refused(error.Message);
        }

        var shares = RhythmRozororuvPlay.ShareFans(
            play.live.fanChangeNum,
            live.CenterActorId,
            play.live.actorAppearHistory,
            player.Idols.Keys.ToHashSet(),
            tables.Actors.Length);
        return new Worked(play.tensionPercent, play.groupExp, shares.ToDictionary(share => share.actorId, share => share.fans));
    }

    /// <summary>The chart as the game loads it, which the content build wrote from the game's own.</summary>
    public static RozororuvChart ChartOf(RozororuvRulesRow rules) => new(
        [.. rules.NoteList.Select(note => new RozororuvNote(note.Lane, note.Time, note.IsLong, note.IsChange))],
        rules.FinishTime);

    public static RozororuvTuning TuningOf(GameTables tables) => new(
        tables.Actors.Length,
        tables.RozororuvRules.EvaluationNum,
        [.. tables.RozororuvRules.Conditions.Select(row => new JudgeWeightRow(row.Threshold, row.JudgeWeight))],
        tables.RozororuvRules.JudgeCoefficients);

    public static RhythmRozororuvLive.Stage StageOf(RozororuvStageRow stage) =>
        new(stage.Capacity, stage.MaxScore, stage.GroupExp);

    /// <param name="Tension">In whole percent, cut off.</param>
    /// <param name="Fans">Each of the player's idols' share of the fans.</param>
    public sealed record Worked(int Tension, int GroupExp, Dictionary<int, int> Fans);
}
