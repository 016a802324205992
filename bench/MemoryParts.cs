using System.Globalization;
using Solvaren.Desktop.OpenGl;
using Solvaren.Engine.Rendering;

namespace Solvaren.Bench;

/// <summary>Where resident memory lies, so that a change in it can be placed: objects, the C heap or mapped files.</summary>
internal static class MemoryParts
{
    /// <summary>
    /// Prints, beside a resident figure, the managed heap, the C heap, the driver's textures and the files mapped in.
    /// </summary>
    public static void Print(string name)
    {
        Figures.Beside(name + ".managed", GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, "MB");
        Figures.Beside(name + ".c_heap_in_use", CHeap.InUseMegabytes(), "MB");
        Figures.Beside(name + ".c_heap_mapped", CHeap.MappedMegabytes(), "MB");
        Figures.Beside(name + ".c_heap_free", CHeap.FreeMegabytes(), "MB");
        if (RenderPipeline.Device is GlDevice device)
        {
            // Kept by the software driver in the C heap, of which they are a part.
            Figures.Beside(name + ".driver_textures", device.TextureBytes / 1048576.0, "MB");
        }

        Figures.Beside(name + ".files", ResidentFileMegabytes(), "MB");
    }

    /// <summary>Resident pages that belong to mapped files (the runtime, libraries and compiled code); NaN off Linux.</summary>
    private static double ResidentFileMegabytes()
    {
        const string key = "RssFile:";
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
