using Solvaren.Engine.Input;

namespace Solvaren.Game.Cutscenes;

/// <summary>Where deleted objects wait for an undo, and the keys of the history: Ctrl+Alt+Y undoes, Ctrl+Alt+Z redoes.</summary>
public sealed class UndoRedoHangar : Component
{
    /// <summary>A Command key counts as Control.</summary>
    public static bool CtrlKey() =>
        Keyboard.IsHeld(Keys.LeftControl) || Keyboard.IsHeld(Keys.RightControl)
        || Keyboard.IsHeld(Keys.LeftCommand) || Keyboard.IsHeld(Keys.RightCommand);

    public static bool AltKey() => Keyboard.IsHeld(Keys.LeftAlt) || Keyboard.IsHeld(Keys.RightAlt);

    public static bool ShiftKey() => Keyboard.IsHeld(Keys.LeftShift) || Keyboard.IsHeld(Keys.RightShift);

    protected override void OnUpdate()
    {
        bool held = CtrlKey() && AltKey();
        if (held && Keyboard.WasPressed(Keys.Y))
        {
            UndoRedoManager.Instance.Undo();
        }

        if (held && Keyboard.WasPressed(Keys.Z))
        {
            UndoRedoManager.Instance.Redo();
        }
    }
}
