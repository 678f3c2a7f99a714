namespace Brakk.Harness;

/// <summary>
/// The real battle scene in a bare game, with no server: one ship on the left against one or several on the right.
/// </summary>
public sealed class Duel : IDisposable
{
    /// <summary>A little less than the distance at which the bows of the two shortest hulls touch.</summary>
    private const float ClosestApproach = 320;

    /// <summary>Loads the scene and leaves it waiting for the tap. Several opponents make it a wanted game.</summary>
    public Duel(
        PlayerServerData left, IReadOnlyList<PlayerServerData> opponents,
        WeatherState weather = default, TestOptions? options = null)
    {
        Game = TestGame.Bare(options);
        GameMode mode = opponents.Count > 1 ? GameMode.WantedGame : GameMode.QuickGame;
        Control = new BattleSetup { Own = left, Enemies = opponents, Mode = mode, Weather = weather }.Enter(Game);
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
        var info = new PlayerInfoParam { nickName = "Skipper", SelectCaptainId = 1, HighestGameLevel = 1 };
        return new PlayerServerData(info, ship, null);
    }

    /// <summary>Gives the tap that starts the fight.</summary>
    public Duel Start()
    {
        GameMainUIPanel.Instance.StartBrakkOnClick();
        return this;
    }

    /// <summary>Plays until a ship sinks, and gives the seconds that this took. Fails if the ships run into each other.</summary>
    public float RunToEnd(float longest = 40)
    {
        double start = Time.Now;
        Game.RunUntil(() => !Control.IsFighting || Right.Owner.X - Left.Owner.X < ClosestApproach, longest);
        if (Control.IsFighting)
            throw new HarnessException("The ships ran into each other");
        return (float)(Time.Now - start);
    }

    public void Dispose() => Game.Dispose();
}
