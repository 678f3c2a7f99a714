/*
 * Of turns a seed into a name and a profile edit, which Monkey applies to the stored profile
 * before the first turn. For a veteran, Profiles.Veteran runs first and the table's change second,
 * so the changes can lower or copy values that are already there.
 */
namespace Brakk.Harness;

/// <summary>Who the monkey starts as: a new player on odd seeds, and on even ones each kind of veteran in turn.</summary>
internal static class Players
{
    /// <summary>
    /// The order matters: seed 0 takes the first entry, 2 the second, and 10 the first again.
    /// </summary>
    private static readonly (string Name, Action<PlayerDataParam> Change)[] Veterans =
    [
        ("rich veteran near the top", profile =>
        {
            (profile.PlayerInfo.Gold, profile.PlayerInfo.Gem, profile.PlayerInfo.Part) = (5_000_000, 90_000, 400_000);
            StandJustBelow(profile, PropertyTool.maxGameLevel);
        }),
        ("veteran", _ => { }),
        ("veteran with a league to fight", profile => profile.LeagueGameData.maxScoreLevel--),
        ("penniless veteran", profile => (profile.PlayerInfo.Gold, profile.PlayerInfo.Gem, profile.PlayerInfo.Part) = (0, 0, 0)),
        ("veteran with a full pool, just promoted", profile =>
        {
            FillPool(profile.BrakkPool.Weapon!, BrakkType.Weapon);
            StandJustBelow(profile, profile.PlayerInfo.GameLevel + 1);
            // Must follow StandJustBelow, which sets both league levels equal.
            profile.LeagueGameData.preMaxScoreLevel--;
        }),
    ];

    /// <returns>A name, and what makes a fresh profile into that player's; nothing for a new player.</returns>
    public static (string Name, Action<PlayerDataParam>? Past) Of(int seed)
    {
        if (seed % 2 != 0)
            return ("new player", null);

        (string name, Action<PlayerDataParam> change) = Veterans[Math.Abs(seed / 2) % Veterans.Length];
        return (name, Profiles.Veteran + change);
    }

    private static void StandJustBelow(PlayerDataParam profile, int gameLevel)
    {
        PlayerInfoParam info = profile.PlayerInfo;
        LeagueGameDataParam league = profile.LeagueGameData;
        // One point short of the level, so the smallest gain in score reaches it.
        info.Score = info.HighestScore = GameLevelUnlockData.Instance.GetMinScore(gameLevel) - 1;
        info.GameLevel = info.HighestGameLevel = gameLevel - 1;
        league.curScoreLevel = league.maxScoreLevel = LeagueLevelData.Instance.GetPlayerLevelByScore(info.Score);
        league.preMaxScoreLevel = league.maxScoreLevel;
    }

    private static void FillPool(List<BrakkObjParam> row, BrakkType type)
    {
        // Copies the row from its start while it grows: A, B becomes A, B, A, B. An empty row
        // would throw.
        for (int i = 0; !PropertyTool.Instance.IsOverPoolMaxNum(type, row.Count + 2); i++)
            row.Add(new BrakkObjParam(row[i].id, row[i].lv));
    }
}
