using System.Net;
using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>Accepts connections on a loopback port until it is disposed.</summary>
internal sealed class Listener : IDisposable
{
    private readonly Socket socket;
    private readonly Lock serving = new();
    private bool stopped;

    /// <param name="port">The port; 0 takes a free one.</param>
    /// <param name="serve">Given each connection accepted.</param>
    /// <param name="report">Told of what an operator should know.</param>
    /// <param name="hold">What keeps the port while no listener is up; the listener binds beside it.</param>
    /// <exception cref="SocketException">The port is in use.</exception>
    public Listener(int port, Action<Socket> serve, Action<string> report, IPortHold? hold = null)
    {
        socket = Bind(hold?.Port ?? port, hold != null);
        socket.Listen();
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        _ = Task.Run(() => AcceptAsync(serve, report));
    }

    public int Port { get; }

    /// <exception cref="SocketException">The port is in use.</exception>
    public static Socket Bind(int port, bool besideHold = false)
    {
        var bound = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (besideHold)
                ShareWithHold(bound);
            bound.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return bound;
        }
        catch
        {
            bound.Dispose();
            throw;
        }
    }

    /// <summary>Lets a socket bind to a port that a hold has, or be held beside a listener. Unix only.</summary>
    public static void ShareWithHold(Socket socket) =>
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);

    /// <summary>No connection is handed on after this returns.</summary>
    public void Dispose()
    {
        lock (serving)
            stopped = true;
        socket.Dispose();
    }

    private async Task AcceptAsync(Action<Socket> serve, Action<string> report)
    {
        while (!Volatile.Read(ref stopped))
        {
            try
            {
                Socket accepted = await socket.AcceptAsync();
                accepted.NoDelay = true;
                lock (serving)
                {
                    if (stopped)
                        accepted.Dispose();
                    else
                        serve(accepted);
                }
            }
            catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
            {
                // Either the listener was disposed or one caller gave up early. The pause keeps a lasting fault from spinning.
#pragma warning disable RS0030 // See above: the pause keeps a lasting fault from spinning.
                await Task.Delay(10);
#pragma warning restore RS0030
            }
            catch (Exception problem)
            {
                report($"The server could not serve a connection on port {Port}: {problem}");
            }
        }
    }
}
