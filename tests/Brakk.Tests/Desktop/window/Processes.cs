using System.Diagnostics;
using System.Runtime.InteropServices;
using Brakk.Desktop;

namespace Brakk.Tests;

internal static class Processes
{
    private const int SigTerm = 15;

    /// <param name="display">The only display that the process is told of; null for none.</param>
    /// <param name="environment">Variables to set for the process besides.</param>
    public static Process Start(
        string program, IEnumerable<string> arguments, string? display = null, IEnumerable<KeyValuePair<string, string>>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach ((string name, string value) in environment ?? [])
            start.Environment[name] = value;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display;
        // Whoever runs the tests should not have to listen to them.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start)!;
    }

    /// <summary>
    /// Waits for a process that should end of itself, such as one that must refuse to start, and gives its exit code and the
    /// lines that it wrote to both streams. Both streams must be redirected.
    /// </summary>
    /// <param name="patience">Only stops a process that wrongly went on running; it is then killed and its code is a kill's.</param>
    public static (int ExitCode, string[] Lines) Ended(Process process, TimeSpan patience)
    {
        Task<string> errors = process.StandardError.ReadToEndAsync(), output = process.StandardOutput.ReadToEndAsync();
#pragma warning disable RS0030 // Only a process that wrongly went on running is still there by then.
        if (!process.WaitForExit(patience))
            process.Kill();
        process.WaitForExit();
        string written = errors.GetAwaiter().GetResult() + output.GetAwaiter().GetResult();
#pragma warning restore RS0030
        return (process.ExitCode, written.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>The built game, as <c>./play</c> runs it.</summary>
    public static Process StartGame(string dataFolder, string? display, params string[] options) =>
        StartGame(dataFolder, display, [], options);

    public static Process StartGame(
        string dataFolder, string? display, IEnumerable<KeyValuePair<string, string>> environment, params string[] options) =>
        Start("dotnet", [typeof(GameSession).Assembly.Location, "--data", dataFolder, "--page-port", "0", .. options], display,
            environment);

    public static void Terminate(this Process process) => _ = kill(process.Id, SigTerm);

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
