/*
 * Checks how the desktop game starts and refuses to start: by opening a DataFolder in this
 * process, by running the built program as a child, and by parsing command lines with a handler
 * that only records its options. The folder tests work in m_root, spoil or fill it first, then
 * open it and look at the exception's message or at the files left. The child process test needs
 * dotnet, xwininfo and a display.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Solvaren.Desktop.Hosting;

namespace Solvaren.Desktop.Tests.Hosting;

public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a theory row starts in an empty folder and
    /// Dispose removes just that one.
    /// </summary>
    private readonly string m_root = Directory.CreateTempSubdirectory("solvaren").FullName;

    private string SettingsPath => Path.Combine(m_root, "settings.json");

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void AFolderKeepsItsPrivateSettingsAndServesOneGameAtATime()
    {
        string saveKey;
        using (var first = new DataFolder(m_root))
        {
            saveKey = first.Settings.SaveKey;
            // The refusal holds while first is open; leaving this block disposes it, so that
            // second can take the same root.
            Assert.Contains("already running", Assert.Throws<StartUpException>(() => new DataFolder(m_root)).Message);
        }

        using var second = new DataFolder(m_root);
        Assert.Equal(saveKey, second.Settings.SaveKey);
        // The system check must come first, as Unix modes cannot be read on Windows. Elsewhere any
        // group or other bit fails the comparison.
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(SettingsPath) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        Assert.Contains("--data-dir", Assert.Throws<StartUpException>(() => new DataFolder(SettingsPath)).Message);
    }

    [Theory]
    [InlineData("damaged settings")]
    [InlineData("a second copy")]
    public void AStartThatFailsSaysWhyAndWhatToDoInAWindow(string fault)
    {
        using DataFolder? held = fault == "a second copy" ? new DataFolder(m_root) : null;
        // For the second copy this process itself holds the folder, and the child runs into it;
        // otherwise the child finds JSON that breaks off before its first value.
        if (held is null)
        {
            File.WriteAllText(SettingsPath, "{ \"SaveKey\": ");
        }

        string program =
            Path.Combine(AppContext.BaseDirectory, "..", "..", "Desktop", "release", "Solvaren.Desktop.dll");
        using Process game = Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", m_root])
        {
            RedirectStandardError = true,
        })!;
        try
        {
            // A machine busy with other tests may take a while to start the game; one that has ended shows nothing.
            bool told = SpinWait.SpinUntil(
                () => game.HasExited || WindowTitles().Contains(StartUpNotice.Title), TimeSpan.FromSeconds(120));
            // The wait also ends when the game exits, so told alone is not enough. Standard error
            // is read only after an exit, because ReadToEnd would block on a running game.
            Assert.True(told && !game.HasExited, game.HasExited
                ? $"The game ended with {game.ExitCode} without a window:\n{game.StandardError.ReadToEnd()}"
                : "No window told the player why the game did not start.");
        }
        finally
        {
            // The child must be gone before held is disposed and before Dispose deletes the folder
            // it was given.
            game.Kill();
            game.WaitForExit();
        }
    }

    [Fact]
    public void AStartClearsAwayWhatAnInterruptedSaveLeftAndKeepsEverythingElse()
    {
        string saves = Path.Combine(m_root, "save");
        Directory.CreateDirectory(saves);
        // The leftovers have a number between the save's name and .tmp; notes.tmp lacks the name,
        // and account.dat.new.tmp has a word in the number's place.
        string[] left = ["account.dat.4242.tmp", "account.dat.17.tmp"];
        string[] kept = ["account.dat", "notes.tmp", "account.dat.new.tmp"];
        foreach (string name in left.Concat(kept))
        {
            File.WriteAllText(Path.Combine(saves, name), name);
        }

        using var folder = new DataFolder(m_root);

        Assert.Equal(kept.Order(), Directory.GetFiles(saves).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ACutOrScrambledSettingsFileStopsTheStartAndIsLeftAlone()
    {
        SettingsFile.LoadOrCreate(SettingsPath);
        byte[] whole = File.ReadAllBytes(SettingsPath);
        // Cuts keep 0 to Length - 2 bytes, so a 100-byte file is tried at 0 to 98; the reversed
        // copy has its full length.
        IEnumerable<byte[]> damaged = Enumerable.Range(0, whole.Length - 1)
            .Select(length => whole[..length])
            .Append([.. whole.Reverse()]);
        foreach (byte[] bytes in damaged)
        {
            File.WriteAllBytes(SettingsPath, bytes);
            Assert.Contains("settings.json", Assert.Throws<StartUpException>(() => new DataFolder(m_root)).Message);
            Assert.Equal(bytes, File.ReadAllBytes(SettingsPath));
        }
    }

    [Theory]
    [InlineData("WebRoot", "\"file:///etc\"")]
    [InlineData("RequestKey", "\"secret\"")]
    [InlineData("SaveKey", "null")]
    [InlineData("AudioBufferFrames", "3")]
    [InlineData("AudioBufferFrames", "\"many\"")]
    [InlineData("AudioBuffer", "256")]
    [InlineData("Keys", """{ "Lanes": ["A", "B"] }""")]
    [InlineData("Keys", """{ "FlickUp": ["Sideways"] }""")]
    [InlineData("Keys", """{ "FlickUp": ["Space"] }""")]
    public void ABadValueIsNamedAndLeftAlone(string key, string value)
    {
        SettingsFile.LoadOrCreate(SettingsPath);
        JsonNode settings = JsonNode.Parse(File.ReadAllText(SettingsPath))!;
        // The row's value is JSON text, so "null" stores a JSON null, and this entry alone differs
        // from a valid file.
        settings[key] = JsonNode.Parse(value);
        File.WriteAllText(SettingsPath, settings.ToString());

        string message = Assert.Throws<StartUpException>(() => new DataFolder(m_root)).Message;
        Assert.Contains($"\"{key}", message);
        Assert.DoesNotContain("secret", message);
        Assert.Equal(settings.ToString(), File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData("--window 800x450 --server http://localhost:8080", true)]
    [InlineData("--window 800x450 --developer", true)]
    [InlineData("--window 800", false)]
    [InlineData("--window 0x0", false)]
    [InlineData("--server localhost", false)]
    public void OnlyASoundCommandLineStartsTheGame(string arguments, bool starts)
    {
        // Stays null unless the handler runs, so a refused line must both give a nonzero exit code
        // and leave no options behind.
        LaunchOptions? launched = null;
        RootCommand command = CommandLine.Build(options =>
        {
            launched = options;
            return 0;
        });
        int exitCode = command.Parse(arguments).Invoke(new() { Output = TextWriter.Null, Error = TextWriter.Null });

        Assert.Equal(starts, exitCode == 0);
        Assert.Equal(starts ? (800, 450) : null, launched?.WindowSize);
        Assert.Equal(arguments.Contains("--developer"), launched?.IsDeveloper ?? false);
    }

    /// <summary>The names of the display's windows.</summary>
    private static string WindowTitles()
    {
        using Process list = Process.Start(new ProcessStartInfo("xwininfo", ["-root", "-tree"])
        {
            RedirectStandardOutput = true,
        })!;
        // Read before waiting: xwininfo could stall on a full pipe and never exit.
        string titles = list.StandardOutput.ReadToEnd();
        list.WaitForExit();
        return titles;
    }
}
