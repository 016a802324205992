using Solvaren.Desktop;
using Solvaren.Desktop.Hosting;

Log.Written += static (level, message) =>
{
    if (level != LogLevel.Info)
    {
        Console.Error.WriteLine($"{level}: {message}");
    }
};

// A fault that ends the game, on whatever thread, is written to the game's log while it is still open.
AppDomain.CurrentDomain.UnhandledException += static (_, fault) => LogFatal(fault.ExceptionObject);

return CommandLine.Build(Play).Parse(args).Invoke();

static int Play(LaunchOptions options)
{
    try
    {
        using var game = new WindowedGame(options);
        try
        {
            game.Run();
        }
        catch (Exception fault)
        {
            // Logged here, before the data folder and its log are closed on the way out.
            LogFatal(fault);
            throw;
        }

        return 0;
    }
    catch (StartUpException error)
    {
        StartUpNotice.Show(error);
        return 1;
    }
}

static void LogFatal(object fault) => Log.Error($"The game stopped on a fault: {fault}");
