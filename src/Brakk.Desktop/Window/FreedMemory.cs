using System.Runtime.InteropServices;

namespace Brakk.Desktop;

/// <summary>Hands memory that native code has freed back to the system.</summary>
internal static partial class FreedMemory
{
    /// <summary>
    /// The C library keeps the freed pixels of a texture for later allocations of its own; without this, the process would
    /// hold the largest set of textures that it ever needed.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc's gives memory back by itself.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
