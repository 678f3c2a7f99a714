using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brakk.Desktop;

/// <summary>Listens to the window's events as they arrive. Polling would miss a press and release inside one frame.</summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int WindowChange = 0x200, KeyDown = 0x300, TextEditing = 0x302, TextInput = 0x303;
    private const int MouseMotion = 0x400, ButtonDown = 0x401, ButtonUp = 0x402, Wheel = 0x403;
    private const int Minimised = 7, Maximised = 8, Restored = 9, LeftButton = 1;
    private const int Backspace = 8, Return = 13, Escape = 27, KeypadEnter = 0x40000058;

    private readonly ConcurrentQueue<(int Kind, int A, int B, string Text)> arrived = new();
    private GCHandle self;

    /// <summary>Listens from now on. Only after <see cref="Check"/>.</summary>
    public WindowEvents()
    {
        self = GCHandle.Alloc(this);
        Sdl.AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
    }

    /// <summary>Makes sure that the window library lays out its events as <see cref="Read"/> takes them.</summary>
    /// <exception cref="StartException">It is another library, whose events this build cannot read.</exception>
    public static void Check(SdlVersion linked)
    {
        if (Unknown(linked) is { } unknown)
            throw new StartException($"the mouse cannot be read, since {unknown}");
    }

    /// <summary>Why the library's events are not laid out as <see cref="Read"/> takes them; null when they are.</summary>
    /// <remarks>Every release of the library's second version keeps the layout of its events, and no other has it.</remarks>
    private static string? Unknown(SdlVersion linked) =>
        linked.Major == 2 ? null : $"the window library is {linked}, and this build reads the events of 2.x";

    /// <summary>Hands what has arrived to the current world.</summary>
    /// <returns>Whether anything had arrived.</returns>
    public bool Deliver(Letterbox box)
    {
        bool any = false;
        while (arrived.TryDequeue(out var happening))
        {
            any = true;
            Vector2 point = box.ToUnits(new Vector2(happening.A, happening.B));
            switch (happening.Kind)
            {
                case MouseMotion: Pointer.MoveTo(point); break;
                case ButtonDown: Pointer.Press(point); break;
                case ButtonUp: Pointer.Release(point); break;
                case Wheel: Pointer.Scroll(happening.A - happening.B); break;
                case KeyDown: Keyboard.Press((Key)happening.A); break;
                case TextInput: Keyboard.Type(happening.Text); break;
                case TextEditing: Keyboard.Compose(happening.Text); break;
                case WindowChange: World.Current.SetPaused(happening.A == Minimised); break;
            }
        }

        return any;
    }

    public void Dispose()
    {
        Sdl.RemoveEventWatch(&Watch, GCHandle.ToIntPtr(self));
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(IntPtr data, byte* raw)
    {
        if (Read(raw) is { } happening)
            ((WindowEvents)GCHandle.FromIntPtr(data).Target!).arrived.Enqueue(happening);
        return 1;
    }

    // An event is its kind, a time and a window id, four bytes each, and then what belongs to its kind.
    private static (int Kind, int A, int B, string Text)? Read(byte* raw)
    {
        int* words = (int*)raw;
        int kind = words[0];
        return kind switch
        {
            MouseMotion => (kind, words[5], words[6], ""),
            ButtonDown or ButtonUp when raw[16] == LeftButton => (kind, words[5], words[6], ""),
            Wheel => (kind, words[4], words[5], ""),
            KeyDown when KeyOf(words[5], isRepeat: raw[13] != 0) is { } key => (kind, (int)key, 0, ""),
            TextInput or TextEditing => (kind, 0, 0, Sdl.Text(raw + 12)),
            WindowChange when raw[12] is Minimised or Maximised or Restored => (kind, raw[12], 0, ""),
            _ => null,
        };
    }

    private static Key? KeyOf(int code, bool isRepeat) => code switch
    {
        Backspace => Key.Backspace,
        Return or KeypadEnter when !isRepeat => Key.Enter,
        Escape when !isRepeat => Key.Escape,
        _ => null,
    };
}
