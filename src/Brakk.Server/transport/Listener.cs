using System.Net;
using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>Accepts connections on a loopback port until it is disposed.</summary>
internal sealed class Listener : IDisposable
{
    /// <summary>How long the listener waits after the system had no room for a connection.</summary>
    public static readonly TimeSpan PauseWhenOutOfRoom = TimeSpan.FromMilliseconds(100);

    private readonly Socket socket;
    private readonly Lock serving = new();
    private readonly IServerHooks? hooks;
    private readonly TimeProvider time;
    private bool stopped;

    /// <param name="port">The port; 0 takes a free one.</param>
    /// <param name="serve">Given each connection accepted.</param>
    /// <param name="report">Told of what an operator should know.</param>
    /// <param name="time">Times the pause after the system had no room for a connection.</param>
    /// <param name="hold">What keeps the port while no listener is up; the listener binds beside it.</param>
    /// <param name="hooks">Null in a server that players run; see <see cref="IServerHooks.MeetAccept"/>.</param>
    /// <exception cref="SocketException">The port is in use.</exception>
    public Listener(
        int port,
        Action<Socket> serve,
        Action<string> report,
        TimeProvider time,
        IPortHold? hold = null,
        IServerHooks? hooks = null)
    {
        socket = Bind(hold?.Port ?? port, hold != null);
        socket.Listen();
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        this.hooks = hooks;
        this.time = time;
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

    private static bool IsOutOfRoom(Exception problem) => problem is OutOfMemoryException
        or SocketException { SocketErrorCode: SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable };

    /// <summary>
    /// Out of descriptors or memory, the system cannot take a connection: it waits in the backlog, or is turned away there once
    /// that is full. The listener pauses rather than ask again at once, and goes on once there is room.
    /// </summary>
    private async Task AcceptAsync(Action<Socket> serve, Action<string> report)
    {
        bool isOutOfRoom = false;
        while (!Volatile.Read(ref stopped))
        {
            Socket accepted;
            try
            {
                accepted = hooks?.MeetAccept(Port) is { } failure
                    ? throw failure
                    : await socket.AcceptAsync(CancellationToken.None);
            }
            catch (Exception problem) when (IsOutOfRoom(problem))
            {
                if (!isOutOfRoom)
                    Tell(report, $"Port {Port} refuses connections while the system has no room for them: {problem.Message}");
                isOutOfRoom = true;
                await Task.Delay(PauseWhenOutOfRoom, time);
                continue;
            }
            catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
            {
                // Either the listener was disposed or one caller gave up early. The pause keeps a lasting fault from spinning.
#pragma warning disable RS0030 // See above: the pause keeps a lasting fault from spinning.
                await Task.Delay(10);
#pragma warning restore RS0030
                continue;
            }

            isOutOfRoom = false;
            try
            {
                accepted.NoDelay = true;
                lock (serving)
                {
                    if (stopped)
                        accepted.Dispose();
                    else
                        serve(accepted);
                }
            }
            catch (Exception problem)
            {
                accepted.Dispose();
                Tell(report, $"The server could not serve a connection on port {Port}: {problem}");
            }
        }
    }

    /// <summary>Tells the operator, unless even that finds no memory: the listener must go on all the same.</summary>
    private static void Tell(Action<string> report, string message)
    {
        try
        {
            report(message);
        }
        catch (OutOfMemoryException)
        {
        }
    }
}
