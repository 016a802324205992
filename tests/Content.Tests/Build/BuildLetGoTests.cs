using System.Runtime.InteropServices;
using SkiaSharp;
using Solvaren.Content.Build;

namespace Solvaren.Content.Tests.Build;

/// <summary>
/// The game that builds its content on a first start plays on in the same process. It weighs what the process's
/// Skia caches and C heaps hold, so no other test may draw or allocate beside it.
/// </summary>
[Collection(nameof(BuildLetGoTests))]
[CollectionDefinition(nameof(BuildLetGoTests), DisableParallelization = true)]
public sealed class BuildLetGoTests : EngineFixture
{
    /// <summary>Larger than any block that the C library places in its heaps by default.</summary>
    private const int LargeBlock = 4 << 20;

    /// <summary>The C library marks a block that has pages of its own in the size word before it.</summary>
    private const nuint MappedApart = 2;

    [Fact]
    public unsafe void TheBuildLetsGoOfWhatItHeldOnceItEnds()
    {
        // What the other recipes made is kept, so that only the tables are made again: they write the server's JSON,
        // and the serialiser's own cache of what it learnt by reflection once held the copy after the build.
        var content = new ContentFolder(Path.Combine(DataFolder, "content"));
        Directory.CreateDirectory(content.Recipes);
        foreach (string kept in Directory.GetFiles(BuiltContent.Folder.Recipes))
        {
            if (!Path.GetFileName(kept).Contains("Tables-", StringComparison.Ordinal))
            {
                File.Copy(kept, Path.Combine(content.Recipes, Path.GetFileName(kept)));
            }
        }

        // As a build's painting would leave them: glyphs in Skia's cache, and a large buffer freed, after which the C
        // library would keep blocks up to that size in its heaps.
        DrawText();
        NativeMemory.Free(NativeMemory.Alloc(2 * LargeBlock));

        ContentBuilder.Build(content.Root);

        Assert.True(ContentBuilder.IsUpToDate(content.Root));
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Warning);
        Assert.Equal(0, SKGraphics.GetFontCacheUsed());
        Assert.Equal(0, SKGraphics.GetResourceCacheTotalBytesUsed());
        if (OperatingSystem.IsLinux())
        {
            Assert.True(LargeBlocksGetPagesOfTheirOwn(), "A large block is kept in the C library's heap.");
        }
    }

    [Fact]
    public async Task TheHeapsOfThePoolsThreadsHandBackTheirFreeEnds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // As a recipe's picture leaves a thread's heap: a block under the raised thresholds is kept as its free end,
        // which nothing frees on that thread again to hand back.
        NativeHeap.RaiseThresholds();
        try
        {
            await Task.Run(static () => Free(3 * LargeBlock));
        }
        finally
        {
            NativeHeap.KeepThresholds();
        }

        nuint held = mallinfo2().arena;

        // Each round reaches the pool's threads that the machine lets run within its wait; a busy machine (the other
        // test projects beside this one) may leave the one that freed the block for a later round.
        for (int round = 0; round < 5 && mallinfo2().arena + (2 * LargeBlock) > held; round++)
        {
            NativeHeap.TrimPoolHeaps();
        }

        Assert.True(mallinfo2().arena + (2 * LargeBlock) <= held, $"{held} bytes held, {mallinfo2().arena} after.");
    }

    private static unsafe void Free(int bytes) => NativeMemory.Free(NativeMemory.Alloc((nuint)bytes));

    /// <summary>
    /// Whether a texture that play makes next goes back to the system whole when it is freed. A large block is served
    /// from a free block of the heaps first, whatever the threshold, so blocks are taken and held until the heaps' free
    /// bytes are spent: past them, the next has pages of its own unless the threshold was left raised.
    /// </summary>
    private static unsafe bool LargeBlocksGetPagesOfTheirOwn()
    {
        var held = new List<nint>();
        try
        {
            nuint tries = (mallinfo2().fordblks / LargeBlock) + 2;
            for (nuint i = 0; i < tries; i++)
            {
                void* block = NativeMemory.Alloc(LargeBlock);
                held.Add((nint)block);
                if ((((nuint*)block)[-1] & MappedApart) != 0)
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            foreach (nint block in held)
            {
                NativeMemory.Free((void*)block);
            }
        }
    }

    /// <summary>What the C library's heaps hold, as it counts them.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapCounts
    {
        public readonly nuint arena;
        public readonly nuint ordblks;
        public readonly nuint smblks;
        public readonly nuint hblks;
        public readonly nuint hblkhd;
        public readonly nuint usmblks;
        public readonly nuint fsmblks;
        public readonly nuint uordblks;
        public readonly nuint fordblks;
        public readonly nuint keepcost;
    }

    [DllImport("libc")]
    private static extern HeapCounts mallinfo2();

    private static void DrawText()
    {
        using var bitmap = new SKBitmap(256, 64);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.Default, 24);
        using var paint = new SKPaint();
        canvas.DrawText("Solvaren Idol", 8, 40, SKTextAlign.Left, font, paint);
        Assert.NotEqual(0, SKGraphics.GetFontCacheUsed());
    }
}
