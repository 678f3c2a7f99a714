/*
 * Checks what the battle panel shows before and during a duel: the name, hit points, attack and
 * skill icon, and the clock that ends in the navy's arrival. Each test stages a BattleSetup in a
 * game of its own, using Enter where the panel alone matters and Fight where ships must act. It
 * then lets game time pass and reads the result through Hud.
 */
using static Brakk.Harness.Duel;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class BattleScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    private static GameMainUIPanel Hud => GameMainUIPanel.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("", 0)]
    [InlineData("Tenletters", 24)]
    [InlineData("海盗船长", 26)]
    public void ANameIsSizedByItsWidth(string name, int size)
    {
        var setup = new BattleSetup();
        setup.Enemies[0].PlayerInfo.nickName = name;

        setup.Enter(game);

        Assert.Equal((name, size), (Hud.littleEnemyNameText.Text, Hud.littleEnemyNameText.FontSize));
    }

    [Fact]
    public void AnOpponentWithoutPlayerInfoChangesNothing()
    {
        new BattleSetup().Enter(game);
        // The error has to be announced before the call that logs it.
        game.Log.ExpectError("敌人数据有问题！");

        // A record without player info must be turned down whole, so the index 2 given with it is
        // not taken either.
        Hud.SetEnemyInfo(new PlayerServerData(), 2);

        Assert.Equal(("Skipper", 1), (Hud.enemyNameText.Text, Hud.enemyindex));
    }

    [Fact]
    public void TheBarFallsWhileItsNumberStays()
    {
        BrakkShip ship = new BattleSetup().Fight(game).enemyShip;
        Sprite bar = Hud.enemyHP.hpProgress.changeSprite!;
        float full = bar.Width;

        ship.ShipBeAttack(new AttackParam(ship.shipMaxHP / 2));
        Assert.InRange(bar.Width / full, 0.48f, 0.54f);
        // With half the hit points gone, a hit of the full maximum takes more than is left, so
        // this also covers a bar driven past empty.
        ship.ShipBeAttack(new AttackParam(ship.shipMaxHP));

        Assert.False(bar.Owner.Active);
        Assert.Equal($"{ship.shipMaxHP}", Hud.enemyHP.hpText.Text);
        Assert.Equal(full, Hud.selfHP.hpProgress.changeSprite!.Width);
    }

    [Fact]
    public void PoisonLowersTheAttackShownForALinkedWeaponWithASkill()
    {
        const int linkedLauncher = 220201;
        PlayerServerData enemy = Ship(Junk, linkedLauncher);
        enemy.SkillData = new SkillParam { ApplySkillId = BrakkIDTool.MakeSkillId(2), CurrentApplySkillEffect = SkillType.AddAP };
        BrakkShip ship = new BattleSetup { Enemies = [enemy] }.Fight(game).enemyShip;
        WeaponBase weapon = ship.own_hull.Weapons.Single();
        int shownAtFirst = Hud.enemyAP.curAP, dealt = weapon.ap;
        // Both the link's factor and the skill's bonus must be at work here, or the poison checks
        // below would not cover their combination.
        Assert.True(weapon.ApAdditionPercent > 1 && ship.enemySkillAddAp >= 1);
        Assert.Equal(("skill_icon_2", false), (Hud.enemySkillIcon.Name, Hud.selfSkillIcon.Owner.Active));

        ship.BePoison(new AttackParam(0));
        game.Run(0.6f);
        Assert.Equal($"{weapon.ap}", Hud.enemyAP.apText.Text);
        Assert.True(Hud.enemyAP.curAP < shownAtFirst);

        game.Run(GameAttributeData.Instance.BePoisonTime);
        Assert.InRange(Hud.enemyAP.curAP, dealt - 1, dealt + 1);
    }

    [Theory]
    [InlineData(WeatherState.Normal)]
    [InlineData(WeatherState.NavyComing)]
    public void TheTimerMarksALongFightAndThenCallsTheNavy(WeatherState weather)
    {
        new BattleSetup { Weather = weather }.Fight(game);
        // Navy weather starts the clock ahead by GetValue1 seconds. Moving the start back by as
        // much lets both cases expect the same marks of 7 and 10.
        double start = Time.Now - (weather == WeatherState.NavyComing ? WeatherData.Instance.GetValue1() : 0);

        game.RunUntil(() => Hud.isFightTimeEnough);
        Assert.Equal(7, Time.Now - start, 0.1);
        game.RunUntil(() => Hud.isStartNavyKill);
        Assert.Equal(10, Time.Now - start, 0.1);
    }
}
