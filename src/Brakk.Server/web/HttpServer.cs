using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Brakk.Server;

/// <summary>
/// Kestrel, with no host around it, serving sockets that were accepted elsewhere, at most a given number at once. At that bound,
/// a connection that is waiting for a request gives way to the caller, the oldest first, and only when every one is answering a
/// request does the oldest of all: so a program that holds connections open cannot shut a page out, and the process keeps
/// descriptors for the game's other ports.
/// </summary>
internal sealed class HttpServer : IConnectionListenerFactory, IConnectionListener, IDisposable
{
    /// <summary>How long a connection may wait for its next request, or take to send the headers of one.</summary>
    public static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(10);

    private readonly Channel<ConnectionContext> accepted = Channel.CreateUnbounded<ConnectionContext>();
    private readonly SocketConnectionContextFactory connections = new(new SocketConnectionFactoryOptions(), NullLogger.Instance);
    private readonly KestrelServer kestrel;
    private readonly int maxConnections;
    private readonly Lock guard = new();
    private readonly List<Visit> open = [];

    public HttpServer(WebSite site, int maxConnections)
    {
        this.maxConnections = maxConnections;
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.KeepAliveTimeout = IdleTime;
        options.Limits.RequestHeadersTimeout = IdleTime;
        options.Listen(EndPoint, listen => listen.Protocols = HttpProtocols.Http1);
        kestrel = new KestrelServer(Options.Create(options), this, NullLoggerFactory.Instance);
#pragma warning disable RS0030 // The page is served once the constructor returns.
        kestrel.StartAsync(new Watched(site, this), CancellationToken.None).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 0);

    public void Serve(Socket socket)
    {
        var visit = new Visit(connections.Create(socket));
        Visit? givingWay = null;
        lock (guard)
        {
            if (open.Count >= maxConnections)
            {
                givingWay = open.FirstOrDefault(other => other.Requests == 0) ?? open[0];
                open.Remove(givingWay);
            }

            open.Add(visit);
        }

        givingWay?.Connection.Abort();
        visit.Connection.ConnectionClosed.Register(() =>
        {
            lock (guard)
                open.Remove(visit);
        });
        if (!accepted.Writer.TryWrite(visit.Connection))
            visit.Connection.Abort();
    }

    public void Dispose()
    {
#pragma warning disable RS0030 // Disposing is synchronous for the host that stops the server.
        Task.Run(kestrel.Dispose).GetAwaiter().GetResult();
#pragma warning restore RS0030
        while (accepted.Reader.TryRead(out ConnectionContext? waiting))
            waiting.Abort();
        connections.Dispose();
    }

    ValueTask<IConnectionListener> IConnectionListenerFactory.BindAsync(EndPoint endpoint, CancellationToken cancellation) =>
        new(this);

    async ValueTask<ConnectionContext?> IConnectionListener.AcceptAsync(CancellationToken cancellation) =>
        await accepted.Reader.WaitToReadAsync(cancellation) && accepted.Reader.TryRead(out ConnectionContext? connection)
            ? connection
            : null;

    ValueTask IConnectionListener.UnbindAsync(CancellationToken cancellation)
    {
        accepted.Writer.TryComplete();
        return ValueTask.CompletedTask;
    }

    ValueTask IAsyncDisposable.DisposeAsync() => ValueTask.CompletedTask;

    private void CountRequest(IFeatureCollection features, int change)
    {
        string? id = features.Get<IHttpConnectionFeature>()?.ConnectionId;
        lock (guard)
        {
            if (open.Find(visit => visit.Connection.ConnectionId == id) is { } visit)
                visit.Requests += change;
        }
    }

    private sealed class Visit(ConnectionContext connection)
    {
        public ConnectionContext Connection { get; } = connection;

        /// <summary>The requests under way on the connection: 0 while it waits for one.</summary>
        public int Requests { get; set; }
    }

    /// <summary>The site, telling the server which connections have a request under way.</summary>
    private sealed class Watched(WebSite site, HttpServer server) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features)
        {
            server.CountRequest(features, +1);
            return site.CreateContext(features);
        }

        public Task ProcessRequestAsync(HttpContext context) => site.ProcessRequestAsync(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
            server.CountRequest(context.Features, -1);
            site.DisposeContext(context, exception);
        }
    }
}
