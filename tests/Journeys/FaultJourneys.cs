/*
 * Breaks the game from outside and checks that the player still reaches home with the same account
 * and rewards. Faults come from a WatchedServer told to answer badly, from cache files harmed on
 * disk, and from scripts that kill their own process. Those that may die are started with Launch
 * and waited for; a later Play on the same data then shows what survived. State passes between
 * runs as text that a script prints, which the tests compare.
 */
using System.Diagnostics;
using System.Net;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Bad answers, damaged files and sudden death: the player always gets home, with what is hers.</summary>
public sealed class FaultJourneys : JourneyTests
{
    private const string Report = "rhythm.FinishRhythm";

    [Theory]
    [InlineData("rhythm.GetMusicList", HttpStatusCode.InternalServerError)]
    [InlineData("rhythm.GetGuestList", HttpStatusCode.ServiceUnavailable)]
    [InlineData("rhythm.ReadyRhythm", HttpStatusCode.Unauthorized)]
    public void ABadAnswerInTheSelectionShowsAPopupAndAWayOn(string command, HttpStatusCode status)
    {
        using var server = new WatchedServer(DataFolder + "-server");
        server.FailOnce(command, status);
        Play(StumbleInTheSelection, server.Admit(DataFolder));
    }

    [Fact]
    public void AReportIsRewardedOnceWhateverBecomesOfItsAnswer()
    {
        using var server = new WatchedServer(DataFolder + "-server");
        // Plays the script on a device folder of its own, then starts the game again on that
        // folder to print the career. The first process must have ended before the second opens
        // the same files.
        string CareerAfter(string name, Action<Journey> script)
        {
            JourneyOptions device = server.Admit(DataFolder + name);
            using Process game = Launch(script, device);
            game.WaitForExit();
            return Play(PrintCareer, device);
        }

        // The undisturbed run gives the level and experience that the three disturbed ones must
        // match. A lost report would leave less, and one rewarded twice would leave more.
        string once = CareerAfter("plain", ReportALive);
        server.FailOnce(Report, HttpStatusCode.RequestTimeout);
        Assert.Equal(once, CareerAfter("resent", ReportALive));
        server.MisanswerOnce(Report, Misanswer.Late);
        Assert.Equal(once, CareerAfter("late", ReportALive));
        server.FailOnce(Report, HttpStatusCode.InternalServerError);
        Assert.Equal(once, CareerAfter("killed", DieAtTheErrorOfAReport));
        // Four lives are finished, one for each career, so six requests mean that two reports were
        // repeated. Without this count, the equal careers would not show that any resending took
        // place.
        Assert.Equal(6, server.TakeRequests().Count(request => request.Name == Report));
    }

    [Fact]
    public void AFirstStartThatIsKilledAgainAndAgainStillComesHome()
    {
        // The runs share one data folder, so each start has to cope with what the killed one
        // before it left behind.
        foreach (int frames in (int[])[1, 4, 30, 90])
        {
            using Process game = Launch(DieWhileStarting, new JourneyOptions { Argument = $"{frames}" });
            game.WaitForExit();
            // A killed process ends with another code, such as 137 on Linux. 0 or 1 would mean
            // that the script finished or failed before it reached its death.
            Assert.True(game.ExitCode is not (0 or 1), "The game ended by itself.");
        }

        // Two starts in a row must print the same player, which shows that the account was kept
        // and not made anew.
        Assert.Equal(Play(StartJourneys.PrintPlayerAtHome), Play(StartJourneys.PrintPlayerAtHome));
    }

    [Fact]
    public void ADownloadThatIsKilledPartWayThroughFilesStillComesHomeWithTheSameAccount()
    {
        List<string> players = [];
        foreach (int file in (int[])[1, 2, 8, 30])
        {
            using Process game = Launch(DieInsideTheDownload, new JourneyOptions { Argument = $"{file}" });
            // Read to its end before waiting for the exit, since a process blocked on a full
            // output pipe would never exit.
            string output = game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            Assert.True(game.ExitCode is not (0 or 1), $"It was not killed at file {file}: {output}");
            players.Add(output);
        }

        players.Add(Play(StartJourneys.PrintPlayerAtHome));
        // Each killed run printed its player before dying, so a single distinct text means one
        // account throughout. A run that printed nothing would add an empty text and fail here.
        Assert.Single(players.Distinct());
    }

