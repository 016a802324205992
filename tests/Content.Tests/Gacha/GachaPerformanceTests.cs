using Solvaren.Content.Gacha;
using Solvaren.Game.Gacha;

namespace Solvaren.Content.Tests.Gacha;

/// <summary>
/// The film of a drawn idol reaches from her head to her boots, and an SSR or UR card's line stands across her feet.
/// </summary>
public sealed class GachaPerformanceTests : EngineFixture
{
    [Fact]
    public void A_cards_line_is_drawn_over_the_film_of_its_idol_so_that_her_boots_hide_no_word()
    {
        GachaTimeline timeline = Templates.Author(() => GachaPerformance.Build(null!).Require<GachaTimeline>());
        Transform panel = timeline.m_ssrurText.Transform.Parent!;
        int film = panel.Parent!.Children.Single(part => part.Entity.Name == "Film").SiblingIndex;
        Assert.True(film < panel.SiblingIndex, "the card's line is drawn under the film of its idol");
    }
}
