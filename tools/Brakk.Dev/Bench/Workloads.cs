namespace Brakk.Dev;

/// <summary>The heaviest things that a player can ask of the game.</summary>
internal static class Workloads
{
    public static TestOptions Watched { get; } = new() { IsWatched = true };

    /// <summary>Two full flagships that burn, poison and bomb each other in the last arena while the volcano erupts.</summary>
    public static BattleSetup HeaviestFight => new()
    {
        Own = Sturdy(Duel.Ship(140301, 241001, 240901, 240201, 240601, 340801, 340701)),
        Enemies = [Sturdy(Duel.Ship(140301, 240401, 240901, 240201, 231001, 340801, 340701))],
        Level = 7,
        Weather = WeatherState.VolcanoEruption,
    };

    /// <summary>Fills all three rows of the pool to their limit of 300.</summary>
    public static void FillPool(PlayerDataParam profile)
    {
        static List<BrakkObjParam> Row(string table)
        {
            int[] ids = [.. TableSource.Load(table).Rows.Select(row => row.Number)];
            return [.. Enumerable.Range(0, 300).Select(index => new BrakkObjParam(ids[index % ids.Length], 1))];
        }

        profile.BrakkPool = new BrakkPoolParam { Hull = Row("HullData"), Weapon = Row("WeaponData"), Item = Row("ItemData") };
    }

    // A hull at its highest level under weapons at their lowest makes the fight last.
    private static PlayerServerData Sturdy(PlayerServerData player)
    {
        player.BrakkConfigure!.Hull!.lv = 25;
        return player;
    }
}
