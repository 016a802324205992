using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using Solvaren.Server.Lives;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Server.Events;

/// <summary>
/// Decides a battle as the game does before its song, from the seed handed out when it was readied: both units as this
/// server knows them, their judgements drawn from their techniques and the lanes' moods, both songs simulated in the
/// game's steps. The game reports what it decided; the rival's score is this one alone.
/// </summary>
internal static class BattleDecision
{
    /// <param name="player">The player, whose battle deck plays unless it cannot.</param>
    /// <param name="rival">The rival, whose unit plays unless it cannot; then the player's second unit does.</param>
    /// <param name="moods">Each lane's mood, from the player's battle deck.</param>
    public static Decided Decide(
        Career player, Career rival, OpenBattle open, ParameterBoost? revengeBoost, int[] moods)
    {
        var tables = player.Tables;
        var chart = tables.Charts[(open.MusicId, open.Difficulty)];
        var battleChart = ChartOf(chart);
        var tuning = LiveReplay.TuningOf(tables.LiveRules);
        var song = tables.GetSong(open.MusicId);
        var rates = new RhythmScore.ParamInfo(song.VocalRate / 100f, song.DanceRate / 100f, song.PowerRate / 100f);
        var boost = revengeBoost is { } each ? new RhythmScore.ParamInfo(each.Vocal, each.Dance, each.Power) : default;
        var draws = new SkillDraws(open.Seed);

        EventQZBattleSide SideOf(Career cardOwner, Deck deck, int technique)
        {
            var unit = new LiveUnit(LiveUnit.MembersOf(cardOwner, player.Player, deck), null, false, []);
            return BattleSetup.Side(
                tuning,
                (Difficulty)open.Difficulty,
                chart.Notes,
                unit.Members.Sum(member => member.Stats.Hp),
                LiveReplay.PerformersOf(tables, unit),
                rates,
                boost,
                LiveReplay.SkillsOf(tables, unit),
                technique,
                moods,
                draws);
        }

        var playerDeck = CanPlay(open.Deck) ? open.Deck : player.Player.LiveDeck;
        var (rivalOwner, rivalDeck) = CanPlay(rival.Player.LiveDeck) ? (rival, rival.Player.LiveDeck)
            : player.Player.Decks.ElementAtOrDefault(1) is { } second && CanPlay(second) ? (player, second)
            : (rival, rival.Player.LiveDeck);
        var playerSide = SideOf(player, playerDeck, open.Technique);
        var rivalSide = SideOf(rivalOwner, rivalDeck, open.RivalTechnique);
        BattleSetup.Decide(battleChart, tuning, MoodsOf(tables.LiveRules), playerSide, rivalSide, draws);
        return new Decided(playerSide.totalScore, playerSide.playerParameter.m_maxCombo, rivalSide.totalScore);
    }

    /// <summary>As the game asks of a unit before a live: every member has an idol and a main card.</summary>
    private static bool CanPlay(Deck deck) =>
        Array.TrueForAll(deck.Members, member => member.ActorId != 0 && member.CardIds[0] != 0);

    public static BattleChart ChartOf(ChartRow chart) => new(
        [
            .. (chart.NoteList ?? []).Select(note => new BattleNote(
                note.Lane,
                (NoteViewType)note.HeadType,
                note.HeadTime,
                note.TailType >= 0,
                (NoteViewType)Math.Max(note.TailType, 0),
                note.TailTime)),
        ],
        chart.FinishTime);

    public static MoodRow[] MoodsOf(LiveRulesRow rules) =>
        [
            .. (rules.Moods ?? []).Select(row => new MoodRow(
                row.Threshold, [.. row.Shifts.Select(shift => new MoodRow.Shift(shift[0], shift[1]))])),
        ];

    /// <param name="PlayerScore">The player's side's total, as the game reports it.</param>
    /// <param name="PlayerCombo">The player's side's longest combo.</param>
    public readonly record struct Decided(int PlayerScore, int PlayerCombo, int RivalScore);
}
