using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class ReviewPromptTests
{
    /// <summary>The sorry figure of the negative answer: idol 1's folder, then her picture 900 of kind 1.</summary>
    [Fact]
    public void The_negative_answers_picture_is_idol_ones_figure_nine_hundred() =>
        Assert.Equal("Actor2DImages01/ChibiActor01_900_01", PopupReviewTop.kNegativeChibiPath);
}
