using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The song list's mode button.</summary>
public sealed class SongListTests
{
    /// <summary>Presses from normal go to triple, training, normal and triple again.</summary>
    [Fact]
    public void TheModeButtonCyclesTrainingNormalAndTriple()
    {
        List<int> modes = [1];
        for (int press = 0; press < 4; press++)
        {
            modes.Add(UISelectMusic.NextConsumeMode(modes[^1]));
        }

        Assert.Equal([1, 3, 0, 1, 3], modes);
        Assert.Equal(3, UISelectMusic.NextConsumeMode(2));
    }
}
