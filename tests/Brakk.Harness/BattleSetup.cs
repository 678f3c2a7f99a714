namespace Brakk.Harness;

/// <summary>A battle to put a game straight into, without the lobby and without asking a server for opponents.</summary>
public sealed record BattleSetup
{
    public const int Sloop = 110101;

    public BrakkConfigureParam Own { get; init; } = Ship(Sloop);

    /// <summary>Only the wanted game fights more than the first.</summary>
    public BrakkConfigureParam[] Enemies { get; init; } = [Ship(Sloop)];

    public GameMode Mode { get; init; } = GameMode.QuickGame;

    public WeatherState Weather { get; init; } = WeatherState.Normal;

    public int Level { get; init; } = 1;

    /// <summary>A hull with weapons and items in its first slots, all at level 1.</summary>
    public static BrakkConfigureParam Ship(int hull, params int[] parts)
    {
        return new BrakkConfigureParam { Hull = new(hull, 1), Weapon = Mounted(BrakkType.Weapon), Item = Mounted(BrakkType.Item) };

        List<BrakkObjParam> Mounted(BrakkType type) =>
            [.. parts.Where(id => BrakkIDTool.GetBrakkType(id) == type).Select((id, slot) => new BrakkObjParam(id, 1) { hullPointIndex = slot })];
    }

    /// <summary>Loads the battle scene and plays its first frame, after which the fight waits for its tap.</summary>
    public GameControl Enter(TestGame game)
    {
        game.World.MakeCurrent();
        if (PublicSceneObj.Instance == null)
            StartWithoutServer();

        PlayerData player = PlayerData.Instance;
        player.GameMode = Mode;
        player.playerData.PlayerInfo.HighestGameLevel = Level;
        player.QuickGameAllCount = Math.Max(player.QuickGameAllCount, 2);
        player.GuideData.gameSceneStartGameGuide = true;
        BrakkConfigureParam ship = player.GetSelectConfigureObj();
        (ship.Hull, ship.Weapon, ship.Item) = (Own.Hull, Own.Weapon, Own.Item);
        ActivityData.Instance.activityData.WeatherData =
            new WeatherParam { CurrentWeather = Weather, LastChangeTimeStamp = Clock.UnixSeconds };
        StoreOpponents([.. Enemies.Select(Rival)]);

        PublicSceneObj.Instance!.LoadScene(SceneType.GameScene);
        game.Step();
        return GameControl.Instance!;
    }

    /// <summary>As <see cref="Enter"/>, and taps to start the fight.</summary>
    public GameControl Fight(TestGame game)
    {
        GameControl battle = Enter(game);
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        return battle;
    }

    private static void StartWithoutServer()
    {
        SceneObject root = Templates.Instantiate(nameof(PublicSceneObj))!;
        root.KeepAcrossScenes();
        root.Require<PublicSceneObj>().Init();

        // The late services speak to a host, which a bare game has not.
        PublicSceneObj.Instance!.CancelCalls();
        PlayerData.Instance.playerData = new PlayerDataParam
        {
            PlayerInfo = new PlayerInfoParam { nickName = "Sea Otter", SelectCaptainId = 1, SelectConfigureIndex = 1 },
            GuideData = new GuideDataParam(),
            WebActivityData = new WebActivityDataParam(),
        };
    }

    private static PlayerServerData Rival(BrakkConfigureParam ship, int index) =>
        new(new PlayerInfoParam { nickName = index == 0 ? "Grey Gull" : $"Rival {index + 1}", SelectCaptainId = 6 + index }, ship, null);

    private void StoreOpponents(List<PlayerServerData> rivals)
    {
        PlayerServerData first = rivals[0];
        QuickGameData.Instance.enemyServerData = first;
        PracticeData.Instance.enemyServerData = first;
        ChallengeGameData.Instance.enemyServerData = first;
        LeagueGameData.Instance.fileData.data = [.. Enumerable.Repeat(first, 5)];
        WantedGameData.Instance.enemyServerDataList = rivals;
        WantedGameData.Instance.winStates = new bool[rivals.Count];
        FightRecordData.Instance.curRecord = new RecordItemParam
        {
            lPlayerInfo = new PlayerInfoParam { nickName = "Old Salt", SelectCaptainId = 3 },
            lBrakkConfigure = Own,
            rPlayerInfo = first.PlayerInfo,
            rBrakkConfigure = first.BrakkConfigure,
        };
    }
}
