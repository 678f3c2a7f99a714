using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brakk.Desktop;

/// <summary>
/// Leaves a report of a crash in the data folder, and says where it is in the log and on the terminal. A crash for want of
/// memory or of file descriptors would leave nothing to write the report with, so some of each is set aside at the start and
/// given back first.
/// </summary>
internal sealed class CrashReport : IDisposable
{
    private const int ReservedBytes = 4 << 20;

    private readonly string folder;
    private readonly LogFile log;
    private byte[]? reserve = new byte[ReservedBytes];
    private SafeFileHandle? spare;

    /// <param name="folder">The data folder, which holds the log.</param>
    /// <param name="log">The log of this run.</param>
    public CrashReport(string folder, LogFile log)
    {
        this.folder = folder;
        this.log = log;
        spare = File.OpenHandle(log.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

        // Compiled now: compiling takes memory too.
        RuntimeHelpers.PrepareMethod(typeof(CrashReport).GetMethod(nameof(Write))!.MethodHandle);
    }

    /// <summary>Never throws, whatever the state of the process.</summary>
    public void Write(object crash)
    {
        reserve = null;
        Interlocked.Exchange(ref spare, null)?.Dispose();
        try
        {
#pragma warning disable RS0030 // The report is named for the person who looks for it, in their local time.
            string stem = Path.Combine(folder, $"crash-{DateTime.Now:yyyyMMdd-HHmmss}");
#pragma warning restore RS0030
            try
            {
                string path = WriteNew(stem, $"{RuntimeInformation.OSDescription}\n{RuntimeInformation.FrameworkDescription}\n\n{crash}\n");
                log.Write(LogLevel.Error, $"Brakk has crashed. The report is in {path}");
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                log.Write(LogLevel.Error, $"Brakk has crashed, and no report could be written ({problem.Message}):\n{crash}");
            }
        }
        catch (Exception)
        {
            // Nothing is left to tell it with; the runtime still says what ended the process.
        }
    }

    /// <summary>Writes a file of its own, so that a second crash in the same second, on another thread, keeps the first.</summary>
    /// <returns>Its path.</returns>
    private static string WriteNew(string stem, string text)
    {
        for (int number = 1; ; number++)
        {
            string path = number == 1 ? $"{stem}.txt" : $"{stem}-{number}.txt";
            try
            {
                using var writer = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write));
                writer.Write(text);
                return path;
            }
            catch (IOException) when (File.Exists(path) && number < 100)
            {
                // Taken by an earlier report.
            }
        }
    }

    public void Dispose() => Interlocked.Exchange(ref spare, null)?.Dispose();
}
