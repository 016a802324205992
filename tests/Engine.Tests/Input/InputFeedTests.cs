using Solvaren.Engine.Input;

namespace Solvaren.Engine.Tests.Input;

public sealed class InputFeedTests : EngineFixture
{
    [Fact]
    public void AFlickWithinOneFrameShowsEachPhaseInTurn()
    {
        InputFeed.TouchDown(3, new Vector2(9, 9));
        InputFeed.TouchDown(0, new Vector2(10, 10));
        InputFeed.TouchMove(0, new Vector2(20, 10));
        InputFeed.TouchMove(0, new Vector2(40, 10));
        InputFeed.TouchUp(0, new Vector2(40, 10));

        Step();
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 10), Vector2.Zero), Touches.Get(0));
        Step();
        Assert.Equal(new Touch(0, TouchPhase.Moved, new Vector2(40, 10), new Vector2(30, 0)), Touches.Get(0));
        Step();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Stationary], Touches.All.ToArray().Select(touch => touch.Phase));
        InputFeed.CancelAll();
        Step();
        Assert.Equal([new Touch(3, TouchPhase.Canceled, new Vector2(9, 9), Vector2.Zero)], Touches.All.ToArray());
        Step();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void OnlyAFocusedFieldSeesTypingAndKeyRepeat()
    {
        InputFeed.Text("lost");
        InputFeed.KeyDown(Keys.Backspace);
        Step();
        Assert.True(Keyboard.WasPressed(Keys.Backspace));
        Assert.Equal(0, TextInput.Events.Length);

        TextInput.Begin(default);
        InputFeed.Compose("あ");
        InputFeed.KeyDown(Keys.Escape);
        InputFeed.Text("亜");
        InputFeed.KeyDown(Keys.Backspace);
        Step();
        Assert.False(Keyboard.AnyPressed);
        Assert.Equal(
            [("亜", Keys.None), ("", Keys.Backspace)], TextInput.Events.ToArray().Select(e => (e.Text, e.Key)));
    }
}
