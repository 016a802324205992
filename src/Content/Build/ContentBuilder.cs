using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Solvaren.Content.Build;

/// <summary>Brings a content folder up to date with the source that this program was compiled from.</summary>
public static class ContentBuilder
{
    public static bool IsUpToDate(string folder)
    {
        var content = new ContentFolder(folder);
        return File.Exists(content.Stamp) && File.ReadAllText(content.Stamp) == StampOf(content);
    }

    /// <summary>Returns at once if nothing changed. Waits while another process builds the same folder.</summary>
    /// <param name="progress">Gets 0 to 1, on any thread.</param>
    /// <exception cref="InvalidDataException">Recipes failed; the message says which and why.</exception>
    public static ContentFolder Build(string folder, Action<float>? progress = null)
    {
        var content = new ContentFolder(Path.GetFullPath(folder));
        if (!IsUpToDate(content.Root))
        {
            using FileStream held = TakeLock(content);
            if (!IsUpToDate(content.Root))
            {
                File.Delete(content.Stamp);
                RunApart(content.Root, progress);
                SafeFile.WriteText(content.Stamp, StampOf(content));
            }
        }

        return content;
    }

    private static string StampOf(ContentFolder content) => string.Join('\n', content.BuiltFiles
        .Select(file => $"{Path.GetRelativePath(content.Root, file)} {new FileInfo(file).Length}")
        .Prepend(SourceList.Fingerprint));

    private static FileStream TakeLock(ContentFolder content)
    {
        Directory.CreateDirectory(content.Root);
        while (true)
        {
            try
            {
                return new FileStream(content.Lock, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(content.Lock))
            {
                Thread.Sleep(200);
            }
        }
    }

    // Recipes use the engine's and the game's static state, so they get a copy of both that play never sees.
    private static void RunApart(string folder, Action<float>? progress)
    {
        MethodInfo run = new OwnStatics()
            .LoadFromAssemblyName(typeof(BuildRun).Assembly.GetName())
            .GetType(typeof(BuildRun).FullName!, throwOnError: true)!
            .GetMethod(nameof(BuildRun.Run))!;
        try
        {
            run.Invoke(null, [folder, progress]);
        }
        catch (TargetInvocationException exception)
        {
            ExceptionDispatchInfo.Throw(exception.InnerException!);
        }
    }

    private sealed class OwnStatics() : AssemblyLoadContext("Content build", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Solvaren.")
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;
    }
}
