using System.Globalization;
using System.Net.Sockets;

namespace Brakk.Tests;

/// <summary>
/// Puts questions to the real game over the socket that it listens on when asked to, and gives its answers. Each is
/// answered at the end of a frame, from the game's own state.
/// </summary>
internal sealed class AskedGame(string socket) : IDisposable
{
    private const string Refusal = "no:";
    private StreamReader? answers;
    private StreamWriter? questions;

    /// <summary>Why the game last refused an answer.</summary>
    public string LastRefusal { get; private set; } = "";

    /// <summary>What the game has taken in so far, or null while it does not listen.</summary>
    public Taken? Input => Ask("taken") is { } answer ? Taken.Read(answer) : null;

    /// <summary>Nothing is under way: no tween, delayed call or timed routine that will end of itself, and no input.</summary>
    public bool IsCalm => Ask("calm") != null;

    /// <summary>Where the widget of that name takes a press, once nothing is under way; else null.</summary>
    public Vector2? Where(string name) => Ask($"where {name}") is { } point ? Point(point) : null;

    /// <summary>The name of what a press at the point would reach, once nothing is under way; else null.</summary>
    public string? What(Vector2 point) => Ask(string.Create(CultureInfo.InvariantCulture, $"what {point.X} {point.Y}"));

    /// <summary>The text of the field that has the keyboard, or null.</summary>
    public string? Typed => Ask("typed");

    /// <summary>What the game answered, or null for a refusal or a game that does not listen yet.</summary>
    public string? Ask(string question)
    {
        if (questions == null && !Connect())
            return null;
        try
        {
            questions!.WriteLine(question);
            string answer = answers!.ReadLine() ?? throw new IOException("The game closed the socket.");
            if (!answer.StartsWith(Refusal, StringComparison.Ordinal))
                return answer;
            LastRefusal = answer;
            return null;
        }
        catch (IOException)
        {
            Dispose();
            return null;
        }
    }

    /// <summary>Forgets the connection, as for a game that has ended.</summary>
    public void Dispose()
    {
        answers?.Dispose();
        questions?.Dispose();
        (answers, questions) = (null, null);
    }

    private bool Connect()
    {
        var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            client.Connect(new UnixDomainSocketEndPoint(socket));
        }
        catch (SocketException)
        {
            client.Dispose();
            return false;
        }

        var stream = new NetworkStream(client, ownsSocket: true);
        (answers, questions) = (new StreamReader(stream), new StreamWriter(stream) { AutoFlush = true });
        return true;
    }

    private static Vector2 Point(string text)
    {
        string[] words = text.Split(' ');
        return new Vector2(float.Parse(words[0], CultureInfo.InvariantCulture), float.Parse(words[1], CultureInfo.InvariantCulture));
    }
}
