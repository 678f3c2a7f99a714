/*
 * Checks how the arena and the weather look and what the weather does to ships, weapons and
 * shells. A test describes a battle in a BattleSetup, brings it up on the shared game with Enter
 * or Fight, lets game time pass and then reads the scene or singletons such as BulletManager.
 * After Enter the ships wait for StartBrakkOnClick, which leaves room to set chances and health
 * first; Fight is for tests that need the battle under way. The test framework builds a new
 * instance for each case, so no battle state carries over from one to the next.
 */
using static Brakk.Harness.Duel;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class ArenaWeatherTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare(new TestOptions { IsWatched = true });

    /// <summary>
    /// Taken from the enum itself, so a newly added mode is tested without a change here.
    /// </summary>
    public static TheoryData<GameMode> Modes => [.. Enum.GetValues<GameMode>()];

    /// <summary>
    /// Searches the scene on each access instead of keeping the result, so it follows the battle
    /// just entered. It may be used only after Enter or Fight.
    /// </summary>
    private static EnvironmentManager Arena => Scenes.Find<EnvironmentManager>()!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The arena number is not simply the level: level 0 gets arena 1 and level 9 gets arena 7. The
    /// effect names are joined in the order of PSList, so their order matters too.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "")]
    [InlineData(2, 2, "")]
    [InlineData(3, 3, "")]
    [InlineData(4, 4, "xingxing shan_cloud01 shan_cloud02")]
    [InlineData(5, 5, "FX_scene5_pubu01 FX_scene5_liushui01")]
    [InlineData(6, 6, "xingxing")]
    [InlineData(9, 7, "FX_scene7_cloud01")]
    public void TheHighestLevelChoosesTheArena(int level, int arena, string effects)
    {
        new BattleSetup { Level = level }.Enter(game);
        game.Step();

        Assert.Equal($"EnvironmentBG{arena}", Arena.bg!.GetType().Name);
        // The colours are indexed from zero, so arena 5 reads entry 4.
        Assert.Equal(Arena.cameraColor[arena - 1], Arena.backdrop.Colour);
        // Only effects that sit inside the backdrop's own object count; others playing elsewhere
        // in the scene are left out.
        IEnumerable<BrakkPSParam> playing =
            BrakkPSManager.Instance.PSList.Where(effect => effect.psTrans!.IsInside(Arena.bg.Owner));
        Assert.Equal(effects, string.Join(' ', playing.Select(effect => effect.psName)));
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void EveryModeFightsInTheArenaOfTheHighestLevel(GameMode mode)
    {
        new BattleSetup { Mode = mode, Level = 5 }.Enter(game);
        game.Step();
        Assert.Equal("EnvironmentBG5", Arena.bg!.GetType().Name);
    }

    [Theory]
    [InlineData(WeatherState.Normal, "", 1)]
    [InlineData(WeatherState.RainStorm, "FX_xiayu", 0.5f)]
    [InlineData(WeatherState.Heat, "FX_gaowen", 1)]
    [InlineData(WeatherState.NavyComing, "", 1)]
    [InlineData(WeatherState.Thunder, "FX_xiayu", 0.5f)]
    [InlineData(WeatherState.Cold, "FX_XueHua", 1)]
    [InlineData(WeatherState.VolcanoEruption, "FX_WuMai", 1)]
    [InlineData(WeatherState.SeaMonster, "", 1)]
    [InlineData(WeatherState.Wind, "FX_GuaFong", 1)]
    [InlineData(WeatherState.KelpWinding, "haicao", 1)]
    public void EachWeatherHasItsLook(WeatherState weather, string effect, float brightness)
    {
        new BattleSetup { Weather = weather }.Enter(game);

        // The arena's first two children are passed over, so what remains is what the weather
        // added. An empty string therefore demands that nothing was added.
        Assert.Equal(effect, string.Concat(Arena.Owner.Children.Skip(2).Select(child => child.Name)));
        Assert.Equal((brightness, brightness), (Arena.bg!.seaRender.Brightness, Arena.bg.todarkObjList[0].Colour.G));
        // No level is set, so the colour comes from the first arena. At brightness 0.5 its blue
        // must be half of cameraColor[0].B.
        Assert.Equal(Arena.cameraColor[0].B * brightness, Arena.backdrop.Colour.B);
        Assert.Equal($"weather_{weather}", GameMainUIPanel.Instance.weatherIcon.Name, ignoreCase: true);
        Assert.Equal(weather == WeatherState.Cold, GameMainUIPanel.Instance.coldEffect.Active);
    }

    /// <summary>
    /// The freeze factor multiplies BeFrozenTime, while the shell speed and the anchor's damageCD
    /// are absolute: the eruption's 722.5 is 85 percent of the usual 850.
    /// </summary>
    [Theory]
    [InlineData(WeatherState.Normal, 1, 850, 1, false)]
    [InlineData(WeatherState.Heat, 0.5f, 850, 1, false)]
    [InlineData(WeatherState.Cold, 1.5f, 850, 1, true)]
    [InlineData(WeatherState.VolcanoEruption, 1, 722.5f, 1, false)]
    [InlineData(WeatherState.KelpWinding, 1, 850, 1.4f, false)]
    public void WeatherChangesFreezesShellsAnchorsAndTheSwell(
        WeatherState weather, float freezeFactor, float shellSpeed, float anchorTurn, bool isRocked)
    {
        GameControl battle = new BattleSetup { Weather = weather, Own = Ship(Sloop, Anchor, Cannon) }.Fight(game);
        // The cannon is aboard to supply a shell. The anchor is named first and so is
        // weaponList[0], whose damageCD is read below.
        game.RunUntil(() => BulletManager.Instace.bulletList.Count > 0, 2);
        Assert.Equal(shellSpeed, BulletManager.Instace.bulletList[0].Require<BulletBase>().bulletParam.speed, 1f);
        Assert.Equal(anchorTurn, battle.playerShip.own_hull.weaponList[0]!.damageCD, 0.01f);
        Assert.Equal(isRocked, Math.Abs(Degrees.Between(0, battle.enemyShip.Owner.Angle)) > 1);

        // Measures the freeze in game time, from BeFrozen until the first weapon thaws. The
        // tolerance of 0.05 leaves room for the thaw being noticed only between steps.
        double start = Time.Now;
        battle.playerShip.BeFrozen(default);
        game.RunUntil(() => !battle.playerShip.own_hull.weaponList[0]!.isFrozen, 3);
        Assert.Equal(freezeFactor * GameAttributeData.Instance.BeFrozenTime, Time.Now - start, 0.05);
    }

    [Fact]
    public void TheWindMaySpeedAShipUpOrHoldItBack()
    {
        var topSpeeds = new SortedSet<float>();
        // The wind's effect varies between ships and fights, so twenty fights with two ships each
        // are sampled to meet each outcome. The sorted set drops repeats, so a missing speed fails
        // the test just as a fourth one does.
        for (int fight = 0; fight < 20; fight++)
        {
            GameControl battle = new BattleSetup { Weather = WeatherState.Wind }.Enter(game);
            topSpeeds.UnionWith([MathF.Round(battle.playerShip.maxSpeed), MathF.Round(battle.enemyShip.maxSpeed)]);
        }

        Assert.Equal([140, 200, 260], topSpeeds);
    }

    [Fact]
    public void LightningTakesAShareOfWhatIsLeftEverySecondAndARailGunDrawsIt()
    {
        GameControl battle = new BattleSetup { Weather = WeatherState.Thunder, Enemies = [Ship(Galleon, Rail)] }.Enter(game);
        BrakkShip ship = battle.playerShip;
        ShipWeather own = ship.shipWeather, enemy = battle.enemyShip.shipWeather;
        // Lightning's chance depends on the ship's own load: the rail gun carrier gets GetValue3,
        // the other ship GetValue1.
        Assert.Equal((WeatherData.Instance.GetValue1(), WeatherData.Instance.GetValue3()),
            (own.thunderPercent, enemy.thunderPercent));
        game.Step(2);
        Assert.Equal(0, own.thunder2!.Owner.GetAll<Particles>().Sum(part => part.Count));

        (own.thunderPercent, own.damagePercent, ship.shipHp) = (1, 0.1f, 450);
        // With a chance of 1 and a share of 0.1, the first strike takes 45 of 450 and leaves 405.
        // The next, a second later, takes a tenth of 405, counted as 40, and leaves 365. A share
        // of the full health would have taken 45 again.
        GameMainUIPanel.Instance.StartBrakkOnClick();
        // Invincibility must not stop lightning, and it keeps other damage out of the sums below.
        ship.BeInvincible();
        game.Run(0.1f);
        Assert.Equal(405, ship.shipHp);
        Assert.NotEqual(0, own.thunder2.Owner.GetAll<Particles>().Sum(part => part.Count));
        game.Run(1);
        Assert.Equal(365, ship.shipHp);
    }

    [Fact]
    public void ATentacleHoldsAShipForTheRestOfThatFightOnly()
    {
        GameControl battle = new BattleSetup
        {
            Weather = WeatherState.SeaMonster,
            Mode = GameMode.WantedGame,
            Enemies = [Ship(Sloop), Ship(Sloop)],
        }.Enter(game);
        ShipWeather hazard = battle.playerShip.shipWeather;
        SceneObject tentacle = hazard.chushou!;
        Assert.False(tentacle.Active);

        // A certain catch during the first half second, then none, so the ship is seized once and
        // a later check cannot seize it again.
        hazard.catchPercent = 1;
        GameMainUIPanel.Instance.StartBrakkOnClick();
        game.Run(0.5f);
        hazard.catchPercent = 0;
        game.Run(1.5f);
        Assert.Equal((true, -150), (tentacle.IsActiveInScene, tentacle.Y));
        // The ship is still at its starting place two seconds into the fight, so the tentacle
        // really holds it.
        Assert.Equal(-750, battle.playerShip.Owner.X, 1f);

        // Wanted mode with a second enemy makes another fight follow. The pending check must be
        // cancelled at once, and the tentacle must be gone when that fight begins.
        battle.enemyShip.DestroyShip();
        Assert.False(hazard.IsCallPending("CheckMonsterByTime"));
        game.Run(1.1f);
        Assert.False(tentacle.IsAlive);
        Assert.Single(hazard.allPSObjList);
    }

    [Fact]
    public void TheLeviathanSinksOneShipOnceWoken()
    {
        GameControl battle = new BattleSetup().Fight(game);
        LeviathanControl monster = LeviathanControl.Instance;
        battle.playerShip.ShipStopMove();
        // Within reach of the hand but before the monster is woken, the ship must come to no harm.
        battle.playerShip.Owner.X = monster.leftHand.Owner.X + 200;
        game.Run(0.5f);
        Assert.True(battle.IsFighting);

        // Back at its starting place, the ship shows that the woken monster does not depend on
        // ships being near. Only one may sink, or the fight would have no clear loser.
        battle.playerShip.Owner.X = -750;
        monster.StartEndGame();
        game.RunUntil(() => !battle.IsFighting, 7);

        Assert.Equal((true, false), (battle.playerShip.isDead, battle.enemyShip.isDead));
        Assert.Equal(LeviathanControl.Awake, monster.body.PlayingName);
    }
}
