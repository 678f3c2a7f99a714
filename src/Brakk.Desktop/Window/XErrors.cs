using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brakk.Desktop;

/// <summary>
/// Left to itself, the X library ends the process on any request that the X server refuses. While the window and its OpenGL
/// context are made, a refusal only means that there is no OpenGL, which the game then says in its own words; after that,
/// each one is reported and the game goes on. The window library puts a handler of its own in front of this one when it opens
/// its display, which hands each refusal on to this one.
/// </summary>
internal static unsafe class XErrors
{
    // X_Error, the type of every event that the X library hands an error handler.
    private const int ErrorType = 0;

    private static volatile Action<string>? report;

    /// <summary>From now on a refused request only fails, unseen until <see cref="ReportTo"/> is called.</summary>
    public static void Survive()
    {
        report = null;
        if (NativeLibrary.TryLoad("libX11.so.6", out IntPtr library))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>, IntPtr>)
                NativeLibrary.GetExport(library, "XSetErrorHandler");
            setHandler(&Handle);
        }
    }

    /// <summary>From now on each refused request is a line for <paramref name="reporter"/>, on the thread that made it.</summary>
    public static void ReportTo(Action<string> reporter) => report = reporter;

    /// <summary>The line for one refusal, read only when the event is laid out as the X library's error events are.</summary>
    internal static string Describe(IntPtr display, in ErrorEvent error) => error.Type == ErrorType && error.Display == display
        ? $"The X server refused request {error.RequestCode}.{error.MinorCode} with error {error.ErrorCode}."
        : "The X server refused a request, in an event that this build cannot read.";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Handle(IntPtr display, ErrorEvent* error)
    {
        try
        {
            report?.Invoke(Describe(display, *error));
        }
        catch (Exception)
        {
            // Nothing may unwind into the X library; a report that fails is lost.
        }

        return 0;
    }

    /// <summary>The X library's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
