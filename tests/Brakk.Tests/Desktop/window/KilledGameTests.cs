using Brakk.Server;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Brakk.Tests;

/// <summary>
/// The real process meets SIGKILL at random moments. BRAKK_KILL_ROUNDS asks for more than two rounds, and BRAKK_KILL_SEED
/// draws the moments of an earlier run again.
/// </summary>
public sealed class KilledGameTests
{
    private const string LobbyEntered = "Advertisement MainStart", StartButtonShown = "LoadingFinish";
    private const string FirstHull = "The first hull in the pool";
    private const int Hulls = 200;

    private static readonly int Rounds = int.Parse(Environment.GetEnvironmentVariable("BRAKK_KILL_ROUNDS") ?? "2");
    private readonly Dictionary<string, Vector2> places = [];
    private readonly Random dice;

    public KilledGameTests(ITestOutputHelper output)
    {
#pragma warning disable RS0030 // Each run kills at other moments; the seed is printed, so that a failure can be replayed.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("BRAKK_KILL_SEED"), out int given) ? given : Random.Shared.Next();
#pragma warning restore RS0030
        output.WriteLine($"The kill moments are drawn from BRAKK_KILL_SEED={seed}.");
        dice = new Random(seed);
    }

    [Fact]
    public void AFirstStartThatIsCutShortLeavesNothingInTheWay()
    {
        for (int round = 0; round < Rounds; round++)
        {
            using var game = new RealGame();
            game.WaitUntil(() => game.Log.Length > 0);
#pragma warning disable RS0030 // The kill moment is what is drawn.
            Thread.Sleep(dice.Next(800));
#pragma warning restore RS0030
            game.Kill();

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

            game.WaitUntil(() => Dismantle(game) > atStart, "a dismantling is stored");
            for (int more = dice.Next(4); more > 0; more--)
                Dismantle(game);
            confirmed = Dismantle(game);
            Assert.DoesNotContain(game.Log, line => line.Contains($" {LogLevel.Error} ", StringComparison.Ordinal));
            game.Kill();

            // Once more while it starts, which is when the database recovers from the last time.
            game.StartAgain();
            game.WaitUntil(() => game.Log.Length > 0);
#pragma warning disable RS0030 // The kill moment is what is drawn.
            Thread.Sleep(dice.Next(1000));
#pragma warning restore RS0030
            game.Kill();
            game.StartAgain();
        }

        EnterLobby(game);
        Assert.Equal(0, game.Terminate());
        Assert.InRange(DataFolders.StoredProfile(game.DataFolder).PlayerInfo.Part, confirmed, long.MaxValue);
    }

    private void EnterLobby(RealGame game)
    {
        game.WaitFor(StartButtonShown);
        game.Click(places[nameof(LoadingPanel.StartGameOnClick)]);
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

    /// <summary>Ends with changes of ship, whose uploads are still under way when it returns what is committed.</summary>
    private long Dismantle(RealGame game)
    {
        string[] taps =
        [
            nameof(FrameTabItemArea.TabConfigOnClick), FirstHull, nameof(BrakkObjDetail.ToPartOnClick),
            nameof(ConfigureArea.SelectIndex2OnClick), nameof(ConfigureArea.SelectIndex1OnClick),
        ];
        foreach (string tap in taps)
        {
#pragma warning disable RS0030 // Taps come at a hand's uneven pace, so that kills meet uploads at all stages.
            Thread.Sleep(dice.Next(50, 150));
#pragma warning restore RS0030
            game.Click(places[tap]);
        }

#pragma warning disable RS0030 // The kill falls at a drawn moment after the last tap.
        Thread.Sleep(dice.Next(40));
#pragma warning restore RS0030
        return CommittedParts(game);
    }

    // The headless game that makes the folder also finds out where the buttons are.
    private void PlayerWithHullsToDismantle(string folder)
    {
#pragma warning disable RS0030 // The real process that takes this folder over runs on the real date.
        using var game = TestGame.Start(new TestOptions { StartTime = DateTimeOffset.UtcNow });
#pragma warning restore RS0030
        void NoteButtons()
        {
            foreach (Touchable button in game.Visible<Touchable>().Where(button => Pointer.Pick(button.Centre) == button))
                places[button.Owner.Name] = button.Centre;
        }

        game.EditStoredProfile(Profiles.Veteran + (profile =>
            profile.BrakkPool.Hull = WorkshopGame.Records([.. Enumerable.Repeat(WorkshopGame.Sloop, Hulls)])));
        game.RunUntil(() => LoadingPanel.Instance is { startgameBtn.Active: true });
        game.Run(1);
        NoteButtons();
        game.EnterLobby();
        game.Tap(nameof(FrameTabItemArea.TabConfigOnClick));
        game.Run(1);
        game.Tap(places[FirstHull] = WorkshopGame.At(BrakkPoolArea.Instance!.hullList[0]));
        game.Run(1);
        NoteButtons();
        game.Restart(() => DataFolders.Copy(game.DataFolder, folder));
    }
}
