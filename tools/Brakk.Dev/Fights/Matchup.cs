/*
 * Lists the kinds of player whose odds are measured, each with a mode, a range of games played and
 * a function that draws a ship and a score. OddsCommand goes through All in order and calls Player
 * with dice seeded for one fight. The ships build on each other: Turned, HalfArmed and Upgraded
 * alter what Starter gives, while Seasoned borrows a seeded player's ship. All draws come from the
 * dice passed in, so adding or reordering one changes what a seed stands for.
 */
using Brakk.Server;

namespace Brakk.Dev;

/// <summary>A kind of player at some point of their career, in one mode.</summary>
/// <param name="QuickGames">How many they have behind them.</param>
/// <param name="Player">Draws one such player's ship and score.</param>
/// <param name="HasSkill">They use the skill that a seeded player of their score does.</param>
internal sealed record Matchup(
    string Title,
    GameMode Mode,
    (int Least, int Most) QuickGames,
    Func<Rng, (BrakkConfigureParam Ship, int Score)> Player,
    bool HasSkill = false)
{
    private const int Sloop = 110101, Cannon = 210101, Launcher = 210201, Spring = 310401;
    private const int SteepestAim = 70, SecondGameLevel = 400, FirstLeagueGate = 100;

    /// <summary>
    /// QuickGames counts the games already played, both ends included, while the titles name the
    /// game to come: "quick games 2 to 5" has 1 to 4 behind it. In each pair the ship is drawn
    /// before the score.
    /// </summary>
    public static IReadOnlyList<Matchup> All { get; } =
    [
        new("first game, tutorial ship", GameMode.QuickGame, (0, 0), dice => (Starter(dice), 0)),
        new("first game, cannon turned anyhow", GameMode.QuickGame, (0, 0), dice => (Turned(dice), 0)),
        new("first game, one weapon only", GameMode.QuickGame, (0, 0), dice => (HalfArmed(dice), 0)),
        new("quick games 2 to 5, tutorial ship", GameMode.QuickGame, (1, 4), dice => (Starter(dice), 0)),
        new("quick games 2 to 5, cannon turned anyhow", GameMode.QuickGame, (1, 4), dice => (Turned(dice), 0)),
        new("quick games 6 to 10, tutorial ship", GameMode.QuickGame, (5, 9), dice => (Starter(dice), 0)),
        new("quick games 6 to 10, cannon turned anyhow", GameMode.QuickGame, (5, 9), dice => (Turned(dice), 0)),
        new("later quick games, first upgrades", GameMode.QuickGame, (20, 40), dice => (Upgraded(dice), EarlyScore(dice))),
        new("wanted below 400, tutorial ship", GameMode.WantedGame, (3, 9), dice => (Starter(dice), EarlyScore(dice))),
        new("wanted below 400, cannon turned anyhow", GameMode.WantedGame, (3, 9), dice => (Turned(dice), EarlyScore(dice))),
        new("wanted below 400, first upgrades", GameMode.WantedGame, (5, 20), dice => (Upgraded(dice), EarlyScore(dice))),
        new("first leagues, tutorial ship", GameMode.LeagueGame, (3, 9), dice => (Starter(dice), GateScore(dice))),
        new("first leagues, first upgrades", GameMode.LeagueGame, (5, 20), dice => (Upgraded(dice), GateScore(dice))),
        new("quick games from game level 2, a ship of that level", GameMode.QuickGame, (40, 400), Seasoned, HasSkill: true),
        new("wanted from game level 2, a ship of that level", GameMode.WantedGame, (40, 400), Seasoned, HasSkill: true),
        new("leagues from game level 2, a ship of that level", GameMode.LeagueGame, (40, 400), Seasoned, HasSkill: true),
    ];

    /// <summary>
    /// Gives 0 to 399, since Range leaves out its upper end.
    /// </summary>
    private static int EarlyScore(Rng dice) => dice.Range(0, SecondGameLevel);

    /// <summary>
    /// Gives 100 to 499, so some of these players are past the score of 400 that EarlyScore stays
    /// below.
    /// </summary>
    private static int GateScore(Rng dice) => dice.Range(FirstLeagueGate, SecondGameLevel + FirstLeagueGate);

    /// <summary>The tutorial's parts, the weapons in either order and at the angle that they are mounted with.</summary>
    private static BrakkConfigureParam Starter(Rng dice) =>
        Duel.Ship(Sloop, dice.Value < 0.5f ? [Cannon, Launcher, Spring] : [Launcher, Cannon, Spring]).BrakkConfigure;

    /// <summary>
    /// Single needs exactly one cannon on the ship, which Starter provides in either order. The
    /// angle is a whole number from 0 to 70, hence the + 1.
    /// </summary>
    private static BrakkConfigureParam Turned(Rng dice)
    {
        BrakkConfigureParam ship = Starter(dice);
        ship.Weapon!.Single(weapon => weapon.id == Cannon).objRotate = dice.Range(0, SteepestAim + 1);
        return ship;
    }

    /// <summary>
    /// Starter mounts the two weapons in either order, so dropping the second leaves sometimes the
    /// cannon and sometimes the launcher. About half of these ships lose their items too.
    /// </summary>
    private static BrakkConfigureParam HalfArmed(Rng dice)
    {
        BrakkConfigureParam ship = Turned(dice);
        ship.Weapon!.RemoveAt(1);
        if (dice.Value < 0.5f)
            ship.Item!.Clear();
        return ship;
    }

    /// <summary>Every part raised by up to three levels, and still not aimed.</summary>
    private static BrakkConfigureParam Upgraded(Rng dice)
    {
        // Each part draws its own level: 2, 3 or 4.
        BrakkConfigureParam ship = Starter(dice);
        foreach (BrakkObjParam part in ship.Weapon!.Concat(ship.Item!).Append(ship.Hull!))
            part.lv = dice.Range(2, 5);
        return ship;
    }

    /// <summary>
    /// Ship and score come from the same seeded player, so they belong together. The skill is not
    /// part of the ship: OddsCommand adds it where HasSkill is set.
    /// </summary>
    private static (BrakkConfigureParam, int) Seasoned(Rng dice)
    {
        SeededPlayer peer = dice.Pick([.. SeededPlayers.All.Where(player => player.GameLevel > 1)]);
        return (SeededFight.RecordOf(peer).BrakkConfigure, (int)peer.Score);
    }
}
