using System.Runtime.InteropServices;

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
