using System.Net.Sockets;
using Brakk.Desktop;

namespace Brakk.Tests;

public sealed class QuestionsTests : IDisposable
{
    private const string KilledGamesSocket = "a socket that a killed game left", OtherGamesSocket = "a socket that a game listens on";

    private readonly string folder = Directory.CreateTempSubdirectory("brakk-questions-").FullName;
    private readonly List<string> reports = [];

    private string Path => System.IO.Path.Combine(folder, "questions");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null)]
    [InlineData(KilledGamesSocket)]
    [InlineData(OtherGamesSocket)]
    [InlineData("a file")]
    [InlineData("a folder")]
    public async Task OnlyASocketThatAKilledGameLeftIsReplacedAndTheGameTakesItsOwnAwayAtTheEnd(string? found)
    {
        using Questions? other = found == OtherGamesSocket ? Questions.Listen(Path, reports.Add) : null;
        if (found == KilledGamesSocket)
        {
            // A socket that is closed takes its file away with it, unless the file has moved.
            using var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            killed.Bind(new UnixDomainSocketEndPoint(Path + ".bound"));
            File.Move(Path + ".bound", Path);
        }
        else if (found == "a file")
        {
            File.WriteAllText(Path, "kept");
        }
        else if (found == "a folder")
        {
            Directory.CreateDirectory(Path);
        }

        bool isTaken = found is null or KilledGamesSocket;
        using (Questions? questions = Questions.Listen(Path, reports.Add))
        {
            Assert.Equal(isTaken, questions != null);
            Assert.Equal(isTaken ? [] : [true], reports.Select(report => report.Contains(Path, StringComparison.Ordinal)));
            if (questions != null)
            {
                // Only the user who runs the game may connect.
                if (!OperatingSystem.IsWindows())
                    Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path));
                using Socket asker = Connect();
                Assert.EndsWith(" 0 0 0 ", await AskAsync(questions, asker, "taken"));
            }
        }

        string left = Directory.Exists(Path) ? "a folder"
            : !File.Exists(Path) ? "nothing"
            : found == "a file" ? File.ReadAllText(Path) : "a socket";
        Assert.Equal(found switch { "a file" => "kept", "a folder" => "a folder", OtherGamesSocket => "a socket", _ => "nothing" }, left);
    }

    [Fact]
    public async Task AnAskerThatAsksTooMuchIsLetGoAndTheOthersAreAnswered()
    {
        using Questions questions = Questions.Listen(Path, reports.Add)!;
        using (Socket longWinded = Connect(), flooding = Connect())
        {
            longWinded.Send(Enumerable.Repeat((byte)'x', Questions.MaxQuestionLength + 1).ToArray());
            Assert.Equal(0, longWinded.Receive(new byte[1]));
            flooding.Send([.. Enumerable.Repeat("taken\n"u8.ToArray(), Questions.MaxWaiting + 1).SelectMany(line => line)]);
            Assert.Equal(0, flooding.Receive(new byte[1]));
        }

        // A frame's end answers what the flood had queued, into a socket that has gone.
        questions.Answer();
        Socket[] crowd = [.. Enumerable.Range(0, Questions.MaxAskers + 1).Select(_ => Connect())];
        try
        {
            Assert.Equal(0, crowd[^1].Receive(new byte[1]));
            questions.Took();
            questions.Pressed();
            questions.Took();
            questions.Tapped("Start");
            Assert.EndsWith(" 2 1 1 Start", await AskAsync(questions, crowd[0], "taken"));
        }
        finally
        {
            foreach (Socket asker in crowd)
                asker.Dispose();
        }
    }

    /// <summary>
    /// One that asks and never reads fills its socket with answers, a few hundred of them, and is let go once more wait;
    /// meanwhile every frame ends and the others are answered. It asks one question a frame.
    /// </summary>
    [Fact]
    public async Task AnAskerThatReadsNoAnswersNeverHoldsTheFrame()
    {
        using Questions questions = Questions.Listen(Path, reports.Add)!;
        using Socket silent = Connect(), other = Connect();

        // With the least room for what it sends, a question waits until the game has read the one before, rather than in a
        // heap that would be too many at once.
        silent.SendBufferSize = 1;

        // A frame that waited for the asker to read would never end.
        Task<bool> asked = Task.Run(() =>
        {
            for (int frame = 0; frame < 4_000; frame++)
            {
                try
                {
                    silent.Send("taken\n"u8);
                }
                catch (SocketException)
                {
                    return true;
                }

                questions.Answer();
            }

            return false;
        });

        // Only a test that is failing waits this long.
        Assert.True(await asked.WaitAsync(TimeSpan.FromSeconds(60)), "The asker that reads nothing was never let go.");
        Assert.EndsWith(" 0 0 0 ", await AskAsync(questions, other, "taken"));
    }

    [Fact]
    public void APathTooLongForASocketIsReportedAndNothingIsAnswered()
    {
        string path = System.IO.Path.Combine(folder, new string('q', 120));
        Assert.Null(Questions.Listen(path, reports.Add));
        Assert.Contains($"No questions are answered on {path}: at ", Assert.Single(reports));
        Assert.False(File.Exists(path));
    }

    private Socket Connect()
    {
        // Only a test that is failing waits this long for an answer.
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 60_000 };
        socket.Connect(new UnixDomainSocketEndPoint(Path));
        return socket;
    }

    // Answered at the end of each frame, as the window does, until the answer has come.
    private static async Task<string> AskAsync(Questions questions, Socket asker, string question)
    {
        var stream = new NetworkStream(asker, ownsSocket: false);
        using var reader = new StreamReader(stream);
        using var writer = new StreamWriter(stream) { AutoFlush = true };
        writer.WriteLine(question);
        Task<string?> answer = reader.ReadLineAsync();
        while (!answer.IsCompleted)
            questions.Answer();
        return await answer ?? "";
    }
}
