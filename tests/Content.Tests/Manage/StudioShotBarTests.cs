/*
 * Builds the shot bar of the dressing studio under a hidden room entity, switches on its step,
 * lets the layout settle and then measures the result. One test compares the on-screen boxes of
 * the bar's buttons pair by pair; the other counts the laid-out lines of the two look labels at
 * several screen sizes.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Manage.Studio;
using Solvaren.Content.Tests.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Manage;

public class StudioShotBarTests : WidgetFixture
{
    [Fact]
    public void The_shot_bars_buttons_stand_side_by_side_without_covering_one_another()
    {
        var studio = Show(screen =>
        {
            // The studio stays asleep: the bar only needs somewhere to report its buttons.
            var room = screen.Group("Studio").Hidden().Add<DressingScreenShotRoom>();
            StudioScene.Shot(screen, room);
            return room;
        });
        studio.m_ScreenShotStep.SetActive(true);
        Step(Settle);

        var buttons = studio.m_ScreenShotStep.GetAllInChildren<ButtonEx>()
            .Select(button => (button.Entity.Name, Box: OnScreen(button.Entity.RectTransform))).ToArray();
        // The count guards the loops below, which would pass without checking anything if no
        // button were found.
        Assert.Equal(9, buttons.Length);
        foreach (var (name, box) in buttons)
        {
            // Buttons are told apart by name, so two that shared a name would not be compared with
            // each other.
            foreach (var (other, otherBox) in buttons.Where(button => button.Name != name))
            {
                Assert.False(box.Overlaps(otherBox), $"{name} {box} covers {other} {otherBox}");
            }
        }
    }

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1680, 1050)]
    [InlineData(2520, 1080)]
    public void Her_look_reads_on_one_line_whether_it_is_on_or_off(int width, int height)
    {
        Screen.FitTo(width, height);
        try
        {
            var studio = Show(screen =>
            {
                var room = screen.Group("Studio").Hidden().Add<DressingScreenShotRoom>();
                StudioScene.Shot(screen, room);
                return room;
            });
            studio.m_ScreenShotStep.SetActive(true);
            // Both labels are measured below, so the on text is made active before the layout
            // settles.
            studio.m_LookAtOnText.SetActive(true);
            Step(Settle);

            foreach (Entity look in (Entity[])[studio.m_LookAtOffText, studio.m_LookAtOnText])
            {
                int lines = 0;
                foreach (var line in look.Require<TextLabel>().Layout.Lines)
                {
                    // Only lines that hold something count, so an empty line in the layout does
                    // not fail the test.
                    lines += line.Count > 0 ? 1 : 0;
                }

                Assert.True(lines == 1, $"{look.Require<TextLabel>().Text} is laid out on {lines} lines");
            }
        }
        finally
        {
            // The screen's size is shared state: it goes back to the reference size even after a
            // failed assertion, or later tests would measure against this one's.
            Screen.FitTo(Screen.ReferenceWidth, Screen.ReferenceHeight);
        }
    }
}
