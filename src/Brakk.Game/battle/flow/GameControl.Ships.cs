/*
 * Finds the opponents for the current game mode and builds the hulls for all the battle's fights
 * before the first one starts. CreateShipByGameMode picks the left side, asks OpponentsOf for the
 * others and has TryBuild fill the hull lists, which SelectHullToFight later reads by index.
 */
namespace Brakk.Game;

// Who fights whom in each mode.
public sealed partial class GameControl
{
    /// <summary>One hull for each fight.</summary>
    public readonly List<BrakkHull> selfHullList = [], enemyHullList = [];

    /// <summary>One opponent for each fight.</summary>
    public readonly List<PlayerServerData> enemyDataList = [];

    /// <summary>False, with an error logged, when there is nobody to fight or one of the ships cannot be built.</summary>
    private bool CreateShipByGameMode()
    {
        GameMode mode = PlayerData.Instance.GameMode;
        PlayerServerData left = mode == GameMode.FightRecordGame
            ? FightRecordData.Instance.lPlayerServerData
            : PlayerData.Instance.selfPlayerServerData;
        Hud.SetLeftPlayerInfo(left);
        // Missing opponents come as null and are dropped here, so a mode without any ends with an
        // empty list.
        enemyDataList.AddRange(OpponentsOf(mode).OfType<PlayerServerData>());
        if (enemyDataList.Count == 0)
        {
            Log.Error($"The {mode} has no opponent");
            return false;
        }

        // Builds a fresh left hull for each enemy, so three enemies give three hulls on either
        // side and equal indexes belong to the same fight. It stops at the first failure.
        return enemyDataList.TrueForAll(enemy => TryBuild(left, selfHullList) && TryBuild(enemy, enemyHullList));
    }

    private static PlayerServerData?[] OpponentsOf(GameMode mode) => mode switch
    {
        GameMode.QuickGame => [QuickGameData.Instance.GetEnemyData()],
        GameMode.PracticeGame => [PracticeData.Instance.GetEnemyData()],
        GameMode.WantedGame => [.. WantedGameData.Instance.GetEnemyData()],
        GameMode.ChallengeGame => [ChallengeGameData.Instance.GetEnemyData()],
        GameMode.FightRecordGame => [FightRecordData.Instance.rPlayerServerData],
        GameMode.LeagueGame => [LeagueGameData.Instance.GetLeagueOppoData()],
        _ => [],
    };

    private bool TryBuild(PlayerServerData side, List<BrakkHull> hulls)
    {
        if (side.BrakkConfigure is not { } configure || ShipCreator.Instance.CreateShip(configure, Owner) is not { } hull)
        {
            Log.Error($"The ship of {side.PlayerInfo?.nickName} has no known hull ({side.BrakkConfigure?.Hull?.id})");
            return false;
        }

        // Later fights' hulls exist from the start, so they must stay hidden until their turn.
        hull.SetActive(false);
        hulls.Add(hull);
        return true;
    }
}
