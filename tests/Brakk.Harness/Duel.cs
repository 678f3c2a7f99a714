namespace Brakk.Harness;

/// <summary>The real battle scene in a bare game, with no server: one ship on the left against one or several on the right.</summary>
public sealed class Duel : IDisposable
{
    /// <summary>Loads the scene and leaves it waiting for the tap. Several opponents make it a wanted game.</summary>
    public Duel(
        PlayerServerData left, IReadOnlyList<PlayerServerData> opponents, WeatherState weather = default, TestOptions? options = null)
    {
        Game = TestGame.Bare(options);
        Scenes.Add(new SceneObject("Shipyard")).Add(new ShipCreator()).Init();
        ShipCreator.Instance.Owner.KeepAcrossScenes();
        BecomePlayer(left);
        ActivityData.Instance.activityData.WeatherData.CurrentWeather = weather;

        PlayerData.Instance.GameMode = opponents.Count > 1 ? GameMode.WantedGame : GameMode.QuickGame;
        QuickGameData.Instance.enemyServerData = opponents[0];
        WantedGameData.Instance.enemyServerDataList = [.. opponents];
        WantedGameData.Instance.winStates = new bool[opponents.Count];
        Scenes.Load(nameof(SceneType.GameScene));
        Game.Step();
        Control = Current<GameControl>.Required;
    }

    public TestGame Game { get; }

    public GameControl Control { get; }

    public BrakkShip Left => Control.playerShip;

    public BrakkShip Right => Control.enemyShip;

    /// <summary>A player whose ship is that hull with those parts at level 1, each in the next slot of its type.</summary>
    public static PlayerServerData Ship(int hull, params int[] parts)
    {
        List<BrakkObjParam> Mounted(BrakkType type) =>
        [
            .. parts.Where(id => BrakkIDTool.GetBrakkType(id) == type)
                .Select((id, slot) => new BrakkObjParam(id, 1) { hullPointIndex = slot }),
        ];

        var ship = new BrakkConfigureParam
        {
            Hull = new BrakkObjParam(hull, 1),
            Weapon = Mounted(BrakkType.Weapon),
            Item = Mounted(BrakkType.Item),
        };
        return new PlayerServerData(new PlayerInfoParam { nickName = "Skipper", SelectCaptainId = 1, HighestGameLevel = 1 }, ship, null);
    }

    /// <summary>Gives the tap that starts the fight.</summary>
    public Duel Start()
    {
        GameMainUIPanel.Instance.StartBrakkOnClick();
        return this;
    }

    /// <summary>Plays until a ship sinks, and gives the seconds that this took.</summary>
    public float RunToEnd(float longest = 40)
    {
        double start = Time.Now;
        Game.RunUntil(() => !Control.IsFighting, longest);
        return (float)(Time.Now - start);
    }

    public void Dispose() => Game.Dispose();

    private static void BecomePlayer(PlayerServerData player)
    {
        PlayerDataParam profile = PlayerData.Instance.playerData;
        (profile.PlayerInfo, profile.BrakkConfigure1) = (player.PlayerInfo, player.BrakkConfigure);
        profile.SkillData = player.SkillData ?? new SkillParam();
        profile.PlayerInfo.SelectConfigureIndex = 1;

        // Past the tutorial, and past the first games, which have no weather.
        profile.GuideData = new GuideDataParam { gameSceneStartGameGuide = true };
        profile.PlayerInfo.QuickGameAllCount = 10;
        PlayerData.Instance.RefreshData();
    }
}
