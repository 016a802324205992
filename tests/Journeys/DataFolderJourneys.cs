/*
 * Damages the data folder between two starts of the game and checks what the player is told and
 * which files survive. Each test first plays a healthy start to create the account, keeps the
 * bytes of its files, removes one file, and starts again. AccountFiles works out the hashed names
 * that both tests compare, and IsSaying recognises the message by its words. The starts share one
 * DataFolder, so their order is what makes the test.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Whatever becomes of the files in the data folder, the player is told and gets home.</summary>
public sealed class DataFolderJourneys : JourneyTests
{
    private const string Database = "server.db";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostDatabaseIsToldOfAndTheUnknownAccountIsSetAsideOnlyWhenThePlayerAgrees(bool emptied)
    {
        Play(StartJourneys.PrintPlayerAtHome);
        string[] account = AccountFiles();
        // Read before the next start, which may write new files under the same names.
        byte[][] before = [.. account.Select(File.ReadAllBytes)];
        string database = Path.Combine(DataFolder, Database);
        File.Delete(database);
        // The missing file and the file of zero bytes must lead to the same question.
        if (emptied)
        {
            File.WriteAllBytes(database, []);
        }

        string newcomer = Play(GiveUpTheUnknownAccount);
        Assert.Equal(before, account.Select(file => File.ReadAllBytes(file + ".unknown")));
        // The old files now lie under the added ending, so files at the plain names show that the
        // new account was saved.
        Assert.All(account, file => Assert.True(File.Exists(file)));
        // The id printed by the run that gave up the account must come back on a further start.
        Assert.Equal(newcomer, Play(StartJourneys.PrintPlayerAtHome));
    }

    [Fact]
    public void WithoutItsSettingsTheAccountIsToldUnreadableAndKeptAside()
    {
        Play(StartJourneys.PrintPlayerAtHome);
        string[] account = AccountFiles();
        byte[][] before = [.. account.Select(File.ReadAllBytes)];
        File.Delete(Path.Combine(DataFolder, "settings.json"));

        Play(StartDespiteTheUnreadableAccount);
        Assert.Equal(before, account.Select(file => File.ReadAllBytes(file + ".unreadable")));
    }

    /// <summary>The main file of the account and its backups.</summary>
    private string[] AccountFiles()
    {
        // Backup numbers run from 1 to one below kBackupFileCount and are hashed with two digits:
        // a count of 3 would give the endings .01 and .02.
        const string Name = "PRD-SaveData.bin";
        return
        [
            Path.Combine(DataFolder, "." + ExtensionMethods.GetHashCode(Name)),
            .. Enumerable.Range(1, SaveDataManager.kBackupFileCount - 1).Select(backup =>
                Path.Combine(DataFolder, ".Data", ExtensionMethods.GetHashCode($"{Name}.{backup:D2}"))),
        ];
    }

    private static void GiveUpTheUnknownAccount(Journey j)
    {
        j.ReachTitle();
        // "No" comes first, since the question must appear again on the next start; "Yes" then
        // ends it.
        foreach (string answer in (string[])["No", "Yes"])
        {
            j.TapUntil(
                "the server says what it lacks", () => IsSaying("does not know the saved account"), "Usual/Start");
            j.Screenshot("unknown-account");
            j.Tap(answer);
            j.WaitForScene(SceneNames.StartUp);
            j.ReachTitle();
        }

        Assert.True(j.CanTap("FirstStart"));
        j.ReachHome();
        // Written without a line break, because the test compares this output with that of the
        // next run.
        Console.Write(Work.playerId);
    }

    private static void StartDespiteTheUnreadableAccount(Journey j)
    {
        j.TapUntil("the title is there", () => SceneManager.currentSceneName == SceneNames.AppTitle, "Logo/Paper");
        j.WaitUntil("the title tells of the unreadable account", () => IsSaying("the old account will be kept aside"));
        j.Watch(0.8f);
        j.Screenshot("unreadable-account");
        j.Tap("OK");
        j.ReachHome();
    }

    /// <summary>
    /// The words may stand in any label of the scene; the popup is only required to exist beside
    /// them.
    /// </summary>
    private static bool IsSaying(string words) =>
        World.FindFirst<MessagePopup>() != null
        && World.FindAll<TextLabel>().Any(label => label.Text.Contains(words, StringComparison.Ordinal));
}
