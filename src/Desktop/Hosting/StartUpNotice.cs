using SDL;
using static SDL.SDL3;

namespace Solvaren.Desktop.Hosting;

/// <summary>
/// Tells the player why the game cannot start: on the console, and in a window of its own, since a game started from
/// a desktop icon has no console to read. Without a display, the console's line is all there is.
/// </summary>
internal static unsafe class StartUpNotice
{
    public const string Title = "Solvaren Idol cannot start";

    public static void Show(StartUpException error)
    {
        Console.Error.WriteLine(error.Message);
        // A box of the system's does not wrap its text, so each sentence has a line.
        string lines = error.Message.Replace(". ", ".\n", StringComparison.Ordinal);
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, lines, null))
        {
            Console.Error.WriteLine($"No window could tell of it: {SDL_GetError()}");
        }
    }
}
