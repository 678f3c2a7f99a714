namespace Brakk.Game;

/// <summary>The league's five opponents.</summary>
public sealed class LeagueGameData : IJsonData<LeagueGameData>
{
    public FileDataParam fileData = new();
    public int curLeagueOppoIndex;

    public PlayerServerData? GetLeagueOppoData() => fileData.data?[curLeagueOppoIndex];

    public void IsShowLeagueGame(Action<bool> callback) =>
        callback(LeagueLevelData.Instance.GetPlayerLevelByScore(PlayerData.Instance.Score) > PlayerData.Instance.MaxScoreLevel);
}
