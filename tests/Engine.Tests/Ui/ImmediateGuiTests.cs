/*
 * Feeds raw touches to a button drawn from OnGui and log messages to a LogView. Touches are queued
 * through InputFeed and take effect in the Step after them, when the panel's OnGui runs and counts
 * a click if Button returns true.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public sealed class ImmediateGuiTests : EngineFixture
{
    [Fact]
    public void AButtonAnswersAPressReleasedOnItOnce()
    {
        var panel = new Entity("Panel").Add<Panel>();
        Step();
        // The button's rectangle is measured from the top of the screen and touches from the
        // bottom: its middle is at 20 + 50 / 2 = 45 from the top.
        Vector2 onButton = new(60, Screen.Height - 45);

        InputFeed.TouchDown(0, onButton);
        Step(2);
        InputFeed.TouchUp(0, onButton);
        // The second step would reveal a click that is reported again on the frame after the
        // release.
        Step(2);
        Assert.Equal(1, panel.Clicks);

        // One that slips off before it is lifted, and one that began elsewhere, do nothing.
        InputFeed.TouchDown(0, onButton);
        Step();
        InputFeed.TouchMove(0, new Vector2(300, 300));
        Step();
        InputFeed.TouchUp(0, new Vector2(300, 300));
        InputFeed.TouchDown(1, new Vector2(300, 300));
        Step();
        InputFeed.TouchMove(1, onButton);
        Step();
        InputFeed.TouchUp(1, onButton);
        Step();
        Assert.Equal(1, panel.Clicks);

        // A disabled component gets no OnGui, so a full press on the same spot counts nothing.
        panel.Enabled = false;
        InputFeed.TouchDown(0, onButton);
        Step();
        InputFeed.TouchUp(0, onButton);
        Step();
        Assert.Equal(1, panel.Clicks);
    }

    [Fact]
    public void ALogViewKeepsTheLastMessagesMarkedByKind()
    {
        using var view = new LogView(3);
        Log.Info("one");
        Log.Warning("two");
        Log.Error("three");
        Log.Info("four");

        Assert.Equal(["<color=yellow>two</color>", "<color=red>three</color>", "four"], view.Lines);
        // An index past the last line gives an empty string instead of throwing.
        Assert.Equal(("four", ""), (view[2], view[3]));
        // Disposing ends the listening but keeps the lines, so "five" never arrives. The using
        // disposes again at the end, so a second call must be harmless.
        view.Dispose();
        Log.Info("five");
        Assert.Equal("four", view[2]);
        Logged.Clear();
    }

    private sealed class Panel : ImmediateGuiComponent
    {
        public int Clicks { get; private set; }

        public override void OnGui()
        {
            if (ImmediateGui.Button(new Rect(10, 20, 100, 50), "Turn"))
            {
                Clicks++;
            }

            ImmediateGui.Label(new Rect(10, 80, 300, 30), $"Clicked {Clicks} times");
        }
    }
}
