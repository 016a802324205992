using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;
using SkiaSharp;

namespace Solvaren.Content.Build;

/// <summary>Brings a content folder up to date with the source that this program was compiled from.</summary>
public static class ContentBuilder
{
    /// <summary>An unloaded copy goes in two or three collections; one still held after this many never will.</summary>
    private const int MaxRoundsToLetGo = 10;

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

    // Recipes use the engine's and the game's static state, so they get a copy of both that play never sees. The
    // copy is let go of afterwards, with its caches of notes, pictures and models: the game that started the build
    // plays on in the same process.
    private static void RunApart(string folder, Action<float>? progress)
    {
        // The build paints and records on many threads, each with a heap of its own in the C library, and makes and
        // frees large buffers all the time: they stay in the heaps while it runs, which saves a fifth of its work.
        // Play's textures come and go as large blocks of their own again after it, or they would settle in the heaps
        // and leave holes there when they go.
        NativeHeap.RaiseThresholds();
        WeakReference copy;
        try
        {
            copy = RunInCopy(folder, progress);
        }
        finally
        {
            NativeHeap.KeepThresholds();
        }

        LetGo(copy);
        LetGoOfNativeMemory();
    }

    // Kept out of line, so that no reference to the copy outlives it on this method's stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunInCopy(string folder, Action<float>? progress)
    {
        var copy = new OwnStatics();
        try
        {
            MethodInfo run = copy
                .LoadFromAssemblyName(typeof(BuildRun).Assembly.GetName())
                .GetType(typeof(BuildRun).FullName!, throwOnError: true)!
                .GetMethod(nameof(BuildRun.Run))!;
            run.Invoke(null, [folder, progress]);
        }
        catch (TargetInvocationException exception)
        {
            ExceptionDispatchInfo.Throw(exception.InnerException!);
        }
        finally
        {
            copy.Unload();
        }

        return new WeakReference(copy);
    }

    /// <summary>
    /// Collects until the copy is gone, which takes a few rounds as its finalizers run, and then once more in a way
    /// that compacts the large arrays that the build left behind and hands the free memory back to the system.
    /// </summary>
    private static void LetGo(WeakReference copy)
    {
        for (int round = 0; copy.IsAlive && round < MaxRoundsToLetGo; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        if (copy.IsAlive)
        {
            Log.Warning("The content build's copy of the game is still held after the build, with all that it made.");
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// The copy drew with the one Skia of the process, whose caches of glyphs and decoded pictures keep what the build
    /// drew; and the free pages of the build's C heaps stay resident until they are handed back, those of each thread
    /// that it ran on among them.
    /// </summary>
    private static void LetGoOfNativeMemory()
    {
        SKGraphics.PurgeAllCaches();
        NativeHeap.TrimPoolHeaps();
        NativeHeap.Trim();
    }

    private sealed class OwnStatics() : AssemblyLoadContext("Content build", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Solvaren.")
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;
    }
}
