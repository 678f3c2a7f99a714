using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Brakk.Server;

/// <summary>Kestrel, with no host around it, serving sockets that were accepted elsewhere.</summary>
internal sealed class HttpServer : IConnectionListenerFactory, IConnectionListener, IDisposable
{
    private readonly Channel<Socket> accepted = Channel.CreateUnbounded<Socket>();
    private readonly SocketConnectionContextFactory connections = new(new SocketConnectionFactoryOptions(), NullLogger.Instance);
    private readonly KestrelServer kestrel;

    public HttpServer(WebSite site)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(EndPoint, listen => listen.Protocols = HttpProtocols.Http1);
        kestrel = new KestrelServer(Options.Create(options), this, NullLoggerFactory.Instance);
#pragma warning disable RS0030 // The page is served once the constructor returns.
        kestrel.StartAsync(site, CancellationToken.None).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public EndPoint EndPoint { get; } = new IPEndPoint(IPAddress.Loopback, 0);

    public void Serve(Socket socket)
    {
        if (!accepted.Writer.TryWrite(socket))
            socket.Dispose();
    }

    public void Dispose()
    {
#pragma warning disable RS0030 // Disposing is synchronous for the host that stops the server.
        Task.Run(kestrel.Dispose).GetAwaiter().GetResult();
#pragma warning restore RS0030
        connections.Dispose();
    }

    ValueTask<IConnectionListener> IConnectionListenerFactory.BindAsync(EndPoint endpoint, CancellationToken cancellation) =>
        new(this);

    async ValueTask<ConnectionContext?> IConnectionListener.AcceptAsync(CancellationToken cancellation) =>
        await accepted.Reader.WaitToReadAsync(cancellation) && accepted.Reader.TryRead(out Socket? socket)
            ? connections.Create(socket)
            : null;

    ValueTask IConnectionListener.UnbindAsync(CancellationToken cancellation)
    {
        accepted.Writer.TryComplete();
        return ValueTask.CompletedTask;
    }

    ValueTask IAsyncDisposable.DisposeAsync() => ValueTask.CompletedTask;
}
