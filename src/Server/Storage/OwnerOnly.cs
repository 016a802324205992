namespace Solvaren.Server.Storage;

/// <summary>The saved players are for the user who runs the server alone, as the game's own settings are.</summary>
internal static class OwnerOnly
{
    private const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the database file, or takes the rights of others away from it and from its logs.</summary>
    /// <remarks>SQLite gives its log files the rights of the database file.</remarks>
    public static void Prepare(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            using var created = new FileStream(
                path,
                new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = Mode });
            return;
        }

        foreach (string file in new[] { path, path + "-wal", path + "-shm", path + "-journal" }.Where(File.Exists))
        {
            if ((File.GetUnixFileMode(file) & ~Mode) != 0)
            {
                File.SetUnixFileMode(file, Mode);
            }
        }
    }
}
