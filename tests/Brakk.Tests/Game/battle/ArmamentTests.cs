/*
 * Fights short duels to check what weapons and items do to either ship, how shells and rockets
 * fly, and what freezes, weather and spent items change. A test builds ship records with
 * Duel.Ship, often tilts the weapons with Aimed, starts a Duel and runs its game until the wanted
 * state appears. Values that must hold from the first shot are set on the ships between building
 * the duel and calling Start. Shells and effects are read from shared managers, so one duel is
 * disposed before the next begins.
 */
using System.Numerics;
using Brakk.Engine;
using Brakk.Game;
using Brakk.Harness;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class ArmamentTests
{
    /// <summary>What each weapon and item must bring about, given the ship that carries it and an unarmed opponent.</summary>
    private static readonly Dictionary<int, Func<BrakkShip, BrakkShip, bool>> Effects = new()
    {
        [Cannon] = (_, other) => IsHurt(other),
        [Launcher] = (own, other) => IsHurt(other) && own.own_hull.weaponList[0] is RocketWeapon { rocketList: [] },
        [Anchor] = (own, other) => IsHurt(other) && own.own_hull.weaponList[0] is AnchorWeapon { lagOnce: true },
        [Flamer] = (_, other) => IsHurt(other),
        [Scatter] = (_, _) => BulletManager.Instace.bulletList.Count(bullet => bullet.Name == "cannonball") == 3,
        [Poison] = (_, other) => other.isPoison,
        [Frost] = (_, other) => IsHurt(other) && other.shipVelocity.X == 0,
        [Bombard] = (own, _) => own.brakkCountTimes == 0 && Speed(own) < -50,
        [MineThrower] = (_, other) => IsHurt(other),
        [Rail] = (_, other) => other.own_hull.itemList[0]!.isElectric,
        [Magma] = (_, other) => other.isMagma,
        [Mine] = (own, other) => IsHurt(other) && own.brakkCountTimes == 0,
        [Propeller] = (own, _) => Speed(own) > 350,
        [Spring] = (own, other) => own.brakkCountTimes == 0 && Speed(other) < -500,
        [Bow] = (own, other) => other.isSpeedUp && !own.isSpeedUp,
        [Octopus] = (own, _) => own.own_hull.isInvincible,
        [Snail] = (own, other) => Scenes.Find<SnailBullet>() is { IsRunning: true } wave
            && Math.Abs(wave.Owner.Position.X - other.Owner.X) < Math.Abs(wave.Owner.Position.X - own.Owner.X) / 2,
        [Radio] = (_, other) => IsHurt(other),
    };

    /// <summary>
    /// Takes its cases from the keys of Effects, so a new entry there is tested on both sides
    /// without further change.
    /// </summary>
    public static TheoryData<int> Parts => [.. Effects.Keys];

    [Theory]
    [MemberData(nameof(Parts))]
    public void EachPartWorksFromEitherSideAndSparesItsOwnShip(int part)
    {
        // The right-hand ship is mirrored, so each side gets a duel of its own to catch signs and
        // angles that hold for one direction only.
        foreach (bool isLeft in (bool[])[true, false])
        {
            // The target carries cargo and no weapon, so harm to the armed ship can come only from
            // its own part. The cargo is also the itemList[0] that the rail gun's check looks at.
            PlayerServerData armed = Aimed(Duel.Ship(Galleon, part), 10), target = Duel.Ship(Leviathan, Cargo);
            using Duel duel = new Duel(isLeft ? armed : target, [isLeft ? target : armed]).Start();
            (BrakkShip own, BrakkShip other) = isLeft ? (duel.Left, duel.Right) : (duel.Right, duel.Left);
            duel.Game.RunUntil(() => Effects[part](own, other), seconds: 9, $"{part} works on the {(isLeft ? "left" : "right")}");
            // Runs on for two seconds, so that a late burst or a lingering effect of the part
            // would still show on its own ship.
            duel.Game.Run(2);
            Assert.False(IsHurt(own));
        }
    }

    [Fact]
    public void EveryPartOfTheCatalogueFightsWithoutAnError()
    {
        int[] ids;
        // The catalogue needs a running game to be read, and this one is closed before the duels
        // open theirs.
        using (TestGame.Bare())
            ids = [.. WeaponData.Instance.GetAllIdList().Concat(ItemData.Instance.GetAllIdList()).Select(int.Parse)];
        // Keeps the ids that end in 01 and mounts them two to a ship. With an odd number of ids
        // the last chunk holds one.
        foreach (int[] pair in ids.Where(id => id % 100 == 1).Chunk(2))
        {
            using var duel = new Duel(Duel.Ship(Galleon, pair), [Duel.Ship(Leviathan, pair)]);
            // One more object than there are parts is expected, so a part that fails to mount is
            // caught before the fight.
            Assert.Equal(pair.Length + 1, duel.Right.own_hull.GetAllConfigureBrakkObj().Count);
            duel.Start().RunToEnd();
            // Goes past the end of the fight, so that calls still pending from the parts get their
            // turn as well.
            duel.Game.Run(1.5f);
        }
    }

    [Fact]
    public void ShellsArcTowardsTheOpponentAndASnailsWaveHalvesTheirSpeed()
    {
        using Duel duel = new Duel(Duel.Ship(Sloop, Cannon, Snail), [Duel.Ship(Sloop, Cannon)]).Start();
        duel.Game.RunUntil(() => BulletManager.Instace.bulletList.Count == 2);
        duel.Game.Step(2);
        // Sorted by X, the left ship's shell is first. The order is fixed in an array now, because
        // the shells are moved about below.
        Body[] shells = [.. BulletManager.Instace.bulletList.OrderBy(each => each.X).Select(each => each.Require<Body>())];
        float speed = shells[0].Velocity.X;
        Assert.True(speed > 700 && shells[0].Velocity.Y > 300);
        // Opposite shells must mirror each other: the same climb, with the sideways speed
        // reversed.
        Assert.Equal(-speed, shells[1].Velocity.X, 0.1f);
        Assert.Equal(shells[0].Velocity.Y, shells[1].Velocity.Y, 0.1f);

        SnailBullet wave = ((SnailItem)duel.Left.own_hull.itemList[0]!).snailBullet;
        duel.Game.RunUntil(() => wave.IsRunning);
        // Lifts the wave clear of the fight, so that it meets only the shells placed on it. Each
        // shell gets two steps for the contact to register and is then moved off before the next
        // takes its place.
        wave.Owner.Y += 1000;
        foreach (Body shell in shells)
        {
            shell.Owner.Position = wave.Owner.Position;
            duel.Game.Step(2);
            shell.Owner.Y += 500;
        }

        // The wave belongs to the left ship, so that ship's shell keeps its speed and the enemy's
        // is halved: from -800 to -400, say.
        Assert.Equal(speed, shells[0].Velocity.X, 0.1f);
        Assert.Equal(-speed / 2, shells[1].Velocity.X, 0.1f);
    }

    [Fact]
    public void LaunchersOnBothSidesFanTheirRocketsUpwardsTenDegreesARocket()
    {
        PlayerServerData Armed() => Aimed(Duel.Ship(Galleon, Launcher), 25);
        using Duel duel = new Duel(Armed(), [Armed()]).Start();
        // Copies the list before the launch, because a launcher's rocketList is empty once it has
        // fired.
        RocketBullet[] Rockets(BrakkShip ship) => [.. ((RocketWeapon)ship.own_hull.weaponList[0]!).rocketList];
        (RocketBullet[] left, RocketBullet[] right) = (Rockets(duel.Left), Rockets(duel.Right));
        // A rocket may already be recycled while others still wait, so either flag counts as
        // launched.
        duel.Game.RunUntil(() => left.Concat(right).All(rocket => rocket.isShoot || rocket.isRecycle), 9);

        // Each rocket's climb above the bow, whichever way its ship faces, and how much steeper than the first it is.
        float[] Steps(RocketBullet[] rockets, float facing)
        {
            // Multiplying by the facing mirrors the right-hand ship's rockets: a launch at 155
            // degrees is measured as 25.
            float[] climbs = [.. rockets.Select(rocket => Degrees.Of(rocket.bulletParam.Launch * new Vector2(facing, 1)))];
            // The launchers are set to 25 degrees, and the range leaves room for the ship's own
            // tilt. Differences from the first rocket cancel that tilt: 25, 35 and 45 give 0, 10
            // and 20.
            Assert.InRange(climbs[0], 20, 30);
            return [.. climbs.Select(climb => MathF.Round(climb - climbs[0]))];
        }

        Assert.Equal([0, 10, 20], Steps(left, 1));
        Assert.Equal([0, 10, 20], Steps(right, -1));
    }

    [Fact]
    public void HitsAreShownOnTheStruckHullNotOverTheShipThatTouchesIt()
    {
        using Duel duel = new Duel(Aimed(Duel.Ship(Galleon, Anchor), 10), [Duel.Ship(Sloop, Anchor)]).Start();
        foreach (BrakkHull hull in (BrakkHull[])[duel.Left.own_hull, duel.Right.own_hull])
        {
            BoxCollider box = hull.massCollider2d!;
            // A point 10 units in front of the hull's box, as when the other ship's bow touches
            // it. Working in the hull's own space makes one sum serve both the plain and the
            // mirrored ship.
            Vector2 beyondBow = hull.Owner.ToWorld(new Vector2(box.Offset.X + box.Size.X / 2 + 10, 40));
            Vector2 shown = hull.Owner.ToLocal(hull.ShownHitAt(new Vector3(beyondBow, 0)).AsVector2());
            // The hit must be drawn 50 to 70 units behind the front edge, with its height of 40
            // unchanged.
            Assert.InRange(box.Offset.X + box.Size.X / 2 - shown.X, 50, 70);
            Assert.Equal(40, shown.Y, 0.01f);
        }

        // The left-hand anchor strikes the mirrored ship at the height of its flukes.
        var anchor = (AnchorWeapon)duel.Left.own_hull.weaponList[0]!;
        duel.Game.RunUntil(() => anchor.lagOnce, 9);
        // Read before the next step, because the anchor goes on moving after it strikes.
        float struckAt = anchor.attackPos.Position.Y;
        duel.Game.Step();
        BrakkPSParam[] bursts = [.. BrakkPSManager.Instance.PSList.Where(effect => effect.psName == "FX_shouji01_1")];
        BrakkPSParam burst = Assert.Single(bursts, effect => effect.psTrans!.IsInside(duel.Right.own_hull.Owner));
        Assert.InRange(burst.psTrans!.Position.Y - struckAt, -20, 20);
    }

    [Fact]
    public void AShotThatFallsDueInAFreezeIsSkippedNotDelayed()
    {
        using var duel = new Duel(Duel.Ship(Sloop, Cannon), [Duel.Ship(Leviathan)]);
        WeaponBase cannon = duel.Left.own_hull.weaponList[0]!;
        (cannon.startCD, cannon.damageCD, cannon.reduceDamageCDPercent) = (0.5f, 1.25f, 0.2f);
        duel.Start().Right.ShipStopMove();
        duel.Left.ShipStopMove();
        // The shots are due every 1.25 * (1 - 0.2) = 1 second from 0.5 on, so at 0.5, 1.5 and 2.5.
        // The freeze from 1.4 to 2.1 covers the second. Were that shot only delayed, one would
        // appear near 2.1.
        cannon.CallLater(() => cannon.BeFrozen(default), 1.4f);
        cannon.CallLater(cannon.UnFrozen, 2.1f);

        double start = Time.Now;
        var shots = new List<double>();
        // Carries the number of shells from one step to the next, so a rise marks a new shot while
        // a shell that vanishes merely lowers the count.
        for (int flying = 0; Time.Now < start + 3; flying = BulletManager.Instace.bulletList.Count)
        {
            duel.Game.Step();
            if (BulletManager.Instace.bulletList.Count > flying)
                shots.Add(Math.Round(Time.Now - start, 1));
        }

        Assert.Equal([0.5, 2.5], shots);
    }

    [Theory]
    [InlineData(Frost, WeatherState.Heat, 80)]
    [InlineData(Frost, WeatherState.RainStorm, 100)]
    [InlineData(Magma, WeatherState.RainStorm, 80)]
    [InlineData(Flamer, WeatherState.RainStorm, 70)]
    [InlineData(Cannon, WeatherState.RainStorm, 100)]
    public void WeatherWeakensOnlyTheWeaponsThatItShould(int id, WeatherState weather, int expected)
    {
        using var duel = new Duel(Duel.Ship(Sloop, id), [Duel.Ship(Sloop)], weather);
        WeaponBase weapon = duel.Left.own_hull.weaponList[0]!;
        // Set before Start, which is when the weather takes its share. From 100, the strength left
        // reads directly as a percentage.
        weapon.ap = 100;
        duel.Start();
        Assert.Equal(expected, weapon.ap);
    }

    [Fact]
    public void AFlameBurnsOnceATickGoesOutInAFreezeAndMayKill()
    {
        using Duel duel = new Duel(Aimed(Duel.Ship(Sloop, Flamer), 0), [Duel.Ship(Leviathan)]).Start();
        var flamer = (FlamerWeapon)duel.Left.own_hull.weaponList[0]!;
        duel.Game.RunUntil(() => duel.Left.brakkCountTimes == 5);
        // After five ticks the hull is still listed just once; a second entry would burn it twice
        // a tick.
        Assert.Equal([duel.Right.own_hull], flamer.fireAttackList);

        duel.Left.own_hull.FrozenAll(default);
        int before = duel.Right.shipHp;
        duel.Game.Run(0.6f);
        Assert.Equal(before, duel.Right.shipHp);

        duel.Left.own_hull.UnFrozenAll();
        // With one point left, the next tick must kill, and the flame has to resume within 0.3
        // seconds of the thaw.
        duel.Right.shipHp = 1;
        Assert.InRange(duel.RunToEnd(), 0, 0.3f);
        Assert.True(duel.Control.isWin);
    }

    [Fact]
    public void AMineShellSwimsOnSteadilyUntilAnAnchorSetsItOff()
    {
        PlayerServerData thrower = Aimed(Duel.Ship(Sloop, MineThrower), 300);
        using Duel duel = new Duel(thrower, [Duel.Ship(Leviathan, Anchor)]).Start();
        // The shell is followed once its gravity is off, which marks the change from falling to
        // swimming.
        duel.Game.RunUntil(() => BulletManager.Instace.bulletList is [{ } shell] && shell.Require<Body>().GravityScale == 0);
        MineBullet mine = BulletManager.Instace.bulletList[0].Require<MineBullet>();
        for (int i = 0; i < 50; i++)
        {
            float x = mine.Owner.X;
            duel.Game.Step();
            // Each step must carry it forward by 1 to 25 units, so it may neither stall nor jump,
            // and its depth must stay within a band of 60.
            Assert.InRange(mine.Owner.X - x, 1, 25);
            Assert.InRange(mine.Owner.Y, -300, -240);
        }

        ((AnchorWeapon)duel.Right.own_hull.weaponList[0]!).OnContactEnter(mine.Owner.Require<Collider>());
        // The anchor's contact is called directly, so no real collision is needed. It must use up
        // the mine without hurting the ship behind the anchor.
        Assert.True(mine.isRecycle && !IsHurt(duel.Right));
    }

    [Fact]
    public void ASpentItemLeavesItsSlotFreeAndItsRecordMounted()
    {
        PlayerServerData player = Duel.Ship(Raft, Propeller, Mine);
        using Duel duel = new Duel(player, [Duel.Ship(Sloop)]).Start();
        // Used items leave null in their slots and the list keeps its length, so code that walks
        // itemList must expect gaps. The freeze that follows checks this.
        duel.Game.RunUntil(() => duel.Left.own_hull.itemList is [null, null], 6);
        duel.Left.BeFrozen(default);
        duel.RunToEnd();
        // The player's record must still hold both items at their places, or a fight would cost
        // the player the parts.
        Assert.Equal([0, 1], player.BrakkConfigure.Item!.Select(record => record.hullPointIndex));
    }

    /// <summary>
    /// Changes the record in place and hands it back, so that it can wrap Duel.Ship in a call. It
    /// turns the weapons only and needs a weapon list, though an empty one will do.
    /// </summary>
    private static PlayerServerData Aimed(PlayerServerData player, int angle)
    {
        player.BrakkConfigure.Weapon!.ForEach(weapon => weapon.objRotate = angle);
        return player;
    }

    private static bool IsHurt(BrakkShip ship) => ship.shipHp < ship.shipMaxHP;

    /// <summary>
    /// Speed towards the ship's own bow: the mirrored ship's negative X scale turns its leftward
    /// motion positive, so one limit serves both sides.
    /// </summary>
    private static float Speed(BrakkShip ship) => ship.rb2d.Velocity.X * ship.Owner.Scale.X;
}
