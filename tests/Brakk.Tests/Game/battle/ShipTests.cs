/*
 * Plays whole duels between ships and checks their course and outcome: ramming, the first game's
 * balance, repeatability, skills, poison, burns, freezes and the change from one fight to the
 * next. Each test builds its ships with Duel.Ship, starts a Duel and lets it run to its end or for
 * a set time. Some act on the ships directly in between, to bring about a state at a known moment.
 * Each duel has its own game, which ends when the duel is disposed.
 */
using Brakk.Content;
using System.Numerics;
using Brakk.Dev;
using Brakk.Engine;
using Brakk.Game;
using Brakk.Harness;
using Brakk.Server;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class ShipTests
{
    [Fact]
    public void UnarmedShipsOfAnyHullsRamFiveTimesShoveAndFallToTheNavy()
    {
        int[] hulls;
        // A game is opened just to read the hull table and is closed again before the duels begin.
        // Ids ending in 01 are kept.
        using (TestGame.Bare())
            hulls = [.. HullData.Instance.GetAllIdList().Select(int.Parse).Where(id => id % 100 == 1)];
        // Each duel blocks its thread while its game waits for work on others, so they take no more than a thread a processor.
        var atOnce = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Every hull meets every hull on both sides, itself included.
        Parallel.ForEach(hulls.SelectMany(left => hulls.Select(right => (left, right))), atOnce, pair =>
        {
            using Duel duel = new Duel(Duel.Ship(pair.left), [Duel.Ship(pair.right)]).Start();
            float closest = float.MaxValue;
            duel.Game.RunUntil(() =>
            {
                // The condition is evaluated as the fight goes on, so it also serves to record the
                // smallest distance between the two centres.
                closest = Math.Min(closest, duel.Right.Owner.X - duel.Left.Owner.X);
                return !duel.Control.IsFighting;
            }, 25);
            // The pair is compared with itself so that a failure names the two hulls.
            Assert.Equal((pair, 5, 5), (pair, duel.Left.brakkCountTimes, duel.Right.brakkCountTimes));
            // When the bows meet, the centres are the two bow lengths apart. The hulls may press
            // up to 10 into each other and must come within 3 of touching.
            float touching = Bow(duel.Left) + Bow(duel.Right);
            Assert.InRange(closest, touching - 10, touching + 3);
            Assert.Equal(0, Math.Min(duel.Left.shipHp, duel.Right.shipHp));
        });
    }

    [Theory]
    [InlineData(Cannon, Launcher)]
    [InlineData(Launcher, Cannon)]
    public void TheTutorialsShipSinksTheFirstOpponentBeforeTheNavyCan(int bow, int stern)
    {
        using var duel = new Duel(Duel.Ship(Sloop, bow, stern, Spring), [SeededFight.RecordOf(SeededPlayers.FirstOpponent)]);
        // RunToEnd gives the length of the fight in seconds, and the upper limit keeps it short of
        // the navy's work.
        Assert.InRange(duel.Start().RunToEnd(), 5, 11);
        Assert.True(duel.Control.isWin);
    }

    [Theory]
    [InlineData(Cannon, Launcher, Spring)]
    [InlineData(Launcher, Cannon, Spring)]
    [InlineData(Cannon)]
    public void TheFirstGameIsWonHoweverTheCannonIsAimed(params int[] parts)
    {
        for (int angle = 0; angle <= 80; angle += 10)
        {
            // Each angle gets a fresh ship and a fresh duel, so no damage or state passes from one
            // round to the next.
            PlayerServerData newcomer = Duel.Ship(Sloop, parts);
            newcomer.BrakkConfigure.Weapon!.Single(weapon => weapon.id == Cannon).objRotate = angle;
            using var duel = new Duel(newcomer, [SeededFight.RecordOf(SeededPlayers.FirstOpponent)]);
            duel.Start().RunToEnd();
            Assert.True(duel.Control.isWin, $"Lost at {angle} degrees");
        }
    }

    [Fact]
    public void ASeedFixesAFightWhetherOrNotAnyoneWatches()
    {
        // Both runs share the seed and the ships and differ in being watched or not. If watching
        // took random numbers from the fight, the length or the remaining hit points would drift
        // apart.
        static (float, int, int) Play(bool isWatched)
        {
            PlayerServerData left = Duel.Ship(Galleon, Anchor, Launcher, Scatter, Radio);
            PlayerServerData right = Duel.Ship(Leviathan, Frost, Magma, Mine);
            using var duel = new Duel(left, [right], WeatherState.Thunder, new TestOptions { Seed = 7, IsWatched = isWatched });
            return (duel.Start().RunToEnd(), duel.Left.shipHp, duel.Right.shipHp);
        }

        Assert.Equal(Play(isWatched: false), Play(isWatched: true));
    }

    [Fact]
    public void SkillsServeTheirOwnSideOnly()
    {
        static PlayerServerData Skilled(SkillType type)
        {
            PlayerServerData player = Duel.Ship(Sloop, Cannon);
            int skillId = BrakkIDTool.MakeSkillId((int)type, 30);
            player.SkillData = new SkillParam { CurrentApplySkillEffect = type, ApplySkillId = skillId };
            return player;
        }

        using (var duel = new Duel(Skilled(SkillType.AddHP), [Skilled(SkillType.AddAP)]))
        {
            // The ships are alike apart from their skills, so the difference is the left side's
            // bonus alone. A skill that served both sides would make it 0.
            Assert.Equal((int)SkillLevelData.Instance.GetHP(30), duel.Left.shipMaxHP - duel.Right.shipMaxHP);
            int extra = duel.Right.own_hull.Weapons.Single().ap - duel.Left.own_hull.Weapons.Single().ap;
            Assert.Equal((int)SkillLevelData.Instance.GetAP(30), extra);
        }

        using (Duel duel = new Duel(Skilled(SkillType.ReduceDamageCD), [Skilled(SkillType.AttackRecoverHP)]).Start())
        {
            Assert.True(duel.Left.own_hull.Weapons.Single().damageCD < duel.Right.own_hull.Weapons.Single().damageCD);
            int full = duel.Left.shipMaxHP;
            // The right ship heals whenever the left one is hurt. The first hit finds it at full
            // strength, so that healing is lost; after its own loss of 200 the second hit gives
            // back one share. The order of these three hits is what makes the expected sum hold.
            duel.Left.own_hull.BeAttack(new AttackParam(100));
            duel.Right.own_hull.BeAttack(new AttackParam(200));
            duel.Left.own_hull.BeAttack(new AttackParam(100));
            int stolen = (int)(100 * SkillLevelData.Instance.GetVamp(30));
            Assert.Equal((full - 200, full - 200 + stolen), (duel.Left.shipHp, duel.Right.shipHp));
        }
    }

    [Fact]
    public void ABurnTicksElevenTimesAndASecondPoisonDoesNotProlongTheFirst()
    {
        using Duel duel = new Duel(Duel.Ship(Leviathan), [Duel.Ship(Leviathan, Cannon)]).Start();
        BrakkShip ship = duel.Right;
        WeaponBase cannon = ship.own_hull.Weapons.Single();
        // A small fixed attack makes the poison's effect easy to follow: 5 falls to 4, and the
        // second dose does not lower it again.
        cannon.ap = 5;
        ship.BeMagma(new AttackParam(7));
        ship.BePoison(new AttackParam(1));
        duel.Game.Run(1);
        ship.BePoison(new AttackParam(1));
        Assert.Equal(4, cannon.ap);
        // By now 2.1 seconds have passed since the first dose but 1.1 since the second. The poison
        // is over, so its time was counted from the first.
        duel.Game.Run(1.1f);
        Assert.Equal((false, 6), (ship.isPoison, cannon.ap));

        duel.Game.RunUntil(() => !ship.isMagma, 2);
        // The loss is 7 for the magma's hit, 1 for each of the two poison hits and eleven burn
        // ticks. The second poison still hurts although it does not last longer.
        Assert.Equal(7 + 2 + 11 * GameAttributeData.Instance.MagmaDamageEachCD, ship.shipMaxHP - ship.shipHp);
    }

    [Theory]
    [InlineData("freeze, speed")]
    [InlineData("speed, freeze")]
    [InlineData("speed, speed")]
    [InlineData("speed, freeze, speed")]
    [InlineData("freeze")]
    public void FreezesAndSpeedUpsInAnyOrderLeaveTheDriveAsItWas(string states)
    {
        using Duel duel = new Duel(Duel.Ship(Sloop), [Duel.Ship(Sloop)]).Start();
        BrakkShip ship = duel.Right;
        (Vector2, float, bool) Drive() => (ship.shipVelocity, ship.maxSpeed, ship.rb2d.IsRotationLocked);
        var before = Drive();
        foreach (string state in states.Split(", "))
        {
            if (state == "freeze")
                ship.BeFrozen(default);
            else
                ship.BeInLove(2);
            // The pause is shorter than the effects, so each new state begins while the one before
            // it still holds.
            duel.Game.Run(0.2f);
        }

        // Without a visible change here, the comparison at the end would prove nothing.
        Assert.NotEqual(before, Drive());
        // Outlasts a speed-up of 2 seconds even if it was the last state applied.
        duel.Game.Run(2.1f);
        Assert.Equal(before, Drive());
    }

    [Fact]
    public void NothingCarriesFromOneWantedFightIntoTheNext()
    {
        PlayerServerData player = Duel.Ship(Galleon, MineThrower, Launcher, Rail, Snail, Mine);
        player.BrakkConfigure.Weapon![0].objRotate = 300;
        using Duel duel = new Duel(player, [Duel.Ship(Leviathan, Scatter), Duel.Ship(Leviathan)]).Start();
        var rail = (RailWeapon)duel.Left.own_hull.weaponList[2]!;
        RocketBullet rocket = ((RocketWeapon)duel.Left.own_hull.weaponList[1]!).rocketList[0];
        // Waits for a launched rocket, so that the first fight ends with something in flight.
        duel.Game.RunUntil(() => rocket.isShoot);
        // A copy is needed because the manager's list is emptied for the next fight, and the same
        // shells are examined after that.
        List<SceneObject> shells = [.. BulletManager.Instace.bulletList];
        // The mine must have lost its gravity by now, or finding it restored later would show
        // nothing.
        Assert.Contains(shells, shell => shell.Get<MineBullet>()?.rb2d.GravityScale == 0);
        Assert.Contains(shells, shell => shell.Get<ShootBullet>() != null);
        rail.CreateDamageByTime();
        // Nine seconds is far more than the wait for the next fight, so the speed-up cannot simply
        // run out before it is checked.
        duel.Left.SpeedUp(9);
        duel.Right.rb2d.AngularVelocity = 90;

        duel.Right.DestroyShip();
        duel.Game.RunUntil(() => duel.Control.IsFighting, 2);
        Assert.False(rocket.IsRunning);
        Assert.Empty(BulletManager.Instace.bulletList);
        Assert.Empty(duel.Game.Visible<SnailBullet>());
        // Shells must come to rest when they are taken back. A Recycle call still pending could
        // take a shell away after it had been used again, and gravity must return to 1, or to 0
        // for a rail bullet.
        Assert.All(shells, shell =>
        {
            Assert.False(shell.Tree().Exists(Tweens.IsRunning) || shell.GetAll<Particles>().Any());
            Assert.False(shell.Require<BulletBase>().IsCallPending(nameof(BulletBase.Recycle)));
            Assert.Equal(shell.Get<RailBullet>() == null ? 1 : 0, shell.Require<Body>().GravityScale);
        });
        Assert.Equal((false, false, 0), (duel.Left.isSpeedUp, duel.Left.rb2d.IsRotationLocked, duel.Right.rb2d.AngularVelocity));
    }

    /// <summary>How far ahead of its ship's centre a hull's solid box ends.</summary>
    private static float Bow(BrakkShip ship) => HullShape.Named(ship.own_hull.Owner.Name["hull_".Length..]).MassBox.Right;
}
