/*
 * Shows a raid widget, writes sample text into its labels, lets the layout settle and measures the
 * gap between neighbouring labels. Ink works out where the letters stand within a label's box, and
 * AssertRunsOn compares the right end of one with the left end of the next.
 */
using Solvaren.Content.Events.Raids;
using Solvaren.Content.Tests.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;

namespace Solvaren.Content.Tests.Events;

/// <summary>A figure written in parts reads as one: the ink of each part runs on into the next.</summary>
public class RaidTopFigureTests : WidgetFixture
{
    /// <summary>
    /// In canvas units, and itself already too wide: a gap must stay below it.
    /// </summary>
    private const float MostGap = 12;

    [Fact]
    public void The_raid_stamina_reads_as_one_figure()
    {
        var stamina = Show(screen =>
        {
            var piece = RaidPages.Stamina(new Entity("Holder").Add<RectTransform>()).m_prefab!;
            piece.Transform.SetParent(screen, keepWorld: false);
            return piece.Get<UIRaidStamina>()!;
        });
        stamina.m_textPoint!.Text = "3";
        stamina.m_textPointMax!.Text = "3";
        // The texts are set first, so that the boxes are measured with the layout they lead to.
        Step(Settle);
        var slash = stamina.Entity.GetAllInChildren<TextLabel>().Single(label => label.Text == "/");

        AssertRunsOn(stamina.m_textPoint, slash);
        AssertRunsOn(slash, stamina.m_textPointMax);
    }

    [Fact]
    public void The_second_layouts_period_reads_as_one_figure()
    {
        var page = Show(screen =>
        {
            var built = RaidTopPage.BuildSecond(RaidRecipe.MoonLook, RaidPictures.MoonTop);
            built.Transform.SetParent(screen, keepWorld: false);
            return built.GetInChildren<UIEventQZTop2>()!;
        });
        page.m_eventOpenDateDesc[0].Text = "12/28 0:00 –";
        page.m_eventCloseDateDesc[0].Text = "1/3 23:59";
        Step(Settle);

        AssertRunsOn(page.m_eventOpenDateDesc[0], page.m_eventCloseDateDesc[0]);
    }

    private static void AssertRunsOn(TextLabel first, TextLabel next)
    {
        // The label on the left must be given first. Ink ending at 100 and going on at 108 leaves
        // 8 and passes; 112 fails, and so does an overlap of 2 or more.
        float gap = Ink(next).Left - Ink(first).Right;
        Assert.True(gap is > -2 and < MostGap, $"'{first.Text}' and '{next.Text}' stand {gap} apart");
    }

    /// <summary>Where the letters of a label stand, in the units of the canvas.</summary>
    private static (float Left, float Right) Ink(TextLabel label)
    {
        var box = OnScreen(label.Entity.Get<RectTransform>()!);
        // PreferredWidth is in the label's own units; this ratio brings it to those of the box on
        // screen.
        float scale = box.Width / label.Entity.Get<RectTransform>()!.Rect.Width;
        float width = MathF.Min(label.PreferredWidth * scale, box.Width);
        // The free room is shared out by the alignment: in a box at 100, 200 wide, ink 50 wide
        // starts at 100 when set left, 175 when centred and 250 when set right. Text wider than
        // its box counts as filling it.
        float left = box.X + (box.Width - width) * label.Alignment.ToPivot().X;
        return (left, left + width);
    }
}
