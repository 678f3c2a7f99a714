namespace Brakk.Game;

/// <summary>The start scene: it applies the stored language, waits for the player's identity and loads the main scene.</summary>
public sealed class StartSceneBG : Component
{
    private static readonly string[] PlayerFiles =
    [
        "PlayerData", "EnemyData", "RankWantedGameData", "RankQuickGameData", "RankTopNData", "ShopGiftJsonData", "MessageData",
        "ChallengeGameData", "IslandInfoData", "ResVersionData", "FightRecordData", "LeagueGameData",
    ];

    public static StartSceneBG? Instance => Current<StartSceneBG>.Value;

    /// <summary>Without a uid the start scene stays.</summary>
    public void SetUidAndStartGame(string? uid) => Start(uid, clearsOtherPlayer: true);

    /// <summary>As <see cref="SetUidAndStartGame"/>, but keeps what another player left on the device.</summary>
    public void SetUid(string? uid) => Start(uid, clearsOtherPlayer: false);

    /// <summary>Deletes the local data if it belongs to another player.</summary>
    public void CheckAndClearData(string uid)
    {
        string stored = KeyValueToolData.Instance.GetString(NetworkClient.UidKey, "");
        if (stored.Length == 0 || stored == uid)
            return;

        foreach (string file in PlayerFiles)
            FileTool.DelectFile(file);
        Preferences.DeleteAll();
        KeyStorage.Delete(DesCode.PassWordName);
        FileTool.DelectFile(KeyValueToolData.fileName);
    }

    protected override void OnCreate()
    {
        Current<StartSceneBG>.Value = this;
        PlatformSetting.Instance.Init();
    }

    protected override void OnFirstFrame() => BuildSetting.Instance.language = (Language)SettingData.Instance.LanguageIndex;

    private void Start(string? uid, bool clearsOtherPlayer)
    {
        Log.Info("SetUid:" + UidMask.Of(uid));
        if (string.IsNullOrEmpty(uid))
            return;

        Log.Info("SetUid " + UidMask.Of(uid));
        if (clearsOtherPlayer)
            CheckAndClearData(uid);
        KeyValueToolData.Instance.SetString(NetworkClient.UidKey, uid);
        Log.Info("Set New uid");
        Scenes.Load(nameof(SceneType.MainScene));
    }
}
