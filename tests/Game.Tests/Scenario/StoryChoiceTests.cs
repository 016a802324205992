/*
 * Checks which story cards ScenarioSelectController.GetCandidates offers for a unit led by idol 1.
 * Each case writes the offered stories as text, and Describe turns the resulting cards back into
 * text: "L" marks the leader, "?" a secret idol and "N" a colour other than white.
 */
using System.Globalization;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class StoryChoiceTests
{
    private static readonly HashSet<int> s_unit = [1, 2, 3, 6, 9];

    /// <summary>Each offered story as (story, idol); the player has idols 1 to 12.</summary>
    [Theory]
    [InlineData("101:1 103:3 108:8", "101:1L 103:3 108:?")]
    [InlineData("104:4 105:5 106:6", "104:? 106:6")]
    [InlineData("113:13 900:0 102:2", "113:13N 900:? 102:2")]
    [InlineData("101:1 102:2 103:3 106:6", "101:1L 102:2 103:3")]
    [InlineData("", "0:?")]
    public void TheUnitsIdolsShowThemselvesAndOneOtherStaysSecret(string offered, string cards)
    {
        var selected = offered.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => (int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture)));

        // Idols 4 and 5 are owned but outside the unit: the first becomes the secret card and the
        // second is dropped. At most three cards come back.
        var candidates = ScenarioSelectController.GetCandidates(selected, s_unit, leaderId: 1, hasActor: id => id <= 12);

        Assert.Equal(cards, string.Join(" ", candidates.Select(Describe)));
        // Idol 13 is not owned, so its card is darkened to 0.4.
        Assert.All(candidates, card => Assert.Equal(card.ActorId == 13 ? 0.4f : 1f, card.Colour.R));
    }

    private static string Describe((int ScenarioId, int ActorId, bool IsLeader, Color Colour) card) =>
        $"{card.ScenarioId}:{(card.ActorId < 0 ? "?" : card.ActorId)}{(card.IsLeader ? "L" : "")}"
        + (card.Colour == Color.White ? "" : "N");
}
