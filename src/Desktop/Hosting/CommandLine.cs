/*
 * Defines the command line and turns its parsed values into a LaunchOptions for the caller's run
 * function, whose result becomes the exit code. Values are checked while parsing: a bad one adds
 * an error, and the action then does not run. Options left out fall back to the values of a fresh
 * LaunchOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Solvaren.Desktop.Windowing;

namespace Solvaren.Desktop.Hosting;

/// <summary>The program's options.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The largest width or height accepted, inclusive.
    /// </summary>
    private const int MaxWindowSide = 8192;

    /// <param name="run">Plays the game, and gives the exit code.</param>
    public static RootCommand Build(Func<LaunchOptions, int> run)
    {
        // Read for the folders and the window size, so those defaults live in LaunchOptions alone.
        var defaults = new LaunchOptions();
        Option<string> data = Folder("--data-dir", "Where the account and the settings are kept", defaults.DataFolder);
        Option<string> content = Folder("--content-dir", "Where the built content is kept", defaults.ContentFolder);
        var server = new Option<Uri?>("--server")
        {
            Description = "A game server to play on, in place of the local one",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        // Nullable, so that an omitted option gives null and the action can put the default size
        // in its place.
        var window = new Option<(int, int)?>("--window")
        {
            // The size in this text is typed by hand; the one used comes from LaunchOptions, so
            // change both together.
            Description = "The size of the window [default: 1136x640]",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

        var developer = new Option<bool>("--developer")
        {
            Description = "Shows the developer tools: the debug menus, the hierarchy viewer and the log",
        };

        var command =
            new RootCommand("Solvaren Idol, an idol rhythm game.") { data, content, server, window, developer };
        // Relative folders are resolved here against the current directory, so later code gets
        // full paths even if that directory changes.
        command.SetAction(parsed => run(new LaunchOptions
        {
            DataFolder = Path.GetFullPath(parsed.GetRequiredValue(data)),
            ContentFolder = Path.GetFullPath(parsed.GetRequiredValue(content)),
            Server = parsed.GetValue(server),
            WindowSize = parsed.GetValue(window) ?? defaults.WindowSize,
            IsDeveloper = parsed.GetValue(developer),
        }));
        return command;
    }

    private static Option<string> Folder(string name, string description, string fallback)
    {
        var option = new Option<string>(name)
        {
            Description = description,
            HelpName = "DIR",
            DefaultValueFactory = _ => fallback,
        };
        // Refuses an explicit empty value, as in --data-dir "", on which Path.GetFullPath would
        // throw. An omitted option has no such token and takes its fallback.
        option.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" }])
            {
                result.AddError($"{name} needs a folder.");
            }
        });
        return option;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (HttpRequest.IsWebAddress(argument.Tokens[0].Value, out Uri? address))
        {
            return address;
        }

        // The error is what stops the launch; null alone would look like an omitted option and
        // start the local server.
        argument.AddError("--server needs an address that starts with http:// or https://.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // The text must split into exactly two whole numbers within the limits. "1280" gives one
        // part and "1x2x3" three, so both fail, as does "9000x720", since 9000 is above 8192. A
        // capital X works too.
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, out int width) && width is >= GameWindow.MinWidth and <= MaxWindowSide
            && int.TryParse(down, out int height) && height is >= GameWindow.MinHeight and <= MaxWindowSide)
        {
            return (width, height);
        }

        argument.AddError($"--window needs a size from {GameWindow.MinWidth}x{GameWindow.MinHeight} "
            + $"to {MaxWindowSide}x{MaxWindowSide}.");
        return null;
    }
}
