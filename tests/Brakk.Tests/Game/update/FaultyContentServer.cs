using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brakk.Tests;

/// <summary>Serves a folder over HTTP on loopback, with the faults that a real server cannot be told to have.</summary>
internal sealed class FaultyContentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string folder;
    private int stalls;

    public FaultyContentServer(string folder)
    {
        this.folder = folder;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    /// <summary>Each request so far, as "GET name 12" with the first byte asked for, or "HEAD name".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Given a bundle's file name, how many bytes of a reply's body get through before the connection is lost.</summary>
    public Func<string, int> BytesBeforeCut { get; set; } = _ => int.MaxValue;

    /// <summary>A cut connection stays open and silent.</summary>
    public bool Stalls { get; set; }

    /// <summary>How many replies have fallen silent so far.</summary>
    public int StallsBegun => Volatile.Read(ref stalls);

    public bool IgnoresRanges { get; set; }

    public bool HidesBundleLengths { get; set; }

    /// <summary>Zero bytes that a bundle's body carries beyond the length that its HEAD states.</summary>
    public int BundlePadding { get; set; }

    public void Dispose() => listener.Dispose();

    private async Task Accept()
    {
        while (true)
            _ = Answer(await listener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient connection)
    {
        using TcpClient client = connection;
        NetworkStream stream = client.GetStream();
        var reader = new StreamReader(stream);
        string[] request = (await reader.ReadLineAsync())!.Split(' ');
        int? from = null;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith("Range: bytes="))
                from = int.Parse(header["Range: bytes=".Length..^1]);
        }

        string name = request[1][1..];
        Requests.Enqueue($"{request[0]} {name} {from}".TrimEnd());
        (string head, byte[] body) = Reply(name, IgnoresRanges ? null : from);
        if (request[0] == "GET" && name.EndsWith(".7z") && BundlePadding > 0)
        {
            head = head.Replace($"Content-Length: {body.Length}", $"Content-Length: {body.Length + BundlePadding}");
            body = [.. body, .. new byte[BundlePadding]];
        }

        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {head}Connection: close\r\n\r\n"));
        if (request[0] == "HEAD")
            return;

        int sent = Math.Min(body.Length, name.EndsWith(".7z") ? BytesBeforeCut(name) : int.MaxValue);
        await stream.WriteAsync(body.AsMemory(0, sent));
        if (Stalls && sent < body.Length)
        {
            Interlocked.Increment(ref stalls);
            await reader.ReadToEndAsync();
        }
    }

    private (string Head, byte[] Body) Reply(string name, int? from)
    {
        string path = Path.Combine(folder, name);
        if (!File.Exists(path))
            return ("404 Not Found\r\nContent-Length: 0\r\n", []);

        byte[] file = File.ReadAllBytes(path), body = file[(from ?? 0)..];
        string status =
            from == null ? "200 OK" : $"206 Partial Content\r\nContent-Range: bytes {from}-{file.Length - 1}/{file.Length}";
        string length = HidesBundleLengths && name.EndsWith(".7z") ? "" : $"Content-Length: {body.Length}\r\n";
        return ($"{status}\r\n{length}", body);
    }
}
