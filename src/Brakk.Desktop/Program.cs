/*
 * Starts the game from the command line and turns the outcome into an exit code: 0 for a normal
 * end or help, 1 for a failed start or a crash, 2 for wrong usage. Main reads the options, then
 * Play claims the data folder, opens the window and runs the session's world in it.
 */
using System.Runtime.InteropServices;

namespace Brakk.Desktop;

internal static class Program
{
    private const string Usage = """
        Usage: ./play [options]
          --data DIR           keep everything in DIR, not in the usual per-user folder
          --server HOST:PORT   join the server with that gate, in place of starting one
          --trust FILE         the certificate of that server, as a PEM file
          --page-port N        the port of the server's activity page (8088)
          --content-url URL    update the content from that address
          --server-payments    make each simulated payment an order on the game's own server
        """;

    private static int Main(string[] arguments)
    {
        try
        {
            var line = new CommandLine(arguments);
            if (line.Flag("--help"))
            {
                Console.WriteLine(Usage);
                return 0;
            }

            SessionOptions options = PlayOptions.Read(line, UsualDataFolder());
            // Must follow Read, which removes the options it knows; before it, valid ones would be
            // refused too.
            line.Finish();
            return Play(options);
        }
        catch (UsageException problem)
        {
            Console.Error.WriteLine($"Brakk: {problem.Message}\n{Usage}");
            return 2;
        }
        catch (StartException problem)
        {
            Console.Error.WriteLine($"Brakk cannot start: {problem.Message}");
            return 1;
        }
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; DataFolderClaim.Take
    /// creates it.
    /// </summary>
    private static string UsualDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Brakk");

    private static int Play(SessionOptions options)
    {
        // The claim comes first because the log and crash reports write into this folder, and is
        // released last, since disposal runs in reverse.
        using var claim = DataFolderClaim.Take(options.DataFolder);
        using var log = new LogFile(options.DataFolder);
        using var crashes = new CrashReport(options.DataFolder, log);
        // Catches what the try block below cannot: exceptions that end the process from another
        // thread.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => crashes.Write(crash.ExceptionObject);

        // The session starts while the window opens.
        Assets.PrepareInBackground();
        Task<GameSession> starting = Task.Run(() => new GameSession(options with { Log = log.Write }));
        try
        {
            using var window = GameWindow.Open();
#pragma warning disable RS0030 // The entry point has nothing to do before the session has started.
            using GameSession session = starting.GetAwaiter().GetResult();
#pragma warning restore RS0030
            // Cancel stops the signal from ending the process at once, so the world is asked to
            // quit and the session can be disposed in order.
            void Quit(PosixSignalContext signal)
            {
                signal.Cancel = true;
                session.World.RequestQuit();
            }

            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
            window.Play(session.World);
            return 0;
        }
        catch (Exception crash) when (crash is not (StartException or UsageException))
        {
            // StartException and UsageException pass on to Main, which prints them without a crash
            // report. GetResult rethrows the session's own exception, not an AggregateException,
            // so the filter sees its real type.
            crashes.Write(crash);
            return 1;
        }
    }
}
