namespace Solvaren.Engine.Input;

/// <summary>Keys by their place on the keyboard, whatever the layout prints on them (USB usage ids).</summary>
public enum Keys
{
    None = 0,
    A = 4, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    Enter, Escape, Backspace, Tab, Space,
    Minus, Equal, LeftBracket, RightBracket, Backslash,
    Semicolon = 51, Apostrophe, Grave, Comma, Period, Slash, CapsLock,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Insert = 73, Home, PageUp, Delete, End, PageDown,
    Right, Left, Down, Up,
    KeypadEnter = 88, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, Keypad0,
    LeftControl = 224, LeftShift, LeftAlt, LeftCommand, RightControl, RightShift, RightAlt, RightCommand,
}
