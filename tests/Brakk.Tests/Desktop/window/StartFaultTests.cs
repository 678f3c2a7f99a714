/*
 * Starts the real game as a child process in conditions where it must refuse to run, and checks
 * its exit code and what it writes. Each test prepares a fault, then calls Complaint, which starts
 * the game, waits for its end, checks the code and returns the lines. xUnit makes a new instance
 * for each test, so each has its own temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using Brakk.Desktop;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class StartFaultTests : IDisposable
{
    private const int RefusedStart = 1, UsageError = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string folder = Directory.CreateTempSubdirectory("brakk-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":59999", "no window with OpenGL could be opened")]
    public void Without_a_display_the_game_says_so(string? display, string reason) =>
        Assert.Contains(reason, Assert.Single(Complaint(folder, display)));

    [Fact]
    public void A_display_without_OpenGL_is_named_as_the_reason()
    {
        // The option goes to the X server, which then accepts clients but offers them no GLX.
        using var screen = new VirtualScreen("-extension", "GLX");

        Assert.Contains("no window with OpenGL could be opened", Assert.Single(Complaint(folder, screen.Display)));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named()
    {
        // Permissions would not stop a test that runs as root; a file in the folder's way stops anybody.
        string file = Path.Combine(folder, "file"), data = Path.Combine(file, "data");
        File.WriteAllText(file, "");

        // There is no display here either, yet the one line is about the folder, so the folder
        // must be checked first.
        Assert.Contains($"{data} cannot be written", Assert.Single(Complaint(data, null)));
    }

    [Fact]
    public void A_data_folder_that_another_copy_holds_is_left_untouched()
    {
        // The test itself holds the claim in the other copy's place, until the end of the method.
        using var claim = DataFolderClaim.Take(folder);
        File.WriteAllText(Path.Combine(folder, "brakk.log"), "the other copy's");
        string[] before = Directory.GetFileSystemEntries(folder);

        Assert.Contains("another running copy holds", Assert.Single(Complaint(folder, null)));
        Assert.Equal(before, Directory.GetFileSystemEntries(folder));
        // The listing compares names alone, so a log that was cut or appended to shows only here.
        Assert.Equal("the other copy's", File.ReadAllText(Path.Combine(folder, "brakk.log")));
    }

    [Fact]
    public void A_server_folder_that_another_server_serves_is_named()
    {
        using var screen = new VirtualScreen();
        string serverFolder = Path.Combine(folder, "server");
        // The server takes the subfolder only. The data folder stays free, and the game gets as
        // far as its own server.
        using var other = LocalServer.Start(serverFolder, new ServerOptions { PagePort = 0 });

        string line = Assert.Single(Complaint(folder, screen.Display));

        Assert.Contains($"another server is serving {serverFolder}, where this game keeps its own", line);
    }

    [Theory]
    [InlineData("keys.json")]
    [InlineData("preferences.json")]
    [InlineData("brakk.log")]
    [InlineData("lock")]
    [InlineData("server/server.db")]
    [InlineData("device-id", "device-id.spare")]
    public void A_folder_in_the_place_of_a_file_that_the_game_needs_is_named(string blocked, params string[] others)
    {
        using var screen = new VirtualScreen();
        // CreateDirectory makes parents too, so "server/server.db" gives a usable server folder
        // with only the database blocked.
        foreach (string name in (string[])[blocked, .. others])
            Directory.CreateDirectory(Path.Combine(folder, name));

        string line = Assert.Single(Complaint(folder, screen.Display));

        Assert.Contains($"{Path.Combine(folder, blocked)} cannot be written (a folder stands in its place)", line);
    }

    [Fact]
    public void An_unknown_option_is_named_above_the_usage()
    {
        string[] lines = Complaint(folder, null, UsageError, "--sail");

        Assert.Contains("--sail", lines[0]);
        Assert.StartsWith("Usage:", lines[1]);
        // A bad option must be refused before anything is written to the data folder.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>What a start that must fail writes to the terminal, after a refused start unless told otherwise.</summary>
    private static string[] Complaint(string dataFolder, string? display, int exitCode = RefusedStart, params string[] options)
    {
        using Process game = Processes.StartGame(dataFolder, display, options);
        (int ended, string[] lines) = Processes.Ended(game, Patience);
        Assert.Equal(exitCode, ended);
        return lines;
    }
}
