/*
 * Stages fights between fixed ships and takes a picture of each at a chosen moment. Take goes
 * through the arenas, the weathers, the navy, a wanted fight, the readability cases and the
 * waiting screen. For a fight, Play boots a bare game, Cast fills in names, skill and captains,
 * and a callback drives the game to its moment and snaps it. That moment is either a fixed time or
 * a state of the battle that RunUntil waits for.
 */
using static Brakk.Harness.Duel;

namespace Brakk.Dev;

/// <summary>
/// The battle screen, a fight in every arena and in every weather, the navy and the end of a fight, and fights that must
/// read at a glance.
/// </summary>
internal sealed class ArenaShots : IShots
{
    /// <summary>
    /// Builds new setups at each read, as Cast writes into the one it is given. Other shots pick
    /// fights by position, so the order matters: Fights[1] is the one of level 2.
    /// </summary>
    private static BattleSetup[] Fights =>
    [
        new() { Level = 1, Own = Ship(110101, 210101, 210101), Enemies = [Ship(110301, 210501, 210101, 310201)] },
        new() { Level = 2, Own = Ship(120101, 220301, 220401, 220101, 320301), Enemies = [Ship(120201, 220201, 220801)] },
        new() { Level = 3, Own = Ship(120401, 220601, 220101, 320501), Enemies = [Ship(120301, 220901, 220501, 320601)] },
        new() { Level = 4, Own = Ship(130201, 230701, 230501), Enemies = [Ship(130101, 230701, 230101, 330701)] },
        new() { Level = 5, Own = Ship(130101, 230201, 231001, 330801), Enemies = [Ship(130301, 230601, 230501)] },
        new() { Level = 6, Own = Ship(140101, 241001, 240901), Enemies = [Ship(130201, 230901, 230801, 330401)] },
        new() { Level = 7, Own = Ship(140301, 240101, 240501, 240201), Enemies = [Ship(140201, 240701, 240301, 240801)] },
    ];

    public void Take(Studio studio)
    {
        foreach (BattleSetup fight in Fights)
            Play(studio, fight, (game, _) => SnapAfter(studio, game, 4.6f, $"Arena{fight.Level}"));
        // The remainder spreads the weathers over the first three fights: a weather of value 4
        // gets Fights[1].
        foreach (WeatherState weather in Enum.GetValues<WeatherState>())
            Play(studio, Fights[(int)weather % 3] with { Weather = weather },
                (game, battle) => SnapWeather(studio, game, battle, weather));
        Play(studio, new BattleSetup(), (game, battle) => SnapNavy(studio, game, battle));
        // The own ships of the first five fights become the enemies of one fight, so that
        // enemyHullIndex can move on to 1.
        PlayerServerData[] wanted = [.. Fights[..5].Select(fight => fight.Own)];
        Play(studio, Fights[1] with { Mode = GameMode.WantedGame, Enemies = wanted }, (game, battle) =>
        {
            game.RunUntil(() => battle.enemyHullIndex == 1);
            SnapAfter(studio, game, 0.4f, "WantedFight");
        });

        TakeReadability(studio);

        using var waiting = TestGame.Bare(studio.Options);
        // Calls Enter where Play calls Fight, so this game does not go through Play.
        Cast(Fights[0] with { Mode = GameMode.FightRecordGame }).Enter(waiting);
        SnapAfter(studio, waiting, 1, nameof(PanelType.GameMainUIPanel));
    }

    /// <summary>Whose ship is whose and whose hit is whose: after rams, in a mirror match, in a volley from the right.</summary>
    private static void TakeReadability(Studio studio)
    {
        Play(studio, Fights[1], (game, battle) =>
        {
            // The minimum makes the run wait for both ships: counts of 3 and 1 are not enough.
            game.RunUntil(() => Math.Min(battle.playerShip.brakkCountTimes, battle.enemyShip.brakkCountTimes) >= 2);
            SnapAfter(studio, game, 0.3f, "AfterTwoRams");
        });
        // A function and not a shared value, because Cast names the own ship first and the enemies
        // after it: one object on both sides would end up as Grey Gull twice.
        PlayerServerData Sloop() => Ship(110101, 210101, 210201, 310201);
        Play(studio, new BattleSetup { Own = Sloop(), Enemies = [Sloop()] }, (game, _) => SnapAfter(studio, game, 3.2f, "MirrorMatch"));
        Play(studio, Fights[3] with { Enemies = [Ship(130101, 230201, 230101)] }, (game, battle) =>
        {
            // The enemy's first weapon must be a RocketWeapon, or the cast throws, so keep a
            // launcher first when changing the ship above.
            var launcher = (RocketWeapon)battle.enemyShip.own_hull.weaponList[0]!;
            game.RunUntil(() => launcher.rocketIndex >= 2);
            SnapAfter(studio, game, 0.5f, "RightVolley");
        });
    }

    /// <summary>
    /// The game is disposed once the callback returns, so the callback must take its pictures
    /// before that.
    /// </summary>
    private static void Play(Studio studio, BattleSetup setup, Action<TestGame, GameControl> watch)
    {
        using var game = TestGame.Bare(studio.Options);
        watch(game, Cast(setup).Fight(game));
    }

    /// <summary>
    /// Changes the given setup in place and returns the same object for chaining. The enemy's
    /// captain follows from the level: level 3 gives 2 * 3 + 1 = 7.
    /// </summary>
    private static BattleSetup Cast(BattleSetup setup)
    {
        setup.Own.PlayerInfo.nickName = "Sea Otter";
        setup.Own.SkillData =
            new SkillParam { ApplySkillId = BrakkIDTool.MakeSkillId(1), CurrentApplySkillEffect = SkillType.AddHP };
        foreach (PlayerServerData enemy in setup.Enemies)
            (enemy.PlayerInfo.nickName, enemy.PlayerInfo.SelectCaptainId) = ("Grey Gull", 2 * setup.Level + 1);
        return setup;
    }

    private static void SnapAfter(Studio studio, TestGame game, float seconds, string name)
    {
        game.Run(seconds);
        studio.Snap(game, name);
    }

    /// <summary>
    /// Both percents are set only after the fight has run for 1.5 s, and the picture follows 1.62 s
    /// later, at 3.12 s.
    /// </summary>
    private static void SnapWeather(Studio studio, TestGame game, GameControl battle, WeatherState weather)
    {
        game.Run(1.5f);
        battle.enemyShip.shipWeather.thunderPercent = battle.enemyShip.shipWeather.catchPercent = 1;
        SnapAfter(studio, game, 1.62f, $"Weather{weather}");
    }

    /// <summary>
    /// Gets two pictures out of one fight, the second wait going on from where the first picture
    /// left the battle.
    /// </summary>
    private static void SnapNavy(Studio studio, TestGame game, GameControl battle)
    {
        game.RunUntil(() => GameMainUIPanel.Instance.isStartNavyKill);
        SnapAfter(studio, game, 2, "Navy");
        game.RunUntil(() => battle.isGameEnd);
        SnapAfter(studio, game, 0.35f, "Sinking");
    }
}
