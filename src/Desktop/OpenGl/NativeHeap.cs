using System.Runtime.InteropServices;

namespace Solvaren.Desktop.OpenGl;

/// <summary>
/// The C library's heap, where the software driver keeps the pixels of its textures. Freed blocks stay in the
/// process until they are handed back, so that every screen's new textures would settle in a little more of it.
/// </summary>
internal static partial class NativeHeap
{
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

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
