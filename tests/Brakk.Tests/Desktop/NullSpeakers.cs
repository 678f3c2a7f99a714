using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brakk.Tests;

/// <summary>
/// The sound library opens its null device, which plays in real time and is heard by nobody, so that the speakers' own path
/// runs in the tests on any machine, with a sound card or without. A driver that whoever runs the tests named stays.
/// </summary>
internal static class NullSpeakers
{
    [ModuleInitializer]
    internal static void Choose()
    {
        if (!OperatingSystem.IsWindows())
            _ = setenv("ALSOFT_DRIVERS", "null", 0);
    }

    // The runtime's own call keeps the variable to itself, where the sound library does not look.
    [DllImport("libc")]
    private static extern int setenv(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
