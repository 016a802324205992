using Solvaren.Game.Screens;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Game.Tests.Screens;

public sealed class TutorialStepTests
{
    /// <summary>After a restart the guide starts again from the part that the stage is in; a wait is passed over.</summary>
    [Theory]
    [InlineData(0, 40_000_000, 1)]
    [InlineData(0, 40_000_001, 8)]
    [InlineData(0, 50_000_000, 8)]
    [InlineData(0, 60_000_000, 15)]
    [InlineData(0, 70_000_000, 28)]
    [InlineData(0, 90_000_000, 0)]
    [InlineData(3, 40_000_000, 4)]
    [InlineData(3, 50_000_000, 3)]
    [InlineData(7, 50_000_000, 8)]
    [InlineData(9, 50_000_000, 10)]
    [InlineData(14, 60_000_000, 15)]
    [InlineData(27, 70_000_000, 28)]
    [InlineData(12, 50_000_000, 12)]
    public void The_guide_starts_from_its_stage_or_past_its_wait(int subStep, int stage, int started) =>
        Assert.Equal((SubStep)started, UITutorial.StartingSubStep((SubStep)subStep, stage));

    /// <summary>
    /// The arrow stands beside what it points at (its own locator, else the hole) by its direction; a direction
    /// without an offset leaves it at its locator, or where it stood.
    /// </summary>
    [Theory]
    [InlineData(TutorialSettings.ArrowAngle.DOWN_LEFT, false, 60, 100)]
    [InlineData(TutorialSettings.ArrowAngle.DOWN_RIGHT, true, 400, 240)]
    [InlineData(TutorialSettings.ArrowAngle.UP_RIGHT, false, -100, -140)]
    [InlineData(TutorialSettings.ArrowAngle.UP_LEFT, true, 600, 160)]
    [InlineData((TutorialSettings.ArrowAngle)90, true, 500, 200)]
    [InlineData((TutorialSettings.ArrowAngle)90, false, 7, 8)]
    public void The_arrow_stands_beside_its_point_by_its_direction(
        TutorialSettings.ArrowAngle angle, bool hasLocator, float x, float y)
    {
        Vector2? locator = hasLocator ? new Vector2(500, 200) : null;
        var placed = UITutorial.ArrowPosition(angle, locator, maskPoint: Vector2.Zero, current: new(7, 8));
        Assert.Equal(new Vector2(x, y), placed);
    }
}
