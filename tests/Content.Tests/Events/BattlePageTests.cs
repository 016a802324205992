using Solvaren.Content.Events;
using Solvaren.Content.Kit;
using Solvaren.Engine.Ui;

namespace Solvaren.Content.Tests.Events;

public sealed class BattlePageTests : EngineFixture
{
    /// <summary>
    /// The rival list, the match's confirmation and the score page show one figure of a unit, the deck's total under
    /// the song's rates, and call it by one name on all of them.
    /// </summary>
    [Fact]
    public void The_duels_pages_name_a_units_power_alike()
    {
        Entity[] pages = Templates.Author<Entity[]>(
            () => [BattleRivalPage.Build(), BattleConfirmPage.Build(), BattleScorePage.Build()]);

        string[] names =
        [
            .. pages.SelectMany(page => page.GetAllInChildren<TextLabel>(includeInactive: true))
                .Select(label => label.Text).Where(text => text.EndsWith(" power", StringComparison.Ordinal)).Distinct(),
        ];
        Assert.Equal(["Idol power"], names);
    }
}
