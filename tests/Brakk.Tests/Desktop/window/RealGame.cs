using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Brakk.Tests;

/// <summary>
/// The built game as a process in its real window, worked from outside with xdotool and watched through its log and its
/// picture. Points are in the game's units.
/// </summary>
internal sealed class RealGame : IDisposable
{
    // Only ever waited out by a test that is failing.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(50);

    private readonly VirtualScreen screen = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("brakk-").FullName;
    private Process process;
    private Vector2 size = new(Screen.Width, Screen.Height);
    private string? window;

    /// <param name="prepare">Fills the data folder before the start.</param>
    public RealGame(Action<string>? prepare = null)
    {
        prepare?.Invoke(dataFolder);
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
                throw new HarnessException($"Never true: {what}\n{string.Join('\n', Log.TakeLast(15))}");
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

    /// <summary>Presses and lets go with no time between, so that both reach the game within one frame.</summary>
    public void Click(Vector2 point) => Xdotool($"{MoveTo(point)} mousedown 1 mouseup 1");

    public void Press(Vector2 point) => Xdotool($"{MoveTo(point)} mousedown 1");

    public void Release() => Xdotool("mouseup 1");

    /// <summary>Moves at a hand's pace.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int steps = 8;
        IEnumerable<string> path = Enumerable.Range(1, steps).Select(step => MoveTo(Vector2.Lerp(from, to, (float)step / steps)));
        Xdotool(string.Join(" sleep 0.04 ", [$"{MoveTo(from)} mousedown 1", .. path, "mouseup 1"]));
    }

    public void Type(string word) => Xdotool($"windowfocus --sync {Window} type {word}");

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
        (process, window) = (Start(), null);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        screen.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private Process Start()
    {
        Process started = Processes.StartGame(dataFolder, screen.Display);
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
        return process.ExitCode;
    }

    private string MoveTo(Vector2 point)
    {
        Vector2 pixel = WindowPicture.ToPixel(point, size);
        return $"mousemove --window {Window} {(int)pixel.X} {(int)pixel.Y}";
    }

    private string Xdotool(string commands) => Encoding.UTF8.GetString(screen.Run("xdotool", commands.Split(' ')));
}
