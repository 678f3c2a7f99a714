using System.Net;
using System.Net.Sockets;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>
/// Keeps a service's port bound from its first start to its end, through every time that its listener is taken down and
/// brought back, so that the system gives the port to nobody else meanwhile. The hold never listens: while no listener is up,
/// callers are refused as by a server that is down.
/// </summary>
internal sealed class PortHold : IPortHold
{
    // SOL_SOCKET and SO_REUSEADDR. The runtime's named option sets this one together with the sharing that a listener needs
    // beside the hold, so it is cleared by number here, and read back.
    private static readonly int SocketLevel = OperatingSystem.IsLinux() ? 1 : 0xffff;
    private static readonly int ReuseAddressOption = OperatingSystem.IsLinux() ? 2 : 4;

    private readonly Socket socket;

    private PortHold(Socket socket)
    {
        this.socket = socket;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>Null where the system cannot bind a second socket to a port; there the listener binds afresh each time.</summary>
    /// <param name="port">The port to hold; 0 takes a free one.</param>
    /// <exception cref="SocketException">The port is in use.</exception>
    public static PortHold? Take(int port)
    {
        if (OperatingSystem.IsWindows())
            return null;

        // Bound alone first, so that a port which anyone else has is refused here; only then may our listener join it.
        Socket socket = Listener.Bind(port);
        try
        {
            Listener.ShareWithHold(socket);

            // The runtime binds every socket so that it may share a port with others that are not listening, which a hold
            // never is: without this, anyone who asked for the port by its number would be given it while it is down.
            socket.SetRawSocketOption(SocketLevel, ReuseAddressOption, BitConverter.GetBytes(0));
            var reading = new byte[sizeof(int)];
            if (socket.GetRawSocketOption(SocketLevel, ReuseAddressOption, reading) != sizeof(int) || BitConverter.ToInt32(reading) != 0)
                throw new InvalidOperationException("This system does not number its socket options as the hold takes it to.");
            return new PortHold(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public void Dispose() => socket.Dispose();
}
