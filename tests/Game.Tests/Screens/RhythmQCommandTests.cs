/*
 * Feeds made-up touches to a recogniser of a secret flick sequence and watches its answer and its
 * status. Swipe plays one whole touch over four frames and calls UpdateCommand after each Step,
 * since the recogniser sees input frame by frame. The tests cover the full sequence, the distance
 * a flick needs, and movements that must not count.
 */
using Solvaren.Engine.Input;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class RhythmQCommandTests : EngineFixture
{
    /// <summary>
    /// Each move is 40 pixels long, safely over the 30 that a flick needs.
    /// </summary>
    private static readonly Vector2 s_up = new(0, 40);
    private static readonly Vector2 s_down = new(0, -40);
    private static readonly Vector2 s_left = new(-40, 0);
    private static readonly Vector2 s_right = new(40, 0);

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so progress never
    /// carries over from one test to another.
    /// </summary>
    private readonly RhythmQCommand m_command = new();

    [Fact]
    public void TheEighthRightFlickCompletesTheCommandAndAnExtraUpBreaksIt()
    {
        Vector2[] command = [s_up, s_up, s_down, s_down, s_left, s_right, s_left, s_right];
        Assert.Equal([false, false, false, false, false, false, false, true], command.Select(Swipe));
        Assert.False(Swipe(s_up));

        m_command.Reset();
        // Had the third up been ignored, the down after it would have carried the sequence on;
        // ending at Non shows that it broke the sequence.
        Assert.Equal(
            [false, false, false, false],
            ((Vector2[])[s_up, s_up, s_up, s_down]).Select(Swipe));
        Assert.Equal(RhythmQCommand.Status.Non, m_command.status);
    }

    /// <summary>
    /// A diagonal of (40, 40) is read as a sideways flick, which cannot begin the command, so the
    /// status stays Non. Exactly 30 pixels is enough and 29 is not.
    /// </summary>
    [Theory]
    [InlineData(40, 40, RhythmQCommand.Status.Non)]
    [InlineData(0, 29, RhythmQCommand.Status.Non)]
    [InlineData(0, 30, RhythmQCommand.Status.Up1)]
    public void AFlickNeedsThirtyPixelsAndTheSidewaysTestComesFirst(float x, float y, RhythmQCommand.Status status)
    {
        Swipe(new Vector2(x, y));
        Assert.Equal(status, m_command.status);
    }

    [Fact]
    public void ASlowDragOrASecondFingerNeverFlicks()
    {
        InputFeed.TouchDown(0, new Vector2(100, 100));
        Step();
        // The finger travels 90 pixels in all, three times the needed distance, but at 3 pixels a
        // frame it is too slow to be a flick.
        for (int i = 1; i <= 30; i++)
        {
            InputFeed.TouchMove(0, new Vector2(100, 100 + (3 * i)));
            Step();
            Assert.False(m_command.UpdateCommand());
        }

        InputFeed.TouchUp(0, new Vector2(100, 190));
        InputFeed.TouchDown(1, new Vector2(300, 100));
        Step();
        m_command.UpdateCommand();
        // This finger has id 1 and jumps 60 pixels up in one step, far enough for a flick, yet the
        // status stays at Non.
        InputFeed.TouchMove(1, new Vector2(300, 160));
        Step();
        m_command.UpdateCommand();
        Assert.Equal(RhythmQCommand.Status.Non, m_command.status);
    }

    /// <summary>One touch that moves by the given amount in two steps, then lifts.</summary>
    private bool Swipe(Vector2 move)
    {
        var start = new Vector2(500, 300);
        bool done = false;
        InputFeed.TouchDown(0, start);
        Step();
        // The |= operator always evaluates its right side, so UpdateCommand runs in every frame
        // even once done is true, and a completion reported in any of them is kept.
        done |= m_command.UpdateCommand();
        InputFeed.TouchMove(0, start + (move / 2));
        Step();
        done |= m_command.UpdateCommand();
        InputFeed.TouchMove(0, start + move);
        Step();
        done |= m_command.UpdateCommand();
        InputFeed.TouchUp(0, start + move);
        Step();
        done |= m_command.UpdateCommand();
        return done;
    }
}
