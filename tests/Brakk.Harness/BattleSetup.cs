namespace Brakk.Harness;

/// <summary>
/// A battle to put a game straight into, bare or logged in, without asking a server for opponents.
/// <see cref="Duel.Ship"/> makes its players.
/// </summary>
public sealed record BattleSetup
{
    private const int Sloop = 110101, LeagueSize = 5;

    /// <summary>A game that has logged in keeps its own name and skills, and takes only the ship.</summary>
    public PlayerServerData Own { get; init; } = Duel.Ship(Sloop);

    /// <summary>Only the wanted game fights more than the first.</summary>
    public IReadOnlyList<PlayerServerData> Enemies { get; init; } = [Duel.Ship(Sloop)];

    public GameMode Mode { get; init; } = GameMode.QuickGame;

    public WeatherState Weather { get; init; } = WeatherState.Normal;

    /// <summary>The player's highest game level, which chooses the arena.</summary>
    public int Level { get; init; } = 1;

    /// <summary>Loads the battle scene and plays its first frame, after which the fight waits for its tap.</summary>
    public GameControl Enter(TestGame game)
    {
        game.World.MakeCurrent();
        if (PublicSceneObj.Instance == null)
            StartWithoutServer();
        PreparePlayer(PlayerData.Instance);
        StoreOpponents();
        ActivityData.Instance.activityData.WeatherData =
            new WeatherParam { CurrentWeather = Weather, LastChangeTimeStamp = Clock.UnixSeconds };

        PublicSceneObj.Instance!.LoadScene(SceneType.GameScene);
        game.Step();
        return Current<GameControl>.Required;
    }

    /// <summary>As <see cref="Enter"/>, and taps to start the fight.</summary>
    public GameControl Fight(TestGame game)
    {
        GameControl battle = Enter(game);
        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        return battle;
    }

    private void StartWithoutServer()
    {
        PublicSceneObj root = Templates.Instantiate(nameof(PublicSceneObj))!.Require<PublicSceneObj>();
        root.Owner.KeepAcrossScenes();
        root.Init();

        // The late services speak to a host, which a bare game has not.
        root.CancelCalls();
        PlayerData.Instance.playerData = new PlayerDataParam
        {
            PlayerInfo = Own.PlayerInfo,
            SkillData = Own.SkillData ?? new SkillParam(),
            GuideData = new GuideDataParam(),
            WebActivityData = new WebActivityDataParam(),
        };
        PlayerData.Instance.SetSelectConfigureIndex(1);
    }

    private void PreparePlayer(PlayerData player)
    {
        player.GameMode = Mode;
        player.playerData.PlayerInfo.HighestGameLevel = Level;
        BrakkConfigureParam ship = player.GetSelectConfigureObj();
        (ship.Hull, ship.Weapon, ship.Item) = (Own.BrakkConfigure.Hull, Own.BrakkConfigure.Weapon, Own.BrakkConfigure.Item);

        // Past the tutorial, and past the first games, which have no weather.
        player.GuideData.gameSceneStartGameGuide = true;
        player.QuickGameAllCount = Math.Max(player.QuickGameAllCount, 2);
    }

    private void StoreOpponents()
    {
        PlayerServerData first = Enemies[0];
        QuickGameData.Instance.enemyServerData = first;
        PracticeData.Instance.enemyServerData = first;
        ChallengeGameData.Instance.enemyServerData = first;
        LeagueGameData.Instance.fileData.data = [.. Enumerable.Repeat(first, LeagueSize)];
        WantedGameData.Instance.enemyServerDataList = [.. Enemies];
        WantedGameData.Instance.winStates = new bool[Enemies.Count];
        FightRecordData.Instance.curRecord = new RecordItemParam
        {
            lPlayerInfo = Own.PlayerInfo,
            lBrakkConfigure = Own.BrakkConfigure,
            rPlayerInfo = first.PlayerInfo,
            rBrakkConfigure = first.BrakkConfigure,
            rSkillData = first.SkillData,
        };
    }
}
