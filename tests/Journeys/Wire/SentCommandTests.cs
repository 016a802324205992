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
/// The journeys send no command that the stand-in server lacks, which it would answer with 501, and between them every
/// command that it answers but those listed in unsent-commands.txt, each with what a journey would have to do.
/// </summary>
[Collection(AfterTheJourneys.Name)]
public sealed class SentCommandTests(ITestOutputHelper output)
{
    private const string ListFile = "unsent-commands.txt";

    [Fact]
    public void The_journeys_send_every_command_that_the_server_answers_and_none_that_it_lacks()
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

        // A monkey may come upon a listed command in one run and not in the next, so only an unlisted one fails.
        HashSet<string> listed = [.. File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Wire", ListFile))
            .Where(line => line != "" && !line.StartsWith('#')).Select(line => line.Split(' ')[0])];
        string[] unlisted = [.. unsent.Except(listed)];
        Assert.True(unlisted.Length == 0, $"No journey sends {string.Join(", ", unlisted)}.");
    }

    private static IEnumerable<string> JourneyClasses() => typeof(JourneyTests).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(JourneyTests)) && !type.IsAbstract)
        .Select(type => type.Name);
}
