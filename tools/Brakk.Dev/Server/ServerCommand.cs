/*
 * Runs a LocalServer in the foreground until SIGINT or SIGTERM arrives. Run reads the options,
 * most of them through ReadOptions, hooks the signals, starts the server, prints how to join it
 * and blocks on an event that the signal handler sets. A stop by signal exits with 0, while a
 * folder in use or a socket, file or database error prints one line and exits with 1. Wrong
 * options end in a UsageException before the server starts.
 */
using System.Data.Common;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Brakk.Server;

namespace Brakk.Dev;

internal sealed class ServerCommand : IDevCommand
{
    private const int DefaultPort = 3200;

    public string Name => "server";

    public string Arguments =>
        "--data DIR [--port N] [--content DIR] [--page-port N] [--language NAME] [--maintenance TEXT] [--min-version N]";

    public string Summary => "Runs the game server alone, with its gate on 127.0.0.1:N and its certificate in DIR/server.pem.";

    public int Run(CommandLine line)
    {
        // These three options are read ahead of ReadOptions, because that method also finishes the
        // line.
        string folder = line.Option("--data") ?? throw new UsageException("--data is missing");
        string? maintenanceText = line.Option("--maintenance");
        int minVersion = line.Number("--min-version", 1);
        ServerOptions options = ReadOptions(line);

        // Declared before the two registrations, so that it is disposed after them.
        using var stop = new ManualResetEventSlim();
        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default handling keeps the process alive, so that Run can wake up and
            // dispose the server on its way out.
            signal.Cancel = true;
            stop.Set();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            using LocalServer server = LocalServer.Start(folder, options);
            server.MaintenanceText = maintenanceText;
            server.Controls.MinVersionCode = minVersion;
            Announce(server, options);
#pragma warning disable RS0030 // The command serves until Ctrl+C.
            stop.Wait();
#pragma warning restore RS0030
            return 0;
        }
        catch (FolderInUseException)
        {
            Console.Error.WriteLine($"dev: another server is serving {folder}; stop that one, or name another folder with --data");
            return 1;
        }
        catch (SocketException problem)
        {
            Console.Error.WriteLine($"dev: the server cannot start on port {options.GatePort}: {problem.Message}");
            return 1;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or DbException)
        {
            Console.Error.WriteLine($"dev: the server cannot start in {folder}: {problem.Message}");
            return 1;
        }
    }

    private static ServerOptions ReadOptions(CommandLine line)
    {
        var options = new ServerOptions
        {
            GatePort = Port(line, "--port", DefaultPort),
            PagePort = Port(line, "--page-port", ServerOptions.DefaultPagePort),
            ContentFolder = line.Option("--content"),
            MailLanguage = line.Option("--language") ?? "EN_GB",
        }.WithControls();
        line.Finish();
        // This has to precede PublishedLoad.Read, which would take a missing folder for one
        // without a table bundle and return null.
        if (options.ContentFolder != null && !Directory.Exists(options.ContentFolder))
            throw new UsageException($"there is no folder '{options.ContentFolder}'");

        // The games that it updates weigh their ships by the tables that it serves, and so does it.
        if (options.ContentFolder != null)
            options = options with { Load = PublishedLoad.Read(options.ContentFolder) };
        if (!Languages.All.Contains(options.MailLanguage))
            throw new UsageException($"--language is one of {string.Join(", ", Languages.All)}");
        return options;
    }

    /// <summary>
    /// Accepts 0 to 65535, so --port 70000 or --port -1 ends in a usage message. The pattern checks
    /// the range and names the number in one step.
    /// </summary>
    private static int Port(CommandLine line, string name, int fallback) =>
        line.Number(name, fallback) is >= 0 and <= ushort.MaxValue and int port
            ? port
            : throw new UsageException($"{name} is no port");

    /// <summary>
    /// Reads the ports from the started server and not from the options, where 0 is allowed too.
    /// The content address joins the command line only if a content folder is served.
    /// </summary>
    private static void Announce(LocalServer server, ServerOptions options)
    {
        string content = options.ContentFolder == null ? "" : $" --content-url {server.ContentUrl}";
        Console.WriteLine($"The gate is on {LocalServer.Host}:{server.GatePort}, the pages on {server.PageUrl}. To join:");
        Console.WriteLine($"  ./play --server {LocalServer.Host}:{server.GatePort} --trust {server.CertificatePath}{content}");
        Console.WriteLine("Ctrl+C stops the server.");
    }
}
