using Solvaren.Engine.Input;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The skip of the result screens and of the Rozororuv result: a press, once it has been let go.</summary>
public sealed class TapSkipTests : EngineFixture
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    /// <summary>The frames in which a press held for a number of frames skips.</summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(4, "4")]
    public void A_press_skips_only_in_the_frame_in_which_it_is_let_go(int heldFrames, string skipped)
    {
        var skip = new TapSkip();
        List<int> frames = [];
        InputFeed.TouchDown(0, s_middle);
        for (int frame = 0; frame < 8; frame++)
        {
            if (frame == heldFrames)
            {
                InputFeed.TouchUp(0, s_middle);
            }

            Step();
            if (skip.IsReleased())
            {
                frames.Add(frame);
            }
        }

        Assert.Equal(skipped, string.Join(' ', frames));
    }
}
