/*
 * Builds the top page of an event on a test screen and compares the boxes of its parts once the
 * layout has settled. ShowTop picks the recipe, shows the page and steps the engine, so it must
 * come before any call to OnScreen. One test runs for each event and holds the painted idols
 * against the page's pieces; the other looks at the stamina cells of the battle event alone.
 */
using SkiaSharp;
using Solvaren.Content.Events;
using Solvaren.Content.Tests.Widgets;
using Solvaren.Game.Events;

namespace Solvaren.Content.Tests.Events;

public class EventTopTests : WidgetFixture
{
    public static TheoryData<int> Events => [.. EventLook.All.Select(look => look.EventId)];

    /// <summary>The idols painted on an event's background stand where no panel or button of its top covers them.</summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void The_idols_on_an_event_background_stand_clear_of_the_tops_panels(int eventId)
    {
        var look = EventLook.All.Single(look => look.EventId == eventId);
        var page = ShowTop(look);

        var screenBox = OnScreen(page.RectTransform);
        // Only the page's active direct children count. One that is at least as large as the
        // screen both ways would cover every idol, so it is left out; a bar of full width but less
        // height stays in.
        var pieces = page.Entity.Transform.Children
            .OfType<RectTransform>()
            .Where(child => child.Entity.ActiveInHierarchy)
            .Select(child => (child.Entity.Name, Box: OnScreen(child)))
            .Where(piece => piece.Box.Width < screenBox.Width || piece.Box.Height < screenBox.Height)
            .ToArray();
        // Without a piece the loop below would pass with nothing compared.
        Assert.NotEmpty(pieces);
        // On a screen 1000 high, an idol from 200 to 900 in the picture stands from 100 to 800 on
        // the screen. Left and right are taken over as they are, so picture and page must share
        // their left edge and scale.
        foreach (SKRect idol in EventPictures.LineUp(look))
        {
            // The picture counts down from its top, the screen up from its foot.
            var place = Rect.FromMinMax(
                new Vector2(idol.Left, screenBox.Height - idol.Bottom), new Vector2(idol.Right, screenBox.Height - idol.Top));
            foreach (var (name, box) in pieces)
            {
                Assert.False(place.Overlaps(box), $"{name} {box} covers an idol at {place}");
            }
        }
    }

    [Fact]
    public void The_duels_stamina_cells_stand_clear_of_its_recovery_button()
    {
        var page = ShowTop(EventLook.All.Single(look => look.IsBattle));

        var stamina = page.Entity.Transform.Children.OfType<RectTransform>().Single(child => child.Entity.Name == "Stamina");
        var button = OnScreen(stamina.Entity.GetAllInChildren<RectTransform>().Single(part => part.Entity.Name == "BtnRecoverStamina"));
        // The name "Cells" also starts with "Cell", so it is taken out by hand.
        var cells = stamina.Entity.GetAllInChildren<RectTransform>().Where(part => part.Entity.Name.StartsWith("Cell", StringComparison.Ordinal)
            && part.Entity.Name != "Cells").ToArray();
        Assert.Equal(10, cells.Length);
        Assert.All(cells, cell => Assert.False(OnScreen(cell).Overlaps(button), $"{cell.Entity.Name} runs under the recovery button"));
    }

    private static UIEventQZTop ShowTop(EventLook look)
    {
        var page = Show(screen =>
        {
            var built = look.IsBattle ? BattleTop.Page(look) : EventTopRecipe.Page(look);
            built.Transform.SetParent(screen, keepWorld: false);
            return built.Get<UIEventQZTop>()!;
        });
        Step(Settle);
        return page;
    }
}
