namespace Solvaren.Journeys;

/// <summary>
/// The game's side of a death inside a command: it names the command whose answer is to be kept from it, and waits
/// until the test is ready to keep it back and to kill the game once the server has carried the command out.
/// </summary>
public static class LostAnswer
{
    internal const string Signal = "Lose the answer to ";

    /// <summary>The next time the game sends <paramref name="command"/>, it dies before the answer comes.</summary>
    public static void LoseTheAnswerTo(this Journey j, string command)
    {
        _ = j;
        Console.WriteLine();
        Console.WriteLine(Signal + command);
        Console.Out.Flush();
        Console.In.ReadLine();
    }
}
