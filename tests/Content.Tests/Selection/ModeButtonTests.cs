using Solvaren.Content.Selection;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tests.Selection;

public sealed class ModeButtonTests
{
    /// <summary>
    /// Each caption of the live's mode button names the mode that a press chooses next, and practice, which earns
    /// nothing, says so: a player who presses once too often sees where she lands.
    /// </summary>
    [Theory]
    [InlineData(0, "Practice", "No rewards")]
    [InlineData(1, "Normal", "Next: Boost x3")]
    [InlineData(3, "Boost x3", "Next: Practice")]
    public void The_mode_button_tells_what_a_press_chooses_next(int mode, string name, string under)
    {
        (string Name, string Next) caption = SongPage.s_modes[SelectDifficulty.ModeCaption(mode)];
        Assert.Equal((name, under), caption);
        if (mode != 0)
        {
            Assert.Equal($"Next: {SongPage.s_modes[SelectDifficulty.ModeCaption(UISelectMusic.NextConsumeMode(mode))].Name}", under);
        }
    }
}
