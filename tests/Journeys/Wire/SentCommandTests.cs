using Solvaren.Server.Commands;
using Xunit.Abstractions;

namespace Solvaren.Journeys;

/// <summary>Tests that look back on what every journey of the run did, and so run after all of them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AfterTheJourneys
{
    public const string Name = "After the journeys";
}

/// <summary>
/// The journeys send no command that the stand-in server lacks, which it would answer with 501, and tell which of its
/// commands none of them sent.
/// </summary>
[Collection(AfterTheJourneys.Name)]
public sealed class SentCommandTests(ITestOutputHelper output)
{
    [Fact]
    public void The_journeys_send_no_command_that_the_server_lacks_and_tell_which_of_its_own_they_never_send()
    {
        string folder = JourneyTests.SentCommandsFolder;
        string[] files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        HashSet<string> sent = [.. files.SelectMany(File.ReadAllLines).Where(line => line.Length > 0)];
        string[] lacking = [.. sent.Except(CommandTable.Names).Order()];
        Assert.True(lacking.Length == 0, $"The game sent {string.Join(", ", lacking)}, which the server does not offer.");

        HashSet<string> ran = [.. files.Select(file => Path.GetFileName(file).Split('.')[0])];
        string[] notRun = [.. JourneyClasses().Except(ran).Order()];
        if (notRun.Length > 0)
        {
            // A run of some journeys only: what the others would have sent is not known.
            output.WriteLine($"{sent.Count} commands sent; not counted, since these did not run: {string.Join(", ", notRun)}");
            return;
        }

        string[] unsent = [.. CommandTable.Names.Except(sent).Order()];
        string report = $"{sent.Count} of {CommandTable.Names.Count()} commands were sent by {files.Length} games of "
            + $"{ran.Count} journey classes; none sent:\n{string.Join('\n', unsent)}\n";
        File.WriteAllText(Path.Combine(folder, "..", "unsent.txt"), report);
        output.WriteLine(report);
    }

    private static IEnumerable<string> JourneyClasses() => typeof(JourneyTests).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(JourneyTests)) && !type.IsAbstract)
        .Select(type => type.Name);
}
