using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using Brakk.Desktop;

namespace Brakk.Tests;

/// <summary>
/// The built game as a process in its real window, worked from outside with xdotool and watched through its log, its
/// picture and its answers to questions. Each input is sent once, when the game has said that what it is for is shown and
/// at rest, and each is followed by the game's word that it has been taken in. Points are in the game's units.
/// </summary>
internal sealed class RealGame : IDisposable
{
    // Only ever waited out by a test that is failing.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly VirtualScreen screen = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("brakk-").FullName;
    private readonly string socketFolder = Directory.CreateTempSubdirectory("brakk-ask-").FullName;
    private readonly AskedGame asked;
    private Process process;
    private Vector2 size = new(Screen.Width, Screen.Height);
    private string? window;

    /// <param name="prepare">Fills the data folder before the start.</param>
    public RealGame(Action<string>? prepare = null)
    {
        prepare?.Invoke(dataFolder);
        asked = new AskedGame(Path.Combine(socketFolder, "questions"));
        process = Start();
    }

    public string DataFolder => dataFolder;

    public string[] Log
    {
        get
        {
            string path = Path.Combine(dataFolder, "brakk.log");
            if (!File.Exists(path))
                return [];
            using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Split('\n');
        }
    }

    private string Window => window ??= Xdotool("search --sync --onlyvisible --name ^Brakk$").Trim();

    public bool HasLogged(string ending) => Log.Any(line => line.EndsWith(ending, StringComparison.Ordinal));

    public WindowPicture Look() => new(screen.Run("xwd", "-silent", "-nobdrs", "-id", Window));

    public void WaitFor(string logged) => WaitUntil(() => HasLogged(logged), $"the log says '{logged}'");

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
#pragma warning disable RS0030 // The game is another process, so it is looked at from outside until the condition holds or patience ends.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (process.HasExited || waited.Elapsed > Patience)
                throw new HarnessException($"Never true: {what} (the game said '{asked.LastRefusal}')\n{string.Join('\n', Log.TakeLast(15))}");
        }
#pragma warning restore RS0030
    }

    /// <summary>Waits for a picture of which something holds, and gives it.</summary>
    public WindowPicture WaitToSee(Func<WindowPicture, bool> sight, [CallerArgumentExpression(nameof(sight))] string what = "")
    {
        WindowPicture picture = null!;
        WaitUntil(() => sight(picture = Look()), what);
        return picture;
    }

    /// <summary>What the game has taken in so far.</summary>
    public Taken Input
    {
        get
        {
            Taken? taken = null;
            WaitUntil(() => (taken = asked.Input) != null, "the game answers");
            return taken!.Value;
        }
    }

    /// <summary>Waits until nothing is under way in the game.</summary>
    public void WhenCalm() => WaitUntil(() => asked.IsCalm, "the game is calm");

    /// <summary>Waits until nothing is under way and the widget of that name takes a press, and gives its middle.</summary>
    public Vector2 WhenReady(string name)
    {
        Vector2? point = null;
        WaitUntil(() => (point = asked.Where(name)) != null, $"{name} takes a press");
        return point!.Value;
    }

    /// <summary>Waits until nothing is under way and a press at the point reaches the widget of that name.</summary>
    public void WhenReady(Vector2 point, string name) => WaitUntil(() => asked.What(point) == name, $"a press at {point} reaches {name}");

    /// <summary>Waits until nothing is under way and something takes a press at the point, and gives its name.</summary>
    public string WhenReady(Vector2 point)
    {
        string? name = null;
        WaitUntil(() => (name = asked.What(point)) != null, $"something at {point} takes a press");
        return name!;
    }

    /// <summary>Taps the widget of that name once it is ready, and waits for the game to say that it was tapped.</summary>
    public void Tap(string name) => Tap(WhenReady(name), name);

    /// <summary>Taps the point once the widget of that name is ready there, and waits for the game to say that it was tapped.</summary>
    public void Tap(Vector2 point, string name)
    {
        WhenReady(point, name);
        int before = Input.Taps;
        Click(point);
        Taken after = default;
        WaitUntil(() => (after = Input).Taps > before, $"the game takes the tap on {name}");
        Assert.Equal((before + 1, name), (after.Taps, after.LastTapped));
    }

    public void Press(Vector2 point)
    {
        int before = Input.Presses;
        Xdotool($"{MoveTo(point)} mousedown 1");
        WaitUntil(() => Input.Presses > before, "the game takes the press");
    }

    public void Release() => Send("mouseup 1");

    /// <summary>Presses, moves in steps and lets go, each once the game has taken the one before.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int steps = 8;
        Press(from);
        for (int step = 1; step <= steps; step++)
            Send(MoveTo(Vector2.Lerp(from, to, (float)step / steps)));
        Release();
    }

    /// <summary>Types into the field that has the keyboard, and waits for the game to show the word there.</summary>
    public void Type(string word)
    {
        Xdotool($"windowfocus --sync {Window} type {word}");
        WaitUntil(() => asked.Typed == word, $"the field shows '{word}'");
    }

    public void Resize(int width, int height)
    {
        size = new Vector2(width, height);
        Xdotool($"windowsize --sync {Window} {width} {height}");
    }

    /// <returns>The exit code.</returns>
    public int CloseWindow() => Ended(() => screen.AskToClose(nint.Parse(Window)));

    /// <returns>The exit code.</returns>
    public int Terminate() => Ended(process.Terminate);

    /// <summary>SIGKILL.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Starts a game that has ended again, on the same data and with an empty log.</summary>
    public void StartAgain()
    {
        process.Dispose();
        File.Delete(Path.Combine(dataFolder, "brakk.log"));
        asked.Dispose();
        (process, window) = (Start(), null);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        asked.Dispose();
        screen.Dispose();
        Directory.Delete(dataFolder, recursive: true);
        Directory.Delete(socketFolder, recursive: true);
    }

    private Process Start()
    {
        Process started = Processes.StartGame(
            dataFolder, screen.Display, new Dictionary<string, string> { [Questions.Variable] = Path.Combine(socketFolder, "questions") });
        started.BeginOutputReadLine();
        started.BeginErrorReadLine();
        return started;
    }

    private int Ended(Action end)
    {
        end();
#pragma warning disable RS0030 // The limit only guards against a hung game; the wait ends when it exits.
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
#pragma warning restore RS0030
        Assert.DoesNotContain(Log, line => line.Contains($" {LogLevel.Error} ", StringComparison.Ordinal));

        // The libraries that the game is built with are the ones whose inside it knows, so it falls back on none of their
        // public ways.
        string[] fallbacks = ["The sound is fed once a frame", "The window's input is read once a frame"];
        Assert.DoesNotContain(Log, line => fallbacks.Any(fallback => line.Contains(fallback, StringComparison.Ordinal)));
        return process.ExitCode;
    }

    /// <summary>Presses and lets go with no time between, so that both reach the game within one frame.</summary>
    private void Click(Vector2 point) => Xdotool($"{MoveTo(point)} mousedown 1 mouseup 1");

    private string MoveTo(Vector2 point)
    {
        Vector2 pixel = WindowPicture.ToPixel(point, size);
        return $"mousemove --window {Window} {(int)pixel.X} {(int)pixel.Y}";
    }

    // One pointer event that the game takes in by itself.
    private void Send(string commands)
    {
        int before = Input.Events;
        Xdotool(commands);
        WaitUntil(() => Input.Events > before, $"the game takes '{commands}'");
    }

    private string Xdotool(string commands) => Encoding.UTF8.GetString(screen.Run("xdotool", commands.Split(' ')));
}
