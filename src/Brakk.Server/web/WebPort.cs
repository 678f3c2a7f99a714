using System.Net.Sockets;

namespace Brakk.Server;

/// <summary>
/// Listens at once, but starts the HTTP server only for the first caller: most runs of the game never have one.
/// </summary>
internal sealed class WebPort : IDisposable
{
    private readonly Listener listener;
    private readonly Lazy<HttpServer> server;

    public WebPort(int port, Func<WebSite> site, Action<string> report)
    {
        server = new Lazy<HttpServer>(() => new HttpServer(site()));
        try
        {
            listener = new Listener(port, Serve, report);
        }
        catch (SocketException) when (port != 0)
        {
            listener = new Listener(0, Serve, report);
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
