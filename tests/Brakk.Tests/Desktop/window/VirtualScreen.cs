using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brakk.Tests;

/// <summary>An X server for one test alone, so that no other window takes its pointer or keyboard.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    private readonly Process server;

    public VirtualScreen(params string[] options)
    {
        server = Processes.Start("Xvfb", [.. "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset".Split(' '), .. options]);
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new HarnessException("The virtual screen did not start."));
    }

    public string Display { get; }

    /// <summary>Runs an X client to its end and gives what it wrote.</summary>
    public byte[] Run(string program, params string[] arguments)
    {
        using Process client = Processes.Start(program, arguments, Display);
        using var output = new MemoryStream();
        client.StandardOutput.BaseStream.CopyTo(output);
        client.WaitForExit();
        return client.ExitCode == 0
            ? output.ToArray()
            : throw new HarnessException($"{program} {string.Join(' ', arguments)}: {client.StandardError.ReadToEnd()}");
    }

    /// <summary>Sends what a window manager sends for the close button; there is none here for xdotool to ask.</summary>
    public void AskToClose(nint window)
    {
        nint display = XOpenDisplay(Display);
        // An XEvent is 24 machine words: type, serial, sent, display, window, message type, format, then the data.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    // Killed outright, the server would leave its socket behind.
    public void Dispose()
    {
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
