using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Solvaren.Engine.Platform;

/// <summary>Replaces files so that a crash at any moment leaves either the old content or the new.</summary>
public static partial class SafeFile
{
    /// <param name="ownerOnly">For secrets: nobody else may read the file.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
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
        SyncFolder(folder);
    }

    public static void WriteText(string path, string text, bool ownerOnly = false) =>
        Write(path, System.Text.Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>
    /// Deletes the temporary files that a process which ended in the middle of <see cref="Write"/> left in the
    /// folder and below it. For a program that holds the folder alone, as it starts.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        string own = $".{Environment.ProcessId}.tmp";
        var leftovers = Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories)
            .Where(file => LeftoverName().IsMatch(file) && !file.EndsWith(own, StringComparison.Ordinal));
        foreach (string file in leftovers)
        {
            File.Delete(file);
        }
    }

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

    /// <summary>A rename is lasting only once the folder that holds the name is on the disk too.</summary>
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int handle = Open(folder, 0);
        if (handle >= 0)
        {
            _ = Sync(handle);
            _ = Close(handle);
        }
    }

    [GeneratedRegex(@"\.[0-9]+\.tmp$")]
    private static partial Regex LeftoverName();

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
