using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Sockets;
using System.Text;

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
/// It removes its socket when it ends, and deletes nothing else: what stands at the path is taken for a socket left by a killed
/// game only when it is empty, no folder and no link, and nobody answers on it. Only the user who runs the game may connect. It
/// holds at most <see cref="MaxAskers"/> askers and <see cref="MaxWaiting"/> questions of <see cref="MaxQuestionLength"/>
/// characters, and each asker's answers up to <see cref="Asker.MaxUnsent"/>; an asker beyond that is let go. The frame only ever
/// queues an answer, and never waits for an asker to read it.
/// </summary>
internal sealed class Questions : IDisposable, IPointerWatch
{
    public const string Variable = "BRAKK_QUESTIONS";

    public const int MaxAskers = 4, MaxWaiting = 64, MaxQuestionLength = 256;

    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly ConcurrentQueue<(string Question, Asker Asker)> asked = new();
    private long frames;
    private int askers, taken, presses, taps;
    private string lastTapped = "";

    private Questions(UnixDomainSocketEndPoint place, string path)
    {
        try
        {
            listener.Bind(place);

            // Before it listens, nobody can connect, so nobody else ever does.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            listener.Listen();
        }
        catch
        {
            listener.Dispose();
            throw;
        }

        _ = Task.Run(ListenAsync);
    }

    /// <summary>Null unless <see cref="Variable"/> names a socket, or when its path cannot be had, which is reported.</summary>
    public static Questions? FromEnvironment(Action<string> report) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? Listen(path, report) : null;

    /// <summary>Null when the path cannot be had, which is reported.</summary>
    public static Questions? Listen(string path, Action<string> report)
    {
        UnixDomainSocketEndPoint place;
        try
        {
            place = new UnixDomainSocketEndPoint(path);
        }
        catch (ArgumentOutOfRangeException)
        {
            report($"No questions are answered on {path}: at {Encoding.UTF8.GetByteCount(path)} bytes, the path is longer than "
                + "this system allows a socket's.");
            return null;
        }

        try
        {
            if (IsLeftOver(place, path))
                File.Delete(path);
            return new Questions(place, path);
        }
        catch (Exception problem) when (problem is SocketException or IOException or UnauthorizedAccessException)
        {
            report($"No questions are answered on {path}: {problem.Message}");
            return null;
        }
    }

    public void Took() => taken++;

    public void Pressed() => presses++;

    public void Tapped(string name) => (taps, lastTapped) = (taps + 1, name);

    /// <summary>Answers what was asked while the frame that has just ended ran.</summary>
    public void Answer()
    {
        frames++;
        while (asked.TryDequeue(out var question))
            question.Asker.Tell(AnswerTo(question.Question.Split(' ')));
    }

    /// <summary>Takes the socket's file away with it.</summary>
    public void Dispose() => listener.Dispose();

    private string AnswerTo(string[] words) => words switch
    {
        ["taken"] => $"{frames} {taken} {presses} {taps} {lastTapped}",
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

    // A game that was killed leaves its socket behind, empty, and nobody listens on it any more.
    private static bool IsLeftOver(UnixDomainSocketEndPoint place, string path)
    {
        var found = new FileInfo(path);
        if (!found.Exists || found.Length > 0 || found.LinkTarget != null)
            return false;
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(place);
            return false;
        }
        catch (SocketException problem) when (problem.SocketErrorCode == SocketError.ConnectionRefused)
        {
            return true;
        }
    }

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : null;

    private async Task ListenAsync()
    {
        try
        {
            while (true)
            {
                Socket socket = await listener.AcceptAsync();
                if (Interlocked.Increment(ref askers) > MaxAskers)
                {
                    Interlocked.Decrement(ref askers);
                    socket.Dispose();
                }
                else
                {
                    // Counted off before it learns that it was let go, so that it may come straight back.
                    _ = ReadAsync(new Asker(socket, () => Interlocked.Decrement(ref askers)));
                }
            }
        }
        catch (Exception problem) when (problem is SocketException or ObjectDisposedException)
        {
            // The game is ending.
        }
    }

    private async Task ReadAsync(Asker asker)
    {
        try
        {
            while (await ReadQuestionAsync(asker.Questions) is { } question && asked.Count < MaxWaiting)
                asked.Enqueue((question, asker));
        }
        catch (Exception problem) when (problem is IOException or ObjectDisposedException)
        {
            // Whoever asked has gone, or asked too much.
        }
        finally
        {
            asker.LetGo();
        }
    }

    private static async Task<string?> ReadQuestionAsync(StreamReader reader)
    {
        var question = new StringBuilder();
        var next = new char[1];
        while (await reader.ReadAsync(next) == 1)
        {
            if (next[0] == '\n')
                return question.ToString().TrimEnd('\r');
            if (question.Length == MaxQuestionLength)
                throw new IOException("The question is too long.");
            question.Append(next[0]);
        }

        return null;
    }
}
