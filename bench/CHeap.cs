using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Solvaren.Bench;

/// <summary>
/// The C library's own account of its heap, where fonts, decoders and the software driver keep what they hold: what
/// is in use there tells memory that is kept from memory that is free but not yet handed back.
/// </summary>
internal static partial class CHeap
{
    /// <summary>Megabytes in use in the heap; NaN where the C library does not say.</summary>
    public static double InUseMegabytes() => Read(static info => info.InUse);

    /// <summary>Megabytes free in the heap and not yet handed back, of which only what was touched is resident.</summary>
    public static double FreeMegabytes() => Read(static info => info.Free);

    /// <summary>Megabytes in blocks so large that each has pages of its own, apart from the heap; NaN as above.</summary>
    public static double MappedMegabytes() => Read(static info => info.Mapped);

    /// <summary>
    /// Each thread that allocates at once with another may get a heap of its own: the first heap's pages and what is
    /// free in them, those of all the others, and the blocks mapped apart; empty where the C library does not say.
    /// </summary>
    public static string DescribeHeaps()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "";
        }

        try
        {
            (nint buffer, nuint size) = (0, 0);
            nint file = open_memstream(ref buffer, ref size);
            _ = malloc_info(0, file);
            _ = fclose(file);
            XElement info = XElement.Parse(Marshal.PtrToStringUTF8(buffer, (int)size));
            free(buffer);
            static double Megabytes(XElement parent, string element, string type) => parent.Elements(element)
                .Where(node => (string?)node.Attribute("type") == type)
                .Sum(node => long.Parse((string)node.Attribute("size")!, CultureInfo.InvariantCulture)) / 1048576.0;
            List<XElement> heaps = [.. info.Elements("heap")];
            double othersSystem = heaps.Skip(1).Sum(heap => Megabytes(heap, "system", "current"));
            static double Free(XElement heap) => Megabytes(heap, "total", "rest") + Megabytes(heap, "total", "fast");
            double othersFree = heaps.Skip(1).Sum(Free);
            return string.Create(
                CultureInfo.InvariantCulture,
                $"The C heaps: the first {Megabytes(heaps[0], "system", "current"):0.0} MB, "
                + $"{Free(heaps[0]):0.0} of it free; "
                + $"{heaps.Count - 1} more {othersSystem:0.0} MB, {othersFree:0.0} free; "
                + $"{Megabytes(info, "total", "mmap"):0.0} MB in blocks mapped apart.");
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return "";
        }
    }

    private static double Read(Func<MallInfo2, double> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            return double.NaN;
        }

        try
        {
            return bytes(mallinfo2()) / 1048576.0;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            return double.NaN;
        }
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();

    /// <summary>A stream that writes into memory of the C library's, which the caller frees.</summary>
    [LibraryImport("libc")]
    private static partial nint open_memstream(ref nint buffer, ref nuint size);

    [LibraryImport("libc")]
    private static partial int malloc_info(int options, nint file);

    [LibraryImport("libc")]
    private static partial int fclose(nint file);

    [LibraryImport("libc")]
    private static partial void free(nint pointer);

    /// <summary>The C library's record, of which the bytes in ordinary blocks in use and in mapped blocks are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallInfo2
    {
        private readonly nuint m_arena;
        private readonly nuint m_ordblks;
        private readonly nuint m_smblks;
        private readonly nuint m_hblks;
        private readonly nuint m_hblkhd;
        private readonly nuint m_usmblks;
        private readonly nuint m_fsmblks;
        private readonly nuint m_uordblks;
        private readonly nuint m_fordblks;
        private readonly nuint m_keepcost;

        public double InUse => m_uordblks;

        public double Mapped => m_hblkhd;

        public double Free => m_fordblks;
    }
}
