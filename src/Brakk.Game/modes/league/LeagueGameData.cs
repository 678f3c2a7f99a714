using System.Diagnostics.CodeAnalysis;

namespace Brakk.Game;

/// <summary>
/// The league's five opponents. Their records are kept in a working file; who is beaten, and how often each was exchanged, is
/// kept in the profile and uploaded at every change, since a reconnect replaces the profile with the server's.
/// </summary>
public sealed class LeagueGameData : IJsonData<LeagueGameData>
{
    public const int SlotCount = 5;

    private const string fileName = "LeagueGameData";
    private static readonly TimeSpan CacheLife = TimeSpan.FromHours(24);

    public FileDataParam fileData;
    public int curLeagueOppoIndex;

    public LeagueGameData() => fileData = InitRecord<FileDataParam>(fileName);

    /// <summary>The score has outgrown the league rank, so the promotion fights stand in for the wanted runs.</summary>
    public static bool IsPromotionDue => League.maxScoreLevel < LevelOfScore;

    private static LeagueGameDataParam League => PlayerData.Instance.playerData.LeagueGameData;

    private static int LevelOfScore => LeagueLevelData.Instance.GetPlayerLevelByScore(PlayerData.Instance.Score);

    private static bool HasSlots =>
        League is { isWin.Count: SlotCount, changeOpponentTiems.Count: SlotCount, opponentIds.Count: SlotCount };

    /// <summary>Has the next lobby entry open the league, or the wanted map if the league is closed by then.</summary>
    public static void ReopenInLobby() => PanelAutoShowManager.Instance?.RegisterAutoShow(() =>
    {
        Instance.ShowLeagueOrMap();
        return true;
    });

    /// <summary>
    /// Opens the league if it is open, else the wanted map; only once, if asked again before the server answers, and not at
    /// all if the player has opened another screen meanwhile. That one would lie beneath it on the same layer, take touches
    /// through it and, when it closed, take the league's place on the stack.
    /// </summary>
    public void ShowLeagueOrMap()
    {
        PanelType askedOver = MainSceneUIControl.Instance?.TopBeneathReconnect ?? PanelType.None;
        IsShowLeagueGame(isLeague =>
        {
            PanelType type = isLeague ? PanelType.LeagueGamePanel : PanelType.WantedGamePanel;
            if (MainSceneUIControl.Instance is { } lobby
                && !lobby.panelStack.Contains(type)
                && lobby.TopBeneathReconnect == askedOver)
                lobby.Show(type);
        });
    }

    /// <summary>
    /// Answers false at once when the league is closed, true in a later frame when it is open and its opponents are ready, and
    /// not at all when they cannot be fetched.
    /// </summary>
    public void IsShowLeagueGame(Action<bool> callback)
    {
        int level = League.curScoreLevel = LevelOfScore;
        if (!IsPromotionDue)
        {
            callback(false);
            return;
        }

        DateTime now = Clock.Now;
        if (now - Util.TimeStamp2DateTime(League.refreshTimeStamp) <= CacheLife && HasSlots && IsFullList(fileData.data))
        {
            Loom.QueueOnMainThread(() => callback(true));
            return;
        }

        WantedGameNetClient.Instance.GetLeagueOpponent(level, list =>
        {
            if (!IsFullList(list))
            {
                Log.Error("The league's opponents are not five that can be fought.");
                return;
            }

            TakeOpponents(list);
            League.refreshTimeStamp = Util.DateTime2TimeStamp(now);
            SaveAndUpload();
            Loom.QueueOnMainThread(() => callback(true));
        });
    }

    public PlayerServerData? GetLeagueOppoData() => fileData.data?[curLeagueOppoIndex];

    public BrakkConfigureParam? GetLeagueConfigure() => GetLeagueOppoData()?.BrakkConfigure;

    public void SetCurLeagueOppo(int index) => curLeagueOppoIndex = index;

    public PlayerInfoParam? GetLeagueOppoDataByIndex(int index) => fileData.data?[index].PlayerInfo;

    public bool IsBeaten(int index) => League.isWin.ElementAtOrDefault(index);

    public int ExchangesOf(int index) => League.changeOpponentTiems.ElementAtOrDefault(index);

    /// <summary>A score within the player's stage, which an opponent shows in place of their own.</summary>
    public int GetRandonScore()
    {
        int level = PlayerData.Instance.GameLevel;
        int least = GameLevelUnlockData.Instance.GetMinScore(level);
        int limit = GameLevelUnlockData.Instance.GetMinScore(Math.Min(level + 1, PropertyTool.maxGameLevel));
        return limit > least ? Rng.Game.Range(least, limit) : least;
    }

    /// <summary>Replaces a slot's opponent; the caller has taken the price. A failed request never calls back.</summary>
    public void ChangeOpponent(int oppoIndex, Action? callback) =>
        WantedGameNetClient.Instance.RefreshOpponent(oppoIndex, ExchangesOf(oppoIndex), opponent =>
        {
            if (!opponent.IsUsable())
            {
                Log.Error("The league's new opponent cannot be fought.");
                return;
            }

            EnsureSlots();
            League.changeOpponentTiems[oppoIndex]++;
            Seat(oppoIndex, opponent);
            SaveAndUpload();
            if (callback is not null)
                Loom.QueueOnMainThread(callback);
        });

    /// <summary>Marks a slot as beaten. The last one completes the league level.</summary>
    public void WinOpponent(int oppoIndex)
    {
        EnsureSlots();
        LeagueGameDataParam league = League;
        league.isWin[oppoIndex] = true;
        if (!league.isWin.Contains(false))
        {
            league.maxScoreLevel = league.curScoreLevel;
            league.refreshTimeStamp = 0;
            (league.isWin, league.changeOpponentTiems, league.opponentIds) = ([], [], []);
        }

        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SetLeagueGameData();
    }

    private bool IsFullList([NotNullWhen(true)] List<PlayerServerData>? list) =>
        list is { Count: SlotCount } && list.TrueForAll(ValidataPlayerServerData);

    private void TakeOpponents(List<PlayerServerData> list)
    {
        if (!HasSlots || !IsFullList(fileData.data))
        {
            fileData.data = list;
            ResetSlots();
        }

        foreach (int slot in Enumerable.Range(0, SlotCount).Where(slot => !IsBeaten(slot)))
        {
            League.changeOpponentTiems[slot] = 0;
            Seat(slot, list[slot]);
        }
    }

    private void Seat(int slot, PlayerServerData opponent)
    {
        opponent.PlayerInfo.Score = GetRandonScore();
        fileData.data![slot] = opponent;
        League.opponentIds[slot] = opponent.userId;
    }

    // The upload that follows a fetch can be lost with the connection, and the profile then comes back without slots.
    private void EnsureSlots()
    {
        if (!HasSlots)
            ResetSlots();
    }

    private void ResetSlots()
    {
        League.curScoreLevel = LevelOfScore;
        League.opponentIds = [.. Enumerable.Range(0, SlotCount).Select(slot => fileData.data?.ElementAtOrDefault(slot)?.userId ?? "")];
        League.changeOpponentTiems = [.. new int[SlotCount]];
        League.isWin = [.. new bool[SlotCount]];
    }

    private void SaveAndUpload()
    {
        SaveData(Json.Write(fileData));
        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SetLeagueGameData();
    }
}
