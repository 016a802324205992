using System.CommandLine;
using Solvaren.Desktop;
using Solvaren.Desktop.Hosting;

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
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
