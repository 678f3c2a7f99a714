using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>
/// Listens at once, but starts the HTTP server only for the first caller: most runs of the game never have one.
/// </summary>
internal sealed class WebPort : IDisposable
{
    private readonly Listener listener;
    private readonly Lazy<HttpServer> server;

    public WebPort(ServerOptions options, Func<WebSite> site)
    {
        server = new Lazy<HttpServer>(() => new HttpServer(site(), options.MaxPageConnections));
        try
        {
            listener = new Listener(options.PagePort, Serve, options.Report, options.ConnectionTime);
        }
        catch (SocketException) when (options.PagePort != 0)
        {
            listener = new Listener(0, Serve, options.Report, options.ConnectionTime);
        }
    }

    public int Port => listener.Port;

    public void Dispose()
    {
        listener.Dispose();
        if (server.IsValueCreated)
            server.Value.Dispose();
    }

    private void Serve(Socket socket) => server.Value.Serve(socket);
}
