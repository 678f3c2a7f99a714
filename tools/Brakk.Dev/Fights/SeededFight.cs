using Brakk.Server;

namespace Brakk.Dev;

/// <summary>One headless fight. Its seed picks two of the server's players of one league level, and the weather.</summary>
/// <param name="Failure">What went wrong: an error that the game logged, or a fight that did not end.</param>
internal sealed record SeededFight(
    int Seed, SeededPlayer Left, SeededPlayer Right,
    bool LeftWon = false, float Seconds = 0, int WinnerHp = 0, string? Failure = null)
{
    public static SeededFight Play(int seed)
    {
        var dice = new Rng(seed);
        SeededPlayer left = dice.Pick(SeededPlayers.All);
        SeededPlayer right =
            dice.Pick([.. SeededPlayers.All.Where(player => player != left && player.LeagueLevel == left.LeagueLevel)]);
        WeatherState weather = dice.Pick(Enum.GetValues<WeatherState>());
        try
        {
            using var duel = new Duel(RecordOf(left), [RecordOf(right)], weather, new TestOptions { Seed = seed });
            float seconds = duel.Start().RunToEnd();
            return new SeededFight(seed, left, right, duel.Control.isWin, seconds, Math.Max(duel.Left.shipHp, duel.Right.shipHp));
        }
        catch (HarnessException failure)
        {
            return new SeededFight(seed, left, right, Failure: failure.Message);
        }
    }

    /// <summary>The player as the game reads it from the server's reply.</summary>
    public static PlayerServerData RecordOf(SeededPlayer player) =>
        Json.Read<PlayerServerData>(player.RecordText(new ManualClock(new TestOptions().StartTime)))!;

    /// <summary>For each kind of weapon that only one side carried, whether that side won.</summary>
    public IEnumerable<(string Kind, bool Won)> WeaponOutcomes()
    {
        string[] left = KindsOf(Left), right = KindsOf(Right);
        return left.Except(right).Select(kind => (kind, LeftWon)).Concat(right.Except(left).Select(kind => (kind, !LeftWon)));
    }

    private static string[] KindsOf(SeededPlayer player) =>
        [.. player.Loadout.Weapons.Select(weapon => KindOf(TableSource.Load("WeaponData")[weapon.Id]))];

    // Mine throwers share the cannon's class, but play so differently that they are judged apart.
    private static string KindOf(TableRow weapon) =>
        weapon["BulletPrefabName"] == "mine_shell" ? "MineThrower" : weapon["Kind"].Replace("Weapon", "", StringComparison.Ordinal);
}
