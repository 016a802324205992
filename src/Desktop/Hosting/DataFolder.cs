
namespace Solvaren.Desktop.Hosting;

/// <summary>The player's folder, held for this process alone, with its settings and its log.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? m_lock;
    private readonly LogFile m_log;

    /// <exception cref="StartUpException">It is unwritable or in use, or its settings are bad.</exception>
    public DataFolder(string root)
    {
        Root = root;
        try
        {
            Directory.CreateDirectory(root);
            m_lock = TakeLock(PathOf("game.lock"));
            SafeFile.RemoveLeftovers(root);
            Settings = SettingsFile.LoadOrCreate(PathOf("settings.json"));
            m_log = new LogFile(LogPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or StartUpException)
        {
            m_lock?.Dispose();
            throw error as StartUpException ?? new StartUpException(
                $"The data folder {root} cannot be written ({error.Message}). Choose another with --data-dir.", error);
        }
    }

    public string Root { get; }

    public Settings Settings { get; }

    public string LogPath => PathOf("game.log");

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose()
    {
        m_log.Dispose();
        m_lock?.Dispose();
    }

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    private FileStream TakeLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new StartUpException(
                $"The game is already running on {Root}. Close it, or choose another folder with --data-dir.", error);
        }
    }
}
