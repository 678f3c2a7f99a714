using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Brakk.Desktop;

/// <summary>
/// One program that puts <see cref="Questions"/> to the game. Its answers are written on a task of its own, so that a program
/// that does not read them never holds the frame; once more than <see cref="MaxUnsent"/> of them wait, it is let go.
/// </summary>
internal sealed class Asker
{
    public const int MaxUnsent = 256;

    private readonly Socket socket;
    private readonly Action gone;
    private readonly Channel<string> answers =
        System.Threading.Channels.Channel.CreateBounded<string>(new BoundedChannelOptions(MaxUnsent) { SingleReader = true });
    private int isGone;

    /// <param name="socket">Its connection, which it owns.</param>
    /// <param name="gone">Told once, as it is let go, before the program can learn of it.</param>
    public Asker(Socket socket, Action gone)
    {
        this.socket = socket;
        this.gone = gone;
        Questions = new StreamReader(new NetworkStream(socket, ownsSocket: false));
        _ = WriteAllAsync();
    }

    /// <summary>What it asks, for one reader at a time.</summary>
    public StreamReader Questions { get; }

    /// <summary>Queues the answer without waiting; lets the asker go when too many wait already.</summary>
    public void Tell(string answer)
    {
        if (!answers.Writer.TryWrite(answer))
            LetGo();
    }

    /// <summary>Closes its connection, at once and for good; what it has not yet been sent is dropped.</summary>
    public void LetGo()
    {
        if (Interlocked.Exchange(ref isGone, 1) == 1)
            return;
        gone();
        answers.Writer.TryComplete();
        socket.Dispose();
    }

    private async Task WriteAllAsync()
    {
        try
        {
            await foreach (string answer in answers.Reader.ReadAllAsync())
                await socket.SendAsync(Encoding.UTF8.GetBytes(answer + "\n"));
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // It has gone, or has been let go.
        }
        finally
        {
            LetGo();
        }
    }
}
