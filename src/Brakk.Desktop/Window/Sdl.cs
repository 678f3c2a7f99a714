/*
 * Declares direct calls into the native SDL2 library and picks the file they load from. The static
 * constructor registers a resolver for the assembly, and the imports name the library by one
 * constant, which that resolver maps to a file name for the running system. Callers own what they
 * pass in or get back: a watcher added here stays registered until removed, and a surface lives
 * until freed.
 */
using System.Runtime.InteropServices;

namespace Brakk.Desktop;

/// <summary>The few calls of the window library that MonoGame ships with and does not pass on.</summary>
internal static unsafe class Sdl
{
    private const string Library = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before the first call of a method here, so the resolver
    /// is in place before an import is bound. Returning zero for another name leaves it to the
    /// runtime's usual search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, path) : IntPtr.Zero);

    /// <summary>
    /// A system that is neither Windows nor macOS gets the Linux name.
    /// </summary>
    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>
    /// Copies up to the terminating zero, so the string outlives the native buffer; a null pointer
    /// gives an empty string.
    /// </summary>
    public static string Text(byte* text) => Marshal.PtrToStringUTF8((IntPtr)text) ?? "";

    /// <summary>The version of the library that is loaded, whatever the one built against.</summary>
    public static SdlVersion LinkedVersion()
    {
        // A local struct lies on the stack, so its address can be passed without pinning.
        SdlVersion version;
        GetVersion(&version);
        return version;
    }

    [DllImport(Library, EntryPoint = "SDL_GetVersion")]
    private static extern void GetVersion(SdlVersion* version);

    /// <summary>
    /// SDL may call the watcher on whichever thread adds the event, and hands back the data pointer
    /// unchanged.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> watcher, IntPtr data);

    /// <summary>
    /// Needs the same function and data as were added, since SDL finds the watch by both.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> watcher, IntPtr data);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    public static extern int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    /// <summary>Sets a variable where native libraries see it, which the runtime's own call does not.</summary>
    [DllImport(Library, EntryPoint = "SDL_setenv")]
    public static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static extern void DisableScreenSaver();

    [DllImport(Library, EntryPoint = "SDL_StartTextInput")]
    public static extern void StartTextInput();

    [DllImport(Library, EntryPoint = "SDL_StopTextInput")]
    public static extern void StopTextInput();

    /// <param name="area">x, y, width and height in pixels.</param>
    [DllImport(Library, EntryPoint = "SDL_SetTextInputRect")]
    public static extern void SetTextInputArea(int[] area);

    /// <summary>
    /// The surface uses the caller's pixels without copying them, so they must stay in place until
    /// it is freed. Depth is in bits per pixel, pitch in bytes per row.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static extern IntPtr CreateSurface(IntPtr pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [DllImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static extern void FreeSurface(IntPtr surface);

    [DllImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static extern void SetWindowIcon(IntPtr window, IntPtr surface);
}

/// <summary>The window library's SDL_version.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct SdlVersion(byte major, byte minor, byte patch)
{
    /// <summary>
    /// SDL writes three bytes in this order, so the fields must keep it.
    /// </summary>
    public readonly byte Major = major, Minor = minor, Patch = patch;

    public override string ToString() => $"{Major}.{Minor}.{Patch}";
}
