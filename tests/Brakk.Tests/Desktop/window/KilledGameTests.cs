using Brakk.Server;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Brakk.Tests;

/// <summary>
/// The real process meets SIGKILL at drawn moments. BRAKK_KILL_ROUNDS asks for more than two rounds, and BRAKK_KILL_SEED
/// draws the moments of an earlier run again. A moment is counted in the game's own terms, the lines of its log or the
/// frames after an input that it has taken, so one seed gives the same inputs and kills at the same line or frame, as soon
/// as the log or an answer shows it, which may be a few frames or lines later. How far the server's thread
/// and the uploads have got by then is not drawn.
/// </summary>
public sealed class KilledGameTests
{
    private const string LobbyEntered = "Advertisement MainStart", StartButtonShown = "LoadingFinish";

    // A newcomer's start ends at the nickname, with the tutorial's first step.
    private const string NicknameShown = "Tutorial step 101";
    private const int Hulls = 200;

    // Beyond these the start has ended and waits for the player, and the last upload has long been sent.
    private const int LongestStart = 40, LastUploadFrames = 120;

    private static readonly int Rounds = int.Parse(Environment.GetEnvironmentVariable("BRAKK_KILL_ROUNDS") ?? "2");
    private readonly ITestOutputHelper output;
    private readonly Random dice;
    private Vector2 firstHull;
    private string firstHullName = "";

    public KilledGameTests(ITestOutputHelper output)
    {
#pragma warning disable RS0030 // Each run kills at other moments; the seed is printed, so that a failure can be replayed.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("BRAKK_KILL_SEED"), out int given) ? given : Random.Shared.Next();
#pragma warning restore RS0030
        output.WriteLine($"The kill moments are drawn from BRAKK_KILL_SEED={seed}.");
        (this.output, dice) = (output, new Random(seed));
    }

    [Fact]
    public void AFirstStartThatIsCutShortLeavesNothingInTheWay()
    {
        for (int round = 0; round < Rounds; round++)
        {
            using var game = new RealGame();
            KillDuringTheStart(game, round);

            using TestGame next = DataFolders.Open(game.DataFolder);
            Assert.Null(next.Server.DamagedDatabasePath);
            next.RunUntil(() => UserInfoNetClient.Instance != null && NetworkClient.Instance.isConnect);
        }
    }

    // Dismantling only ever raises the count of spare parts, so a count that has fallen means something lost.
    [Fact]
    public void AGameKilledInPlayStartsAgainWithAllThatTheServerHadConfirmed()
    {
        using var game = new RealGame(PlayerWithHullsToDismantle);
        long confirmed = 0;
        for (int round = 0; round < Rounds; round++)
        {
            EnterLobby(game);
            long atStart = CommittedParts(game);
            Assert.InRange(atStart, confirmed, long.MaxValue);

            Dismantle(game);
            game.WaitUntil(() => CommittedParts(game) > atStart, "a dismantling is stored");
            int more = dice.Next(4), frames = dice.Next(LastUploadFrames);
            output.WriteLine(
                $"Round {round}: {more + 1} more dismantlings, then a kill once the game has played {frames} frames after the last tap.");
            for (; more >= 0; more--)
                Dismantle(game);
            long lastTap = game.Input.Frames;
            game.WaitUntil(() => game.Input.Frames >= lastTap + frames, $"{frames} frames pass");
            confirmed = CommittedParts(game);
            Assert.DoesNotContain(game.Log, line => line.Contains($" {LogLevel.Error} ", StringComparison.Ordinal));
            game.Kill();

            // Once more while it starts, which is when the database recovers from the last time.
            game.StartAgain();
            KillDuringTheStart(game, round);
            game.StartAgain();
        }

        EnterLobby(game);
        Assert.Equal(0, game.Terminate());
        Assert.InRange(DataFolders.StoredProfile(game.DataFolder).PlayerInfo.Part, confirmed, long.MaxValue);
    }

    private void KillDuringTheStart(RealGame game, int round)
    {
        int lines = 1 + dice.Next(LongestStart);
        output.WriteLine($"Round {round}: a kill once the start has logged its line {lines}, or has ended before.");
        game.WaitUntil(
            () => game.Log.Count(line => line != "") >= lines || game.HasLogged(StartButtonShown) || game.HasLogged(NicknameShown),
            $"{lines} lines are logged");
        game.Kill();
    }

    private static void EnterLobby(RealGame game)
    {
        game.WaitFor(StartButtonShown);
        game.Tap(nameof(LoadingPanel.StartGameOnClick));
        game.WaitFor(LobbyEntered);
    }

    /// <summary>The server replies only to what it has committed, and that much a second reader sees.</summary>
    private static long CommittedParts(RealGame game)
    {
        string path = Path.Combine(game.DataFolder, "server", Database.FileName);
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = new SqliteCommand(
            $"SELECT json ->> 'Part' FROM sections WHERE name = '{SectionNames.PlayerInfo}'", database);
        return (long)query.ExecuteScalar()!;
    }

    /// <summary>Dismantles the first hull of the pool, and ends with changes of ship, whose uploads are then under way.</summary>
    private void Dismantle(RealGame game)
    {
        game.Tap(nameof(FrameTabItemArea.TabConfigOnClick));
        game.Tap(firstHull, firstHullName);
        game.Tap(nameof(BrakkObjDetail.ToPartOnClick));
        game.Tap(nameof(ConfigureArea.SelectIndex2OnClick));
        game.Tap(nameof(ConfigureArea.SelectIndex1OnClick));
    }

    // The headless game that makes the folder also finds out where the first hull is.
    private void PlayerWithHullsToDismantle(string folder)
    {
#pragma warning disable RS0030 // The real process that takes this folder over runs on the real date.
        using var game = TestGame.Start(new TestOptions { StartTime = DateTimeOffset.UtcNow });
#pragma warning restore RS0030
        game.EditStoredProfile(Profiles.Veteran + (profile =>
            profile.BrakkPool.Hull = WorkshopGame.Records([.. Enumerable.Repeat(WorkshopGame.Sloop, Hulls)])));
        game.EnterLobby();
        game.Tap(nameof(FrameTabItemArea.TabConfigOnClick));
        game.Run(1);
        firstHull = WorkshopGame.At(BrakkPoolArea.Instance!.hullList[0]);
        firstHullName = Pointer.Pick(firstHull)!.Owner.Name;
        game.Restart(() => DataFolders.Copy(game.DataFolder, folder));
    }
}
