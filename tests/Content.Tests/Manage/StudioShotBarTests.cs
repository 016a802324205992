using Solvaren.Content.Kit;
using Solvaren.Content.Manage.Studio;
using Solvaren.Content.Tests.Widgets;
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
        Assert.Equal(9, buttons.Length);
        foreach (var (name, box) in buttons)
        {
            foreach (var (other, otherBox) in buttons.Where(button => button.Name != name))
            {
                Assert.False(box.Overlaps(otherBox), $"{name} {box} covers {other} {otherBox}");
            }
        }
    }
}
