using System.CommandLine;
using Solvaren.Desktop;
using Solvaren.Desktop.Hosting;

Log.Written += static (level, message) =>
{
    if (level != LogLevel.Info)
    {
        Console.Error.WriteLine($"{level}: {message}");
    }
};

return CommandLine.Build(Play).Parse(args).Invoke();

static int Play(LaunchOptions options)
{
    try
    {
        using var game = new WindowedGame(options);
        game.Run();
        return 0;
    }
    catch (StartUpException error)
    {
        StartUpNotice.Show(error);
        return 1;
    }
}
