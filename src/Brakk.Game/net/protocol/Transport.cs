using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Brakk.Wire;

namespace Brakk.Game;

/// <summary>One established socket, plain or under TLS, that carries packages.</summary>
internal sealed class Transport : IDisposable
{
    private readonly Socket socket;
    private readonly string host;
    private readonly SslStream? tls;

    private Transport(Socket socket, string host, TransportKind kind)
    {
        this.socket = socket;
        this.host = host;
        Stream plain = new NetworkStream(socket, ownsSocket: true);
        tls = kind == TransportKind.Tls ? new SslStream(plain) : null;
        Packages = new PackageStream(tls ?? plain);
    }

    /// <summary>Usable once <see cref="AuthenticateAsync"/> has completed.</summary>
    public PackageStream Packages { get; }

    public static async Task<Transport> ConnectAsync(string host, int port, TransportKind kind, CancellationToken cancellation)
    {
        var addresses = await Dns.GetHostAddressesAsync(host, cancellation);
        var address = addresses
            .FirstOrDefault(one => one.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)
            ?? throw new SocketException((int)SocketError.HostNotFound);

        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(address, port, cancellation);
            return new Transport(socket, host, kind);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Runs the TLS handshake, if any. The server's certificate must be trusted and be issued for the host.</summary>
    /// <param name="trusted">The only root of trust; null for the system's trust store.</param>
    public Task AuthenticateAsync(X509Certificate2? trusted)
    {
        if (tls is null)
            return Task.CompletedTask;

        var options = new SslClientAuthenticationOptions { TargetHost = host };
        if (trusted is not null)
        {
            options.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { trusted },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }

        return tls.AuthenticateAsClientAsync(options);
    }

    /// <summary>Writes out what is queued and then tells the server that nothing more will come; reading goes on.</summary>
    public async Task FinishSendingAsync()
    {
        await Packages.FinishSendingAsync();
        try
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The connection is gone already, so there is nobody left to tell.
        }
    }

    public void Dispose() => Packages.Dispose();
}
