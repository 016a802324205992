using Solvaren.Content.Kit;
using Solvaren.Content.Shop;
using Solvaren.Content.Tests.Widgets;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Tests.Shop;

public class ItemExchangeRowTests : WidgetFixture
{
    /// <summary>The icon tells how many the offer gives at its foot; the count held must not cover it.</summary>
    [Fact]
    public void The_count_held_stands_clear_of_the_offers_icon()
    {
        var row = Show(screen =>
        {
            // The screen's component stays asleep: the row only needs somewhere to report its choice.
            var shop = screen.Group("Shop").Hidden().Add<UIItemExchangeTop>();
            var item = screen.Group("Item").At(Anchor.Centre, 0, 0, 760, 120);
            ItemExchangeRow.Make(item, shop);
            return item.Get<BtnExchangeItemSelect>()!;
        });
        Step();

        Rect icon = OnScreen(row.m_rewardIcon.RectTransform);
        Rect held = OnScreen(row.m_ownedTag.RectTransform);
        Assert.False(icon.Overlaps(held), $"icon {icon}, count held {held}");
    }
}
