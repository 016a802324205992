using System.Globalization;
using Solvaren.Desktop.OpenGl;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Bench;

/// <summary>Where resident memory lies, so that a change in it can be placed: objects, the C heap or mapped files.</summary>
internal static class MemoryParts
{
    /// <summary>
    /// Prints, beside a resident figure, the managed heap, the C heap, the driver's textures, the files mapped in and
    /// the compiled code, which the runtime maps twice (once to write it, once to run it), so that it counts twice.
    /// </summary>
    /// <param name="leftOut">Megabytes of the managed heap that the benchmark holds, not the game.</param>
    /// <param name="device">The device that holds the textures, when it is not the window's: the stepped clock's.</param>
    public static void Print(string name, double leftOut = 0, GlDevice? device = null)
    {
        // All that the heap holds now: a full collection at the song's start leaves what the live made since.
        Figures.Beside(name + ".managed", (GC.GetTotalMemory(forceFullCollection: false) / 1048576.0) - leftOut, "MB");

        // What the collector held beyond its objects as its last collection left them: memory committed, and free space
        // between objects.
        GCMemoryInfo collected = GC.GetGCMemoryInfo();
        Figures.Beside(name + ".gc_committed", (collected.TotalCommittedBytes / 1048576.0) - leftOut, "MB");
        Figures.Beside(name + ".gc_fragmented", collected.FragmentedBytes / 1048576.0, "MB");
        Console.Error.WriteLine(DescribeGenerations(collected));
        Figures.Beside(name + ".c_heap_in_use", CHeap.InUseMegabytes(), "MB");
        Figures.Beside(name + ".c_heap_mapped", CHeap.MappedMegabytes(), "MB");
        Figures.Beside(name + ".c_heap_free", CHeap.FreeMegabytes(), "MB");
        device ??= RenderPipeline.Device as GlDevice;
        if (device != null)
        {
            // Kept by the software driver in the C heap, of which they are a part.
            Figures.Beside(name + ".driver_textures", device.TextureBytes / 1048576.0, "MB");
            Console.Error.WriteLine(DescribeTextures(device));
            (int pages, int copies, float filled) = UiAtlas.Describe();
            Console.Error.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"The interface's atlas: {pages} pages, {copies} pictures, {100 * filled:0} % of the pages filled."));

            // Each holds the driver's compiled code for it, most of a megabyte.
            Figures.Beside(name + ".linked_programs", device.Programs, "programs");
        }

        Figures.Beside(name + ".files", ResidentMegabytes("RssFile:"), "MB");
        Figures.Beside(name + ".code_mapped_twice", ResidentMegabytes("RssShmem:"), "MB");

        // Last, as reading the heaps' own account loads code of its own, which the figures above would count.
        Console.Error.WriteLine(Mappings.Describe());
        Console.Error.WriteLine(CHeap.DescribeHeaps());
    }

    /// <summary>Each generation's size and free space after the last collection, and the number of that collection.</summary>
    private static string DescribeGenerations(GCMemoryInfo collected)
    {
        string[] names = ["0", "1", "2", "large", "pinned"];
        IEnumerable<string> generations = names.Select((generation, index) =>
        {
            GCGenerationInfo info = collected.GenerationInfo[index];
            return string.Create(
                CultureInfo.InvariantCulture,
                $"{generation} {info.SizeAfterBytes / 1048576.0:0.0} MB ({info.FragmentationAfterBytes / 1048576.0:0.0} free)");
        });
        return string.Create(
            CultureInfo.InvariantCulture,
            $"The collector's generations after its collection {collected.Index} (generation {collected.Generation}, {(collected.Compacted ? "compacting" : "in place")}): ")
            + string.Join("; ", generations) + ".";
    }

    /// <summary>
    /// The device's textures by name, the largest first: how many, their size and format (with "+" for their smaller
    /// levels, "d" for a target's depth), their megabytes, and the fewest frames since one of them was drawn.
    /// </summary>
    private static string DescribeTextures(GlDevice device)
    {
        const int Listed = 16;
        var groups = device.HeldTextures()
            .GroupBy(held => (held.Texture.Name, held.Texture.Width, held.Texture.Height, held.Texture.Format,
                Levels: held.Texture is RenderTexture { HasDepth: true } ? "d" : held.Texture.Mipmaps ? "+" : ""))
            .Select(group => (group.Key, Count: group.Count(), Megabytes: group.Sum(held => held.Bytes) / 1048576.0,
                Undrawn: group.Min(held => held.FramesUndrawn)))
            .OrderByDescending(group => group.Megabytes)
            .ToList();
        IEnumerable<string> listed = groups.Take(Listed).Select(group =>
        {
            var (name, width, height, format, levels) = group.Key;
            return string.Create(
                CultureInfo.InvariantCulture,
                $"{group.Count} {name} {width}x{height} {format}{levels} {group.Megabytes:0.0} MB {group.Undrawn}");
        });
        double others = groups.Skip(Listed).Sum(group => group.Megabytes);
        string rest = string.Create(CultureInfo.InvariantCulture, $"{groups.Count - Listed} more {others:0.0} MB");
        return "Textures on the device (how many, name, size and format, MB, frames undrawn): "
            + string.Join("; ", groups.Count > Listed ? listed.Append(rest) : listed) + ".";
    }

    /// <summary>
    /// Resident pages of one kind: of mapped files (the runtime and libraries), or shared (the compiled code's two
    /// views, and the window's picture that the display reads); NaN off Linux.
    /// </summary>
    private static double ResidentMegabytes(string key)
    {
        string? line = OperatingSystem.IsLinux()
            ? File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal))
            : null;
        if (line is null)
        {
            return double.NaN;
        }

        string kilobytes = line[key.Length..].Trim().Split(' ')[0];
        return long.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
    }
}
