namespace Brakk.Desktop;

/// <summary>The log of this run in the data folder; that of the run before is kept beside it. Errors also go to the terminal.</summary>
internal sealed class LogFile : IDisposable
{
    private const long LongestLog = 20_000_000;
    private readonly Lock gate = new();
    private StreamWriter? writer;

    /// <exception cref="StartException">The log, or that of the run before, cannot be written.</exception>
    public LogFile(string folder)
    {
        string path = Path = System.IO.Path.Combine(folder, "brakk.log"),
            previous = System.IO.Path.Combine(folder, "brakk.previous.log");
        try
        {
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw StartException.Unwritable(previous, problem);
        }

        try
        {
            writer = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw StartException.Unwritable(path, problem);
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
        lock (gate)
        {
            try
            {
#pragma warning disable RS0030 // The log is read beside other programs' logs, so it is stamped with the local time.
                if (writer?.BaseStream.Position < LongestLog)
                    writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}");
#pragma warning restore RS0030
            }
            catch (IOException problem)
            {
                // A full disk must not take the game down through its log.
                writer = null;
                Console.Error.WriteLine($"The log stops here: {problem.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
