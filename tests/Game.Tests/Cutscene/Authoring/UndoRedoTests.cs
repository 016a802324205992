/*
 * Exercises the undo history through plain callbacks, deleted entities and the keyboard. A
 * deletion sets the entity aside, under the hangar when the scene has one, so that an undo can
 * bring back the same object; Clear destroys what is waiting. The history is a single shared
 * instance, so the constructor and Dispose both empty it to keep one test's steps out of the next.
 */
using Solvaren.Engine.Input;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class UndoRedoTests : EngineFixture
{
    private readonly UndoRedoManager m_history = UndoRedoManager.Instance;

    public UndoRedoTests() => m_history.Clear();

    public override void Dispose()
    {
        m_history.Clear();
        base.Dispose();
    }

    [Fact]
    public void ANewEditForgetsWhatWasUndoneAndAnEmptySideChangesNothing()
    {
        int value = 0;
        for (int i = 1; i <= 3; i++)
        {
            // A for loop has one variable for all its turns, so callbacks holding i itself would
            // see 4 once the loop is over.
            int next = i;
            m_history.Do(new UndoRedo(() => value = next, () => value = next - 1), $"set {next}", new Vector2(next, 0));
        }

        m_history.Undo();
        m_history.Undo();
        // Position and name are those of the step last undone, "set 2", whose undo put the value
        // back to 1.
        Assert.Equal((1, new Vector2(2, 0), "set 2"), (value, m_history.currentScrollPos, m_history.currentOperate));
        m_history.Do(new UndoRedo(() => value = 10, () => value = 1), "jump");
        // The two undone steps are dropped, which leaves "set 1" and "jump".
        Assert.Equal((2, 0, false), (m_history.UndoStackNum, m_history.RedoStackNum, m_history.CanRedo()));

        // With nothing to redo the call has no effect; the name is still "set 2" because Do did
        // not change it either.
        m_history.Redo();
        Assert.Equal((10, "set 2"), (value, m_history.currentOperate));
        m_history.Undo();
        Assert.Equal((1, Vector2.Zero, "jump"), (value, m_history.currentScrollPos, m_history.currentOperate));
    }

    [Fact]
    public void ADeletedKeyAndThenItsTrackComeBackAsThemselvesInTheirPlaces()
    {
        var hangar = new Entity(UndoRedoManager.HangerName);
        var show = new Entity("Show");
        var first = new Entity("Track01", show.Transform);
        var track = new Entity("Track02", show.Transform);
        var keys = new[] { "Key01", "Key02", "Key03" }.Select(name => new Entity(name, track.Transform)).ToArray();
        int restored = -1;

        // Taking the first and third keys leaves a gap, so the undo has to restore each key's
        // place and not just append it.
        m_history.DeleteAllItem([keys[0].Transform, keys[2].Transform], track.Transform, "delete keys");
        Assert.Equal(["Key02"], track.Transform.Children.Select(child => child.Entity.Name));
        Assert.Equal(2, hangar.Transform.ChildCount);
        // The number 3 is handed back to the undo callback. No redo callback is given, which is
        // why restored stays -1 after the redos below.
        m_history.DeleteTrack(track.Transform, show.Transform, 3, "delete track", undo: list => restored = list);

        // Steps come back in reverse: first the track, then the two keys inside it.
        m_history.Undo();
        m_history.Undo();
        Assert.Equal(3, restored);
        Assert.Equal([first, track], show.Transform.Children.Select(child => child.Entity));
        Assert.Equal(keys, track.Transform.Children.Select(child => child.Entity));
        Assert.All(keys, key => Assert.True(key.ActiveInHierarchy));

        restored = -1;
        m_history.Redo();
        m_history.Redo();
        Assert.Equal((-1, 1), (restored, show.Transform.ChildCount));
        m_history.Clear();
        Assert.Equal((0, 0, 0), (hangar.Transform.ChildCount, m_history.UndoStackNum, m_history.RedoStackNum));
    }

    [Fact]
    public void WithoutAHangarADeletedObjectWaitsSwitchedOffAtTheTopOfTheScene()
    {
        var parent = new Entity("Track");
        var key = new Entity("Key01", parent.Transform);
        m_history.DeleteItem(key.Transform, parent.Transform, "delete key");

        Assert.Equal((null, false), (key.Transform.Parent, key.ActiveSelf));
        m_history.Clear();
        // The variable still holds its reference; Entity's own equality reports a destroyed entity
        // as null.
        Assert.True(key == null);
    }

    /// <summary>
    /// Do sets 2, an undo gives 0 and a redo gives 2 again. Command counts as Control, while Shift
    /// with Alt does nothing and leaves 2.
    /// </summary>
    [Theory]
    [InlineData(Keys.LeftControl, Keys.Y, 0)]
    [InlineData(Keys.RightCommand, Keys.Y, 0)]
    [InlineData(Keys.LeftShift, Keys.Y, 2)]
    [InlineData(Keys.LeftControl, Keys.Z, 2)]
    public void ControlAndAltWithYUndoAndWithZRedo(Keys modifier, Keys key, int expected)
    {
        new Entity(UndoRedoManager.HangerName).Add<UndoRedoHangar>();
        int value = 1;
        m_history.Do(new UndoRedo(() => value = 2, () => value = 0), "set");
        if (key == Keys.Z)
        {
            // A redo needs an undone step, so the Z row starts from 0.
            m_history.Undo();
        }

        InputFeed.KeyDown(modifier);
        InputFeed.KeyDown(Keys.LeftAlt);
        InputFeed.KeyDown(key);
        // The hangar component reads the held keys during this frame.
        Step();
        Assert.Equal(expected, value);
    }

    /// <summary>Either Shift key counts as Shift; a Command key counts as Control only, never as Shift.</summary>
    [Theory]
    [InlineData(Keys.LeftShift, true)]
    [InlineData(Keys.RightShift, true)]
    [InlineData(Keys.RightCommand, false)]
    [InlineData(Keys.LeftAlt, false)]
    public void EitherShiftKeyIsShiftAndNoOtherIs(Keys held, bool isShift)
    {
        InputFeed.KeyDown(held);
        Step();
        Assert.Equal(isShift, UndoRedoHangar.ShiftKey());
    }
}
