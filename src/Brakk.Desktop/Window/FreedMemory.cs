using System.Runtime.InteropServices;

namespace Brakk.Desktop;

/// <summary>Hands memory that native code has freed back to the system.</summary>
internal static partial class FreedMemory
{
    // glibc's option number for the size from which a block is mapped from the system on its own.
    private const int MapThresholdOption = -3;

    // Textures (16 MB a page) and large drawings lie above it, small allocations below.
    private const int MapThreshold = 1 << 20;

    /// <summary>
    /// Call it once, before the graphics device exists. Left to itself, the C library raises the threshold past the size of
    /// every large block that has been freed, and from then on takes texture pages from its heap, where a freed one is hard to
    /// give back and the space between the live ones stays with the process; a fixed threshold keeps each of them a mapping
    /// of its own, which freeing returns at once.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallOpt(MapThresholdOption, MapThreshold);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc's has no such threshold to pin.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
