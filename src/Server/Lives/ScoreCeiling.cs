using Solvaren.Server.Players;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Lives;

/// <summary>
/// The most that a unit can score on a chart: every note Perfect at the top combo factor, every idol at the top
/// level bonus, every parameter boost of the live at the greatest raise that any skill gives, and every score skill of
/// the unit's cards active on every note at its top level. Only a guard: a live's own score is the one that its
/// judgement log gives, and the ceiling refuses the absurd before the log is played; a battle, whose sides the game
/// simulates, is held to it alone.
/// </summary>
internal static class ScoreCeiling
{
    /// <summary>Leader skills of the unit and of the guest, besides the boosts that the live used.</summary>
    private const int LeaderSkills = 2;

    /// <summary>A timed skill may fire once a second besides once a note; no song is this long.</summary>
    private const int LongestSongSeconds = 600;

    // The game's skill actions.
    private const int ScorePlus = 4;
    private const int InstanceScore = 9;
    private const int FirstRaise = 50;
    private const int LastRaise = 56;
    private static readonly int[] s_scoreBonuses = [5, 6, 10, 11, 12, 13, 14, 15];

    /// <param name="memberBoost">What a battle's revenge bonus adds to each parameter of every member.</param>
    public static long Of(
        Career career, OpenLive live, ChartRow chart, Career? guest, ParameterBoost? memberBoost = null)
    {
        var tables = career.Tables;
        var cards = live.Deck.Members
            .SelectMany(member => member.CardIds.Where(cardId => cardId != 0))
            .Select(cardId => (Owner: career, CardId: cardId))
            .ToList();
        if (guest != null)
        {
            cards.Add((guest, guest.Player.LiveDeck.Leader.CardIds[0]));
        }

        var song = tables.GetSong(live.MusicId);
        double parameters = 0, bonus = 0, plus = 0, instant = 0;
        foreach (var (owner, cardId) in cards)
        {
            var stats = CardStats.Of(owner, cardId);
            parameters += Rate(song.VocalRate) * stats.Vocal + Rate(song.DanceRate) * stats.Dance
                + Rate(song.PowerRate) * stats.Power;
            foreach (var (action, value) in EffectsOf(tables, cardId))
            {
                bonus += s_scoreBonuses.Contains(action) ? value / 10_000.0 : 0;
                plus += action == ScorePlus ? value / 100.0 : 0;
                instant += action == InstanceScore ? value : 0;
            }
        }

        if (memberBoost != null)
        {
            parameters += Deck.Size * (Rate(song.VocalRate) * memberBoost.Vocal + Rate(song.DanceRate) * memberBoost.Dance
                + Rate(song.PowerRate) * memberBoost.Power);
        }

        var rules = tables.LiveRules;
        double raise = 1 + (LeaderSkills + live.AppealSkillIds.Length) * GreatestRaise(tables);
        double perfect = 10 * parameters * rules.LevelBonusMax * raise * rules.JudgeCoefficientMax
            * Math.Max(rules.ComboCoefficientMax, 1);
        double total = perfect * (1 + bonus) + chart.Notes * plus + (chart.Notes + LongestSongSeconds) * instant;
        double playBonus = Math.Max(tables.Rules.NormalPlayBonus / 100.0, 1);

        // A thousandth more, for the game's rounding in single precision.
        return (long)Math.Ceiling(total * Math.Max(chart.ScoreCoefficient, 1) * playBonus * 1.001) + 1;
    }

    /// <summary>The game reads a negative rate as 100 per cent.</summary>
    private static double Rate(int percent) => percent < 0 ? 1 : percent / 100.0;

    private static IEnumerable<(int Action, int Value)> EffectsOf(GameTables tables, int cardId) =>
        tables.Cards.GetValueOrDefault(cardId) is { } card
        && tables.Skills.GetValueOrDefault(card.Skill) is { } skill
        && tables.SkillEffects.GetValueOrDefault(skill.SkillEffectId) is { } effect
            ? effect.Effects
            : [];

    /// <summary>The most that one skill raises a parameter by, as a share.</summary>
    private static double GreatestRaise(GameTables tables) => tables.SkillEffects.Values
        .Select(row => row.Effects.Where(effect => effect.Action is >= FirstRaise and <= LastRaise).Sum(e => e.Value))
        .DefaultIfEmpty(0)
        .Max() / 10_000.0;
}
