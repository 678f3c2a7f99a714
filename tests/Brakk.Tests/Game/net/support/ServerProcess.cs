/*
 * Starts the server command of Brakk.Dev.dll as a child process on a given data folder and learns
 * from it how to connect. The constructor blocks until the child prints its first line, takes the
 * gate's port from that and then reads the certificate from the folder. Refusal uses the same
 * command line but waits for the child to end.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using System.Text.RegularExpressions;

namespace Brakk.Tests;

/// <summary><c>./dev server</c> in a process of its own. Disposing kills it, with no chance to finish anything.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private static readonly TimeSpan RefusalPatience = TimeSpan.FromMinutes(1);

    private readonly Process process;

    public ServerProcess(string folder)
    {
        process = Process.Start(StartInfo(folder, readsErrors: false))!;
        try
        {
            GatePort = int.Parse(GateAddress().Match(process.StandardOutput.ReadLine() ?? "").Groups[1].Value);
            Certificate = X509Certificate2.CreateFromPem(File.ReadAllText(Path.Combine(folder, "server.pem")));
        }
        catch
        {
            // A constructor that throws leaves the caller nothing to dispose, so the child has to
            // be killed here or it would outlive the test.
            Dispose();
            throw;
        }
    }

    public int GatePort { get; }

    public X509Certificate2 Certificate { get; }

    /// <summary>Runs a server that must refuse to start, and gives its exit code and what it wrote.</summary>
    public static (int ExitCode, string[] Lines) Refusal(string folder)
    {
        using Process refused = Process.Start(StartInfo(folder, readsErrors: true))!;
        return Processes.Ended(refused, RefusalPatience);
    }

    public void Dispose()
    {
        process.Kill();
        // Kill does not wait for the end; only after this are the child's ports and files released
        // for a successor on the same folder.
        process.WaitForExit();
        process.Dispose();
    }

    private static ProcessStartInfo StartInfo(string folder, bool readsErrors)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Brakk.Dev.dll");
        // Port 0 leaves the choice to the system, which is why the real port must be read from the
        // output.
        string[] arguments = [program, "server", "--data", folder, "--port", "0", "--page-port", "0"];
        return new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = readsErrors };
    }

    [GeneratedRegex(@"127\.0\.0\.1:(\d+)")]
    private static partial Regex GateAddress();
}
