namespace Solvaren.Engine.Platform;

/// <summary>Replaces files so that a crash at any moment leaves either the old content or the new.</summary>
public static class SafeFile
{
    /// <param name="ownerOnly">For secrets: nobody else may read the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        string temporary = $"{path}.{Environment.ProcessId}.tmp";
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    public static void WriteText(string path, string text, bool ownerOnly = false) =>
        Write(path, System.Text.Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>Renames a file that cannot be read or used, so that the next write does not destroy it.</summary>
    /// <param name="reason">The new name's ending.</param>
    public static void SetAside(string path, string reason = "unreadable")
    {
        string aside = $"{path}.{reason}";
        for (int number = 2; File.Exists(aside); number++)
        {
            aside = $"{path}.{reason}{number}";
        }

        File.Move(path, aside);
    }
}
