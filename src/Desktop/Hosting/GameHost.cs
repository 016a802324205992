using Solvaren.Content.Build;
using Solvaren.Desktop.Playing;
using Solvaren.Desktop.Services;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Text;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Scenario;
using Solvaren.Server;

namespace Solvaren.Desktop.Hosting;

/// <summary>
/// Takes the game from folders on disk to its first scene, and shuts it down again. It needs no window, sound or
/// clock: after <see cref="Prepare"/> and <see cref="Boot"/>, whoever holds it steps <see cref="GameLoop"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly LaunchOptions m_options;
    private readonly DataFolder m_data;
    private GameServer? m_server;
    private LaneKeys? m_laneKeys;
    private bool m_booted;

    /// <exception cref="StartUpException">The data folder cannot be used, or there is no Japanese font.</exception>
    public GameHost(LaunchOptions options)
    {
        if (!Fonts.HasJapanese)
        {
            throw new StartUpException(
                "No Japanese font is installed. Install one (on Debian: fonts-mplus), or start the game with run.sh.");
        }

        m_options = options;
        Screen.FitTo(options.WindowSize.Width, options.WindowSize.Height);
        m_data = new DataFolder(options.DataFolder);
        Application.DataPath = m_data.Root;
    }

    public Settings Settings => m_data.Settings;

    /// <summary>The slow part of starting, on any thread: builds stale content and starts the local server.</summary>
    /// <param name="progress">Hears of the share of the content that is built, on any thread.</param>
    /// <exception cref="StartUpException">One of the two failed.</exception>
    public void Prepare(Action<float>? progress = null)
    {
        _ = Task.Run(() => Log.Guard(NavMesh.WarmUp));
        _ = ActorConstructor.CompileAhead();
        _ = Task.Run(() => Log.Guard(ScenarioParser.WarmUp));
        try
        {
            ContentBuilder.Build(m_options.ContentFolder, progress);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartUpException(
                $"The content cannot be written ({error.Message}). Choose another folder with --content-dir.", error);
        }
        catch (InvalidDataException error)
        {
            throw new StartUpException($"The content cannot be built. {error.Message}", error);
        }

        (string webRoot, string assetRoot) = ChooseServer();
        BuildSettings.Current = Settings.ForGame(webRoot, assetRoot) with { IsDeveloper = m_options.IsDeveloper };
    }

    /// <summary>Loads the first scene, on the thread that will step the game.</summary>
    public void Boot()
    {
        string advice = $"Delete the folder {m_options.ContentFolder} to have it built again.";
        try
        {
            BuiltIn.Mount(new ContentFolder(m_options.ContentFolder).BuiltIn);
        }
        catch (Exception error) when (error is StoredDataException or IOException)
        {
            throw new StartUpException($"The content is damaged. {advice}", error);
        }

        DesktopServices.Install();
        m_laneKeys = new LaneKeys(Settings.Keys);
        m_booted = true;
        if (World.LoadScene(SceneNames.StartUp) is null)
        {
            throw new StartUpException($"The content has no scene \"{SceneNames.StartUp}\". {advice}");
        }
    }

    /// <summary>Runs the quit hooks, and lets go of the server and the data folder.</summary>
    public void Dispose()
    {
        if (m_booted)
        {
            m_booted = false;
            Log.Guard(Application.NotifyQuit);
        }

        m_laneKeys?.Dispose();
        m_server?.Dispose();
        m_server = null;
        m_data.Dispose();
    }

    /// <summary>The command line's server, else that of the settings, else a local one, which is started.</summary>
    private (string WebRoot, string AssetRoot) ChooseServer()
    {
        if (m_options.Server is null && Settings.WebRoot.Length > 0)
        {
            return (Settings.WebRoot, Settings.AssetRoot);
        }

        string address = m_options.Server?.AbsoluteUri.TrimEnd('/') ?? StartLocalServer();
        return (address + GameServer.WebPath, address + GameServer.AssetPath);
    }

    private string StartLocalServer()
    {
        var keys = new ApiKeys(Settings.RequestKey, Settings.RequestIV, Settings.ResponseKey, Settings.ResponseIV);
        var options = new ServerOptions(m_options.ContentFolder, m_data.Root, keys)
        {
            LogError = Log.Error,
            NewAccountStage = m_options.NewAccountStage,
            Dice = m_options.ServerSeed is int seed ? new Random(seed) : Random.Shared,
            TakesHandFiredSkills = m_options.IsDeveloper,
            Clock = m_options.ServerClock ?? TimeProvider.System,
        };
        try
        {
            m_server = GameServer.Start(options);
            return m_server.Address;
        }
        catch (ServerStartException error)
        {
            throw new StartUpException(error.Message, error);
        }
    }
}
