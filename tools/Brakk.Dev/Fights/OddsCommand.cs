/*
 * Measures how often each kind of player in Matchup.All beats the opponents that a local server
 * offers, and prints one win rate per matchup without judging it. Run starts the server in a
 * temporary folder and registers a single account. Arrange turns that account into one drawn
 * player, asks for an opponent and returns the fight unplayed. Run then plays a matchup's fights
 * in parallel.
 */
using System.Text.Json.Nodes;
using Brakk.Content;
using Brakk.Server;

namespace Brakk.Dev;

internal sealed class OddsCommand : IDevCommand
{
    public string Name => "odds";

    public string Arguments => "[--count N] [--seed FIRST]";

    public string Summary => "How often a newcomer, and a player further on, beats whom the server's matchmaking offers.";

    public int Run(CommandLine line)
    {
        int count = line.Number("--count", 100), firstSeed = line.Number("--seed", 1);
        line.Finish();
        if (count < 1)
            throw new UsageException("--count must be at least 1");

        DirectoryInfo folder = Directory.CreateTempSubdirectory("brakk-odds-");
        try
        {
            // Declared inside the try, so the server is disposed before the finally block deletes
            // its folder.
            using var server = LocalServer.Start(folder.FullName, new ServerOptions { PagePort = 0, Seed = firstSeed }.WithControls());
            string account = server.Controls.Register("odds");
            foreach (Matchup matchup in Matchup.All)
            {
                // Arranging goes one seed at a time because each call rewrites the same account.
                // The spread completes it before any fight starts, and the fights no longer ask
                // the server.
                Func<bool>[] fights =
                    [.. Enumerable.Range(firstSeed, count).Select(seed => Arrange(server.Controls, account, matchup, seed))];
                Console.WriteLine($"{(float)fights.AsParallel().Count(isWon => isWon()) / count,5:P0}  {matchup.Title}");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return 0;
    }

    /// <summary>Makes the account one of the matchup's players and has the server find its opponent.</summary>
    /// <returns>The fight, which gives true if the account wins.</returns>
    private static Func<bool> Arrange(ServerControls server, string account, Matchup matchup, int seed)
    {
        // One dice serves player, games played, opponent and weather in turn, so the order of
        // these draws decides what a seed means.
        var dice = new Rng(seed);
        (BrakkConfigureParam ship, int score) = matchup.Player(dice);
        int played = dice.Range(matchup.QuickGames.Least, matchup.QuickGames.Most + 1);
        server.ReplaceSection(account, SectionNames.Ship1, Json.ToNode(ship)!.AsObject());
        server.EditSection(
            account, SectionNames.PlayerInfo, info => (info["Score"], info["QuickGameAllCount"]) = (score, played));

        JsonObject Ask(string route, JsonObject body) => server.Ask(account, route, body);
        JsonNode AnyOf(JsonObject list) => dice.Pick(list["data"]!.AsArray().ToArray())!;
        // The wanted and league routes reply with a list to pick from, the quick game route with
        // the opponent itself.
        JsonNode record = matchup.Mode switch
        {
            GameMode.WantedGame => AnyOf(Ask("getOpponent", [])),
            GameMode.LeagueGame => AnyOf(Ask("getLeagueOpponent", new() { ["scoreLevel"] = LeagueLevelOf(score) })),
            _ => Ask("getQuickGameGuidePlayer", new() { ["quickGameAllCount"] = played }),
        };

        // Ship is called with the hull alone to get a complete player record, whose configuration
        // is then replaced by the drawn ship.
        PlayerServerData own = Duel.Ship(ship.Hull!.id), opponent = Json.Read<PlayerServerData>(record.ToJsonString())!;
        own.BrakkConfigure = ship;
        // Takes the skill of the seeded player whose score is nearest.
        if (matchup.HasSkill)
            own.SkillData = SeededFight.RecordOf(SeededPlayers.All.MinBy(peer => Math.Abs(peer.Score - score))!).SkillData;
        // A first game has normal weather and draws no dice for it.
        WeatherState weather = played == 0 ? WeatherState.Normal : dice.Pick(Enum.GetValues<WeatherState>());
        return () =>
        {
            using var duel = new Duel(own, [opponent], weather, new TestOptions { Seed = seed });
            duel.Start().RunToEnd();
            return duel.Control.isWin;
        };
    }

    /// <summary>
    /// Counts the rows whose Score is reached, equality included: with rows at 0, 100 and 300, a
    /// score of 250 would give 2.
    /// </summary>
    private static int LeagueLevelOf(int score) =>
        TableSource.Load("LeagueLevelData").Rows.Count(level => level.Int("Score") <= score);
}