    [Fact]
    public void DamagedCachesAreRebuiltAndTheAccountIsKept()
    {
        // Cut to half, emptied, reversed byte by byte, and deleted.
        Action<string>[] harms =
        [
            file => File.WriteAllBytes(file, File.ReadAllBytes(file)[..(int)(new FileInfo(file).Length / 2)]),
            file => File.WriteAllBytes(file, []),
            file => File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Reverse()]),
            File.Delete,
        ];
        string player = Play(StartJourneys.PrintPlayerAtHome);

        // Takes the files directly inside the subfolders of the data folder, sorted so that each
        // file meets the same harm on every run. The preferences lie above them and are added by
        // name.
        string[] caches = [.. Directory.GetDirectories(DataFolder).SelectMany(Directory.GetFiles).Order()];
        foreach ((int index, string file) in caches.Append(Path.Combine(DataFolder, "preferences.json")).Index())
        {
            // The harms go round in turn: files 0 to 3 get one each, and file 4 is cut in half
            // again. The preferences come last, so their harm depends on the number of caches:
            // after five caches they have index 5 and are emptied.
            harms[index % harms.Length](file);
        }

        Assert.Equal(player, Play(StartJourneys.PrintPlayerAtHome));
    }

    internal static bool IsComplaining() =>
        World.FindFirst<MaintenancePopup>() != null
        || World.FindAll<TextLabel>().Any(label => label.Text.StartsWith("Code:", StringComparison.Ordinal));

    /// <summary>
    /// Ends the process at once, with no finally blocks and no flushing, as a sudden death would.
    /// </summary>
    private static void Die() => Process.GetCurrentProcess().Kill();

    internal static void StumbleInTheSelection(Journey j)
    {
        j.ReachHome();
        // The names cover the whole way from the home to the start of a live, so one script serves
        // whichever command fails. The tapping stops at the first sign of a fault.
        j.TapUntil(
            "a popup tells of the fault",
            IsComplaining,
            "BtnStart",
            "Got it",
            "Next",
            "Marlowe",
            "BtnDownload",
            "Live");
        j.Tap("OK");
        j.TapUntil(
            "the home is there",
            () => SceneManager.currentSceneName == SceneNames.HomeMain && j.CanTap("Live"),
            "BtnHome", "Usual/Start", "Got it", "Next", "Give up", "OK");
    }

    private static void ReportALive(Journey j)
    {
        j.ReachHome();
        HXClientConfig.Timeout = MisanswerJourneys.Patience;
        // Taken before the live, because the reward is recognised by a higher level. One cleared
        // live must therefore be enough to raise it.
        int level = Work.userData.level;
        ResultJourneys.ClearLive(j, consumeMode: 1);
        j.TapUntil("the reward has arrived", () => Work.userData.level > level, "OK");
    }

    private static void DieAtTheErrorOfAReport(Journey j)
    {
        j.ReachHome();
        ResultJourneys.ClearLive(j, consumeMode: 1);
        // Waiting for the popup makes sure that the bad answer has arrived, so the game dies
        // knowing of the error and not while still waiting.
        j.WaitUntil("a popup tells of the fault", IsComplaining);
        Die();
    }

    /// <summary>Dies that many frames after its first request was made.</summary>
    private static void DieWhileStarting(Journey j)
    {
        int frames = int.Parse(j.Options.Argument);
        bool hasBegun = false;
        j.ReachTitle();
        j.BeforeFrame += () =>
        {
            // Once set it stays set, even when no request is pending any more. The frame that
            // first sees a request is already counted: with 1 the game dies in that same frame,
            // with 4 three frames later.
            hasBegun |= CommandManager.HasRequest;
            if (hasBegun && --frames == 0)
            {
                Die();
            }
        };
        j.ReachHome();
    }

    /// <summary>Dies once that many files of the download have begun to arrive, telling whose account it was.</summary>
    internal static void DieInsideTheDownload(Journey j)
    {
        int files = int.Parse(j.Options.Argument);
        DownloadManager.Request? last = null;
        j.BeforeFrame += () =>
        {
            if (DownloadManager.currentRequest is { } current && current != last)
            {
                last = current;
                // Counts each request once, however many frames it lasts. With 2, the second
                // request brings this to 0 and the game dies when part of it is in. If that file
                // is never seen half done, the third request brings it to -1 and the game dies
                // without waiting for progress.
                files--;
            }

            // Part of the file has arrived, if it is big enough to take more than a frame.
            if (files <= 0 && last is { isDone: false } && (last.progress > 0f || files < 0))
            {
                Console.Write(Work.playerId);
                // The kill that follows would lose any text still in the buffer, and the test
                // needs it to compare the accounts.
                Console.Out.Flush();
                Die();
            }
        };
        j.ReachHome();
    }

    private static void PrintCareer(Journey j)
    {
        j.ReachHome();
        // Guards the comparison of careers, which would also hold if no run had been rewarded at
        // all.
        Assert.True(Work.userData.level > 1);
        Console.Write($"{Work.userData.level} {Work.userData.exp}");
    }
}
