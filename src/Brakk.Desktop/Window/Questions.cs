using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;

namespace Brakk.Desktop;

/// <summary>
/// Answers a program that plays the window from outside, from the game's own state at the end of a frame, so that it sends
/// an input only once the game shows what the input is for, and learns when the game has taken it. It listens only when
/// <see cref="Variable"/> names a socket to listen on; a player's game never does. One question a line, one answer a line:
/// <list type="bullet">
/// <item><c>taken</c>: the frames played so far, the pointer events and the presses taken in, the taps that widgets had,
/// and the name of the last one tapped.</item>
/// <item><c>typed</c>: the text in the field that has the keyboard.</item>
/// <item><c>calm</c>: <c>yes</c>.</item>
/// <item><c>where NAME</c>: the middle of the widget of that name, where a press would reach it.</item>
/// <item><c>what X Y</c>: the name of the widget that a press at that point would reach.</item>
/// </list>
/// The last three answer only when nothing is under way (<see cref="World.UnderWay"/>), and else say <c>no</c> and why.
/// </summary>
internal sealed class Questions : IDisposable
{
    public const string Variable = "BRAKK_QUESTIONS";

    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly ConcurrentQueue<(string Question, StreamWriter Reply)> asked = new();
    private long frames;

    private Questions(string path)
    {
        // A game that was killed leaves its socket behind.
        File.Delete(path);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        _ = Task.Run(ListenAsync);
    }

    public static Questions? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new Questions(path) : null;

    /// <summary>Answers what was asked while the frame that has just ended ran.</summary>
    public void Answer()
    {
        frames++;
        while (asked.TryDequeue(out var question))
        {
            try
            {
                question.Reply.WriteLine(AnswerTo(question.Question.Split(' ')));
            }
            catch (Exception problem) when (problem is IOException or ObjectDisposedException)
            {
                // Whoever asked has gone.
            }
        }
    }

    public void Dispose() => listener.Dispose();

    private string AnswerTo(string[] words) => words switch
    {
        ["taken"] => $"{frames} {Pointer.Taken} {Pointer.Presses} {Pointer.Taps.Count} {Pointer.Taps.Last}",
        ["typed"] => TextEntry.Focused?.Text ?? "no: no field has the keyboard",
        ["calm" or "where" or "what", ..] when World.Current.UnderWay() is { } busy => "no: " + busy,
        ["calm"] => "yes",
        ["where", string name] => Reachable(name) is { } point
            ? string.Create(CultureInfo.InvariantCulture, $"{point.X} {point.Y}")
            : $"no: no {name} takes a press",
        ["what", string x, string y] when Number(x) is float left && Number(y) is float up =>
            Pointer.Pick(new Vector2(left, up))?.Owner.Name ?? "no: nothing takes a press",
        _ => "no: no such question",
    };

    private static Vector2? Reachable(string name)
    {
        foreach (Touchable button in Scenes.FindAll<Touchable>())
        {
            if (button is { IsRunning: true } && button.Owner.Name == name && Screen.Bounds.Contains(button.Centre)
                && Pointer.Pick(button.Centre) == button)
                return button.Centre;
        }

        return null;
    }

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null;

    private async Task ListenAsync()
    {
        try
        {
            while (true)
                _ = ReadAsync(await listener.AcceptAsync());
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // The game is ending.
        }
    }

    private async Task ReadAsync(Socket asker)
    {
        await using var stream = new NetworkStream(asker, ownsSocket: true);
        using var reader = new StreamReader(stream);
        await using var reply = new StreamWriter(stream) { AutoFlush = true };
        try
        {
            while (await reader.ReadLineAsync() is { } question)
                asked.Enqueue((question, reply));
        }
        catch (IOException)
        {
            // Whoever asked has gone.
        }
    }
}
