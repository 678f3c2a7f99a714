using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>
/// A fresh server on a fresh folder, with a clock that stands still at noon UTC on a Wednesday in July, and connection time that
/// passes only when a test says so.
/// </summary>
public abstract class ServerTestBase : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    private readonly List<ServerCaller> callers = [];
    private readonly List<IDisposable> owned = [];
    private readonly StillClock clock = new();
    private readonly HandTime connectionTime = new();

    protected ServerTestBase() => Server = LocalServer.Start(Folder, Options);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("brakk-server-").FullName;

    protected LocalServer Server { get; private set; }

    protected ServerControls Controls => Server.Controls;

    protected ConcurrentQueue<string> Reports { get; } = [];

    /// <summary>What the game that hosts the server shows to be let in whatever else holds the server.</summary>
    protected const string HostKey = "aG9zdC1rZXktb2YtdGhlLXRlc3Rz";

    protected ServerOptions Options =>
        new ServerOptions
        {
            HostKey = Convert.FromBase64String(HostKey),
            PagePort = 0,
            Seed = 1,
            Time = clock,
            ConnectionTime = connectionTime,
            TimeZone = TimeZoneInfo.Utc,
            Report = Reports.Enqueue,
        }.WithControls();

    protected long Now => clock.Now.ToUnixTimeSeconds();

    public void Dispose()
    {
        callers.ForEach(caller => caller.Dispose());
        owned.ForEach(thing => thing.Dispose());
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Reports);
        GC.SuppressFinalize(this);
    }

    private protected ServerCaller Connect(bool toGate = false, string from = LocalServer.Host, string? hostKey = null)
    {
        callers.Add(new ServerCaller(Server, toGate, from, hostKey));
        return callers[^1];
    }

    private protected ServerCaller Captain(string nickName, string from = LocalServer.Host, string? hostKey = null) =>
        Connect(from: from, hostKey: hostKey).LogInAsCaptain(nickName);

    protected void Pass(TimeSpan time) => clock.Now += time;

    /// <summary>Lets connection time pass, a second at a time, leaving the calendar alone.</summary>
    protected void Elapse(int seconds) => connectionTime.Advance(seconds);

    /// <summary>How many timers the server has set on connection time, so that a test can wait for one before it lets time pass.</summary>
    protected int TimersSet => connectionTime.TimersMade;

    protected void Restart(ServerOptions? options = null)
    {
        Server.Dispose();
        Server = LocalServer.Start(Folder, options ?? Options);
    }

    /// <summary>
    /// Waits until the condition holds. The real-time limit only stops a hang: it counts from the last request that the server
    /// carried out, so a server that is still working through what it was sent is waited for however slow the machine.
    /// </summary>
    protected void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int handled = Handled(); ;)
        {
#pragma warning disable RS0030 // The server works in real time; the limit only ends a wait on one that has stopped.
            if (SpinWait.SpinUntil(condition, HangGuard))
                return;
#pragma warning restore RS0030
            if (Handled() is var now && now == handled)
                Assert.Fail($"Never true, and the server carried out nothing for {HangGuard.TotalSeconds} s: {what}");
            handled = now;
        }
    }

    /// <summary>Disposes of the thing with the test.</summary>
    private protected void Disposing(IDisposable thing) => owned.Add(thing);

    private protected static TcpClient Dial(int port, string from = LocalServer.Host)
    {
        var tcp = new TcpClient(new IPEndPoint(IPAddress.Parse(from), 0)) { ReceiveTimeout = 30_000 };
        tcp.Connect(LocalServer.Host, port);
        return tcp;
    }

    /// <summary>Whether the server closed the connection, rather than sending something.</summary>
    private protected static bool IsClosed(TcpClient tcp) => IsClosed(tcp.GetStream());

    /// <summary>Whether the server closed what the stream reads, rather than sending something: under TLS, the secured stream.</summary>
    private protected static bool IsClosed(Stream stream)
    {
        try
        {
            return stream.Read(new byte[1]) == 0;
        }
        catch (IOException problem) when (problem.InnerException is not SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return true;
        }
    }

    private int Handled() => Controls.Routes.Sum(Controls.TimesHandled);

    private sealed class StillClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 7, 15, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
