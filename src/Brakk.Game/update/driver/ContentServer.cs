using System.Net;
using System.Net.Http.Headers;

namespace Brakk.Game;

/// <summary>Fetches the files of a content server. Touches nothing of the running game, so any thread may use it.</summary>
/// <param name="address">Each file's name is appended to this.</param>
/// <param name="patience">How long the server may stay silent before a request fails.</param>
/// <param name="time">What measures the patience.</param>
public sealed class ContentServer(string address, TimeSpan patience, TimeProvider time) : IDisposable
{
    private const int ChunkBytes = 1024;

    private readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    public string UrlOf(string fileName) => address + fileName;

    public async Task<string> GetText(string fileName)
    {
        using CancellationTokenSource limit = Limit();
        return await http.GetStringAsync(UrlOf(fileName), limit.Token).ConfigureAwait(false);
    }

    /// <summary>Completes the file at <paramref name="path"/>, keeping the bytes that it already has.</summary>
    /// <param name="isClose">Asked before every write; true stops the download.</param>
    /// <param name="mostBytes">A longer file is refused before a byte of it is written.</param>
    /// <returns>
    /// Whether the file is whole. A transfer or file error is thrown, as is a file that the disk has no room for.
    /// </returns>
    public async Task<bool> Download(string fileName, string path, Func<bool> isClose, long mostBytes = ContentBundle.MostBytes)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        long length = await GetLength(fileName).ConfigureAwait(false);
        if (file.Length >= length)
            return true;
        if (length > mostBytes)
            throw new InvalidDataException($"{fileName} is {length} bytes long, more than the {mostBytes} that a bundle may have");
        DataFolder.NeedRoom(path, length - file.Length);

        using var request = new HttpRequestMessage(HttpMethod.Get, UrlOf(fileName));
        request.Headers.Range = new RangeHeaderValue(file.Length, null);
        using HttpResponseMessage reply = await Send(request).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();

        // A server that does not know ranges sends the whole file.
        if (reply.StatusCode != HttpStatusCode.PartialContent)
            file.SetLength(0);
        else if (reply.Content.Headers.ContentRange?.From != file.Length)
            throw new HttpRequestException($"{fileName} came with another range than was asked for");

        file.Seek(0, SeekOrigin.End);
        await Append(reply.Content, file, length, isClose).ConfigureAwait(false);
        return file.Length >= length;
    }

    public void Dispose() => http.Dispose();

    private async Task<long> GetLength(string fileName)
    {
        using var request = new HttpRequestMessage(HttpMethod.Head, UrlOf(fileName));
        using HttpResponseMessage reply = await Send(request).ConfigureAwait(false);
        return reply.EnsureSuccessStatusCode().Content.Headers.ContentLength
            ?? throw new HttpRequestException($"The server does not tell the length of {fileName}");
    }

    private CancellationTokenSource Limit() => new(patience, time);

    /// <summary>Waits for the head of the reply; reading the body has a limit of its own.</summary>
    private async Task<HttpResponseMessage> Send(HttpRequestMessage request)
    {
        using CancellationTokenSource limit = Limit();
        return await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
    }

    /// <summary>Writes the body until it ends, or the file has the length that the server stated before.</summary>
    private async Task Append(HttpContent content, FileStream file, long length, Func<bool> isClose)
    {
        using Stream body = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var silence = new CancellationTokenSource(Timeout.InfiniteTimeSpan, time);
        byte[] chunk = new byte[ChunkBytes];
        while (file.Length < length)
        {
            silence.CancelAfter(patience);
            int count = await body.ReadAsync(chunk.AsMemory(0, (int)Math.Min(ChunkBytes, length - file.Length)), silence.Token)
                .ConfigureAwait(false);
            if (count == 0 || isClose())
                return;
            file.Write(chunk, 0, count);
        }
    }
}
