namespace Solvaren.Game.Core;

public static class ClipboardHelper
{
    public static void SetText(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Application.Clipboard = text;
        }
    }
}
