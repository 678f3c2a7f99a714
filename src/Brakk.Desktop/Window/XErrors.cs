using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brakk.Desktop;

/// <summary>Left to itself, the X library ends the process when OpenGL is refused, before the game can say what is wrong.</summary>
internal static unsafe class XErrors
{
    /// <summary>From now on a request that the X server refuses only fails.</summary>
    public static void Survive()
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out IntPtr library))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr>)
                NativeLibrary.GetExport(library, "XSetErrorHandler");
            setHandler(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore(IntPtr display, IntPtr error) => 0;
}
