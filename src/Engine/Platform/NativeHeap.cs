using System.Runtime.InteropServices;

namespace Solvaren.Engine.Platform;

/// <summary>
/// The C library's heap, where the software driver keeps the pixels of its textures and the content build its
/// pictures. Freed blocks stay in the process until they are handed back, so that every screen's new textures would
/// settle in a little more of it.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>The C library's number for the free end above which a heap hands it back.</summary>
    private const int TrimThreshold = -1;

    /// <summary>The C library's number for the size from which a block gets pages of its own.</summary>
    private const int MapThreshold = -3;

    /// <summary>In bytes, as the C library starts, for both thresholds.</summary>
    private const int DefaultThreshold = 128 * 1024;

    /// <summary>
    /// In bytes, the free end that a heap keeps while the game plays. The software driver bins each frame's triangles
    /// in blocks of 64 KB that it frees as the frame ends and takes again for the next, 2 to 4 MB of them for a stereo
    /// pair: a heap that handed back every free end of more than 128 KB took fresh pages from the system for them in
    /// every frame, dozens of calls and thousands of page faults, and more for each eye. Every thread's heap may keep
    /// as much, so it is no more than a frame's bins: keeping 8 MB drew no faster and held some 20 MB more.
    /// </summary>
    private const int PlayTrimThreshold = 4 * 1024 * 1024;

    /// <summary>
    /// In bytes, a block that each thread of the pool frees to have its heap's free end handed back: from a thread's
    /// own heap, and large enough that its freeing looks at that end, at 64 KB.
    /// </summary>
    private const int SweepBlock = 96 * 1024;

    /// <summary>How long a thread of the pool that freed its block waits for the others to take one.</summary>
    private static readonly TimeSpan s_sweepPatience = TimeSpan.FromMilliseconds(100);

    /// <summary>In bytes, the highest to which the C library raises each by itself on a 64-bit system.</summary>
    private const int HighestMapThreshold = 32 * 1024 * 1024;

    private const int HighestTrimThreshold = 64 * 1024 * 1024;

    /// <summary>Hands the free pages of the heap back to the system; false where the C library cannot.</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            malloc_trim(0);
            return true;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Hands back the free ends of the heaps of the thread pool's threads, as <see cref="Trim"/> does for the first
    /// thread's. The C library hands back a thread's free end only as a block is freed in that heap, and a trim leaves
    /// the ends of the other heaps where they are: after work on many threads under <see cref="RaiseThresholds"/>, each
    /// thread that then sits idle would hold up to the raised threshold. So every thread of the pool frees a block of
    /// its own while the threshold is at its least, each waiting a moment for the others so that no thread takes two,
    /// and the thresholds are kept for play afterwards.
    /// </summary>
    public static unsafe void TrimPoolHeaps()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        SetThresholds(DefaultThreshold, DefaultThreshold);
        try
        {
            int threads = ThreadPool.ThreadCount;
            using var freed = new CountdownEvent(threads);
            var sweeps = new Task[threads];
            for (int i = 0; i < threads; i++)
            {
                sweeps[i] = Task.Run(() =>
                {
                    NativeMemory.Free(NativeMemory.Alloc(SweepBlock));
                    freed.Signal();
                    freed.Wait(s_sweepPatience);
                });
            }

            Task.WaitAll(sweeps);
        }
        finally
        {
            KeepThresholds();
        }
    }

    /// <summary>
    /// Fixes the heap's thresholds for play, or puts them back: large blocks have pages of their own from 128 KB, as
    /// the C library starts, and a thread's heap hands back a free end of more than a frame's working memory of the
    /// driver at once. The C library otherwise raises both each time a large block is freed, up to 32 and 64 MB, and a
    /// trim leaves the free ends of the heaps of other threads than the first.
    /// </summary>
    public static void KeepThresholds() => SetThresholds(PlayTrimThreshold, DefaultThreshold);

    /// <summary>
    /// For a stretch of work that makes and frees many large blocks on many threads, such as the content build: they
    /// stay in the heaps, up to the C library's own highest thresholds, in place of each getting fresh pages from the
    /// system and giving them back. <see cref="KeepThresholds"/> puts them back afterwards.
    /// </summary>
    public static void RaiseThresholds() => SetThresholds(HighestTrimThreshold, HighestMapThreshold);

    private static void SetThresholds(int trim, int map)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                mallopt(TrimThreshold, trim);
                mallopt(MapThreshold, map);
            }
            catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
            {
                // Another C library, whose heap works its own way.
            }
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
