using System.Net;
using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>Accepts connections on a loopback port until it is disposed.</summary>
internal sealed class Listener : IDisposable
{
    private readonly Socket socket;
    private readonly Lock serving = new();
    private bool stopped;

    /// <exception cref="SocketException">The port is in use.</exception>
    public Listener(int port, Action<Socket> serve, Action<string> report)
    {
        socket = Bind(port);
        socket.Listen();
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        _ = Task.Run(() => AcceptAsync(serve, report));
    }

    public int Port { get; }

    /// <exception cref="SocketException">The port is in use.</exception>
    public static Socket Bind(int port)
    {
        var bound = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            bound.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return bound;
        }
        catch
        {
            bound.Dispose();
            throw;
        }
    }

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
