/*
 * Checks how parts are mounted on a hull, how the hull's totals follow from them, and how a part
 * answers to touch. Most tests build loose parts with Make and let Drop place them beside a slot
 * and call AddBrakkComponent, which gives a code and any part that was displaced. One test holds
 * the workshop's answers against the server's own checks of the same ship. Another builds a whole
 * ship from a record through ShipCreator. The game and the dock are shared by the helpers within
 * one test.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Brakk.Content;
using Brakk.Engine;
using Brakk.Game;
using Brakk.Harness;
using Brakk.Server;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class MountingTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    /// <summary>
    /// Field initializers run in the order they are written, so the game already exists when the
    /// dock is added to its scene.
    /// </summary>
    private readonly SceneObject dock = Scenes.Add(new SceneObject("dock").At(40, -30));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheNearestSlotTakesAPartWhileTheLoadAllows()
    {
        BrakkHull hull = Make<BrakkHull>(Sloop, mounted: true);
        WeaponBase cannon = Make<WeaponBase>(Cannon), poison = Make<WeaponBase>(Poison);
        // The capacity equals the poison's cost exactly. The poison therefore fits alone or in
        // exchange for the cannon, but not beside it.
        hull.sp = poison.spCost;

        Assert.Equal((ConfigureErrorCode.None, null), Drop(hull, cannon, slot: 1));
        Assert.Equal(hull.weaponPointList[1].Owner.Position, cannon.Owner.Position);
        Assert.Equal((1, 30), (cannon.brakkObjParam.hullPointIndex, cannon.Owner.LocalAngle));
        Assert.Equal(ConfigureErrorCode.OrigPoint, Drop(hull, cannon, slot: 1).Code);
        Assert.Equal(ConfigureErrorCode.OverSP, Drop(hull, poison, slot: 0).Code);

        cannon.Rotate(15);
        // The displaced cannon comes back to the caller. Its record then holds slot -1 and 30
        // degrees, the angle it showed when it was mounted, without the turn of 15.
        Assert.Equal((ConfigureErrorCode.None, cannon), Drop(hull, poison, slot: 1));
        Assert.Equal((-1, 30), (cannon.brakkObjParam.hullPointIndex, cannon.brakkObjParam.objRotate));

        // Moving a mounted part must not count its cost twice. The capacity holds the poison just
        // once, so a second count would end in OverSP, and slot 1 must be free afterwards.
        Assert.Equal((ConfigureErrorCode.None, null), Drop(hull, poison, slot: 0));
        Assert.Equal([poison, null], hull.weaponList);
        Assert.Equal([true, false], hull.weaponPointList.Select(marker => marker.hasComponent));
        Assert.Equal(hull.sp, hull.allCostSp);
    }

    /// <summary>
    /// Every cannon is dropped at slot 1, but while guiding is on the hull picks the slot itself:
    /// 0, then 1, then 0 again once both are taken.
    /// </summary>
    [Fact]
    public void TheTutorialFillsTheSlotsInOrderWhereverAPartIsDropped()
    {
        dock.Add(new PlayerHandle { isGuiding = true, Enabled = false });
        BrakkHull hull = Make<BrakkHull>(Sloop, mounted: true);
        int[] slots = [.. Enumerable.Range(0, 3).Select(_ => Make<WeaponBase>(Cannon)).Select(cannon =>
        {
            Drop(hull, cannon, slot: 1);
            // The index is read right after the drop, because the third cannon takes the slot of
            // the first and so changes the first one's record.
            return cannon.hullPointIndex;
        })];
        Assert.Equal([0, 1, 0], slots);
    }

    [Theory]
    [InlineData(2, ConfigureErrorCode.None)]
    [InlineData(1, ConfigureErrorCode.OverSP)]
    [InlineData(-1, ConfigureErrorCode.ReduceSPThanOverSP)]
    public void ReplacingCargoCountsTheCapacityThatLeavesWithIt(int capacityOverCannon, ConfigureErrorCode expected)
    {
        BrakkHull hull = Make<BrakkHull>(Sloop, mounted: true);
        WeaponBase cannon = Make<WeaponBase>(Cannon);
        Drop(hull, cannon, slot: 0);
        Drop(hull, Make<LoadItem>(Cargo), slot: 0);
        // The cargo's share of the capacity is included here and goes when the cargo does, leaving
        // the cannon's cost plus capacityOverCannon. The spring costs 2, so 2 spare just fits and
        // 1 spare is OverSP. With -1 the cannon alone is already too heavy, which has its own
        // code.
        hull.sp = hull.spItemAddition + cannon.spCost + capacityOverCannon;
        ItemBase spring = Make<ItemBase>(Spring);
        spring.spCost = 2;

        Assert.Equal(expected, Drop(hull, spring, slot: 0).Code);
        // Accepted or refused, the exchange must leave the hull within its capacity.
        Assert.True(hull.allCostSp <= hull.sp);
    }

    /// <summary>The workshop mounts a part exactly when the server would store the ship that it makes.</summary>
    /// <param name="aboard">Parts mounted first, as "id@slot"; an item's id starts with 3.</param>
    [Theory]
    [InlineData(1, "230501@0", "210201@1", false)]
    [InlineData(3, "230501@0", "210201@1", true)]
    [InlineData(1, "310101@0 230501@0", "210201@1", true)]
    [InlineData(1, "310101@0 230501@0 210201@1", "320101@0", true)]
    [InlineData(1, "320101@0 230501@0 210201@1", "310101@0", true)]
    [InlineData(1, "310101@0 230501@0 210201@1", "310201@0", false)]
    [InlineData(1, "210101@0 210201@1", "220701@0", true)]
    [InlineData(1, "210101@0 210201@1", "230501@0", false)]
    public void TheWorkshopMountsAPartExactlyWhenTheServerStoresTheShip(int hullLevel, string aboard, string dropped, bool fits)
    {
        BrakkHull hull = Make<BrakkHull>(Sloop, mounted: true, hullLevel);
        // Keeps the ship as mounted so far. Weapons and items number their slots separately, so
        // the kind is part of the key, and a part dropped on a taken slot replaces the entry
        // there.
        var ship = new Dictionary<(bool IsItem, int Slot), int>();
        ConfigureErrorCode Mount(string entry)
        {
            ((bool, int) place, int id) = Parse(entry);
            ConfigureErrorCode code = Drop(hull, place.Item1 ? Make<ItemBase>(id) : Make<WeaponBase>(id), place.Item2).Code;
            if (code == ConfigureErrorCode.None)
                ship[place] = id;
            return code;
        }

        // The parts aboard must all mount, or the verdict on the dropped part would be about a
        // different ship.
        Assert.All(aboard.Split(' '), entry => Assert.Equal(ConfigureErrorCode.None, Mount(entry)));
        // This copy is the ship that the drop would make, and the server is asked about it even if
        // the workshop refuses. Copying is needed because Mount writes to the first dictionary.
        var made = new Dictionary<(bool IsItem, int Slot), int>(ship);
        made[Parse(dropped).Place] = Parse(dropped).Id;
        Assert.Equal((fits, fits), (Mount(dropped) == ConfigureErrorCode.None, IsStored(made)));

        static ((bool IsItem, int Slot) Place, int Id) Parse(string entry)
        {
            // Expects a six-digit id, the sign and a one-digit slot. "310101@0" gives 310101,
            // whose leading 3 makes it an item, and slot 0.
            int id = int.Parse(entry[..6], CultureInfo.InvariantCulture);
            return ((id / 100_000 == 3, entry[7] - '0'), id);
        }

        // The server has two ways to turn a ship down: the section check throws a
        // RefusalException, and the load check returns a fault. Either one counts as not stored.
        bool IsStored(Dictionary<(bool IsItem, int Slot), int> parts)
        {
            JsonArray List(bool isItem) =>
                [.. parts.Where(part => part.Key.IsItem == isItem).Select(part => new JsonObject
                {
                    ["id"] = part.Value, ["hullPointIndex"] = part.Key.Slot,
                })];
            var json = new JsonObject
            {
                ["Hull"] = new JsonObject { ["id"] = Sloop, ["lv"] = hullLevel },
                ["Weapon"] = List(false),
                ["Item"] = List(true),
            };
            try
            {
                SectionShapes.Check(SectionNames.Ship1, json);
                return PartShapes.LoadFault(json, ShipLoad.Shipped) == null;
            }
            catch (RefusalException)
            {
                return false;
            }
        }
    }

    [Fact]
    public void LinkedPartsRaiseTheTotalsAndLevellingKeepsCargoCapacity()
    {
        const int cannonLinkedToJunk = 220101, cargoLinkedToThatCannon = 320101;
        BrakkHull hull = Make<BrakkHull>(Junk, mounted: true);
        Assert.Equal((hull.hp, false, 0), (hull.GetAllHP(out bool linked), linked, hull.GetAllAP()));

        WeaponBase cannon = Make<WeaponBase>(cannonLinkedToJunk);
        LoadItem cargo = Make<LoadItem>(cargoLinkedToThatCannon);
        Drop(hull, cannon, slot: 0);
        Drop(hull, cargo, slot: 0);
        (hull.hp, cargo.hp, cannon.showApValue) = (1001, 40, 100);
        // The link raises the hull's own 1001 by the factor 1.3 to 1301 in whole points, while the
        // cargo's 40 is added unraised.
        Assert.Equal((1301 + 40, true), (hull.GetAllHP(out linked), linked));
        Assert.Equal((130, true, 1.3f), (hull.GetAllAP(out linked), linked, cannon.ApAdditionPercent));
        // The cargo is aboard too but adds nothing to the mass.
        Assert.Equal(hull.mass + cannon.mass, hull.GetAllMass());

        int upgrades = 0;
        // UpgradeLV returns false at the top level, which ends the loop: 14 steps lead from level
        // 1 to 15.
        while (hull.UpgradeLV())
            upgrades++;
        Assert.Equal((14, 15), (upgrades, hull.brakkObjParam.lv));
        // A new level brings a new base capacity, and what the mounted cargo adds must still be on
        // top of it.
        Assert.Equal(ShipLoad.Shipped.CapacityOf(Junk, hull.lv) + cargo.spAdd, hull.sp);
    }

    [Fact]
    public void AWeaponSentBackToItsSlotShowsTheAngleOfItsRecord()
    {
        BrakkHull hull = Make<BrakkHull>(Galleon, mounted: true);
        MagmaWeapon magma = Make<MagmaWeapon>(Magma, mounted: true);
        Drop(hull, magma, slot: 0);
        // The place is marked before the turn, yet the release below restores the turned angle.
        // The position thus comes from the mark and the angle from the record.
        magma.MarkOrigPos();
        // Rotate returns the angle it settles on, kept within a full circle: 350 and not -10.
        Assert.Equal(350, magma.Rotate(-39.5f));

        Vector3 home = magma.Owner.Position, away = new(500, 300, 0);
        magma.OnBeTouch(home);
        magma.OnDown(away);
        magma.OnMove(away);
        // While it is dragged the weapon is shown upright, and its yanjiangTong with it, though
        // the record keeps 350.
        Assert.Equal((away, 0, 0), (magma.Owner.Position, magma.Owner.Angle, magma.yanjiangTong.Owner.Angle));
        magma.OnRelease(away);
        Assert.Equal((home, 350, 0), (magma.Owner.Position, magma.Owner.Angle, magma.yanjiangTong.Owner.Angle));
        Assert.Equal((350, Layer.BrakkObj), (magma.brakkObjParam.objRotate, magma.Owner.Layer));
    }

    /// <summary>
    /// The limit for a tap lies above 9 and no higher than 10 units from the first touch.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 0)]
    public void OnlyAReleaseNearTheTouchIsATap(float travel, int taps)
    {
        ItemBase mine = Make<ItemBase>(Mine);
        int tapped = 0;
        mine.SelectStateOnClick = () => tapped++;
        mine.OnBeTouch(Vector3.Zero);
        mine.OnMove(new Vector3(travel, 0, 0));
        mine.OnRelease(new Vector3(travel, 0, 0));
        // Leaves time for the release to play out, so that the scale is read at rest; it ends at
        // 0.7 with or without a tap.
        game.Run(0.4f);
        Assert.Equal((taps, new Vector2(0.7f)), (tapped, mine.Owner.LocalScale));
    }

    [Fact]
    public void HoldingAWeaponShowsOnlyItsSlotsAndLettingGoRestoresAll()
    {
        BrakkHull hull = Make<BrakkHull>(Sloop, mounted: true);
        RocketWeapon launcher = Make<RocketWeapon>(Launcher, mounted: true);
        WeaponBase held = Make<WeaponBase>(Cannon);
        Drop(hull, launcher, slot: 0);
        (string, float, int)[] Markers() =>
        [
            .. hull.weaponPointList.Concat(hull.itemPointList)
                .Select(marker => (marker.pointSprite.Name, marker.pointSprite.Alpha, marker.pointSprite.Order)),
        ];

        hull.HighLightConfigureEffect(held);
        game.Run(0.6f);
        // Hull and markers rise by 180, from 100 to 280 and from 101 to 281, and the held weapon
        // by 280, from 25 to 305. That keeps the hull under its markers and the weapon above both.
        Assert.Equal([("slot_weapon_light", 1, 281), ("slot_weapon_light", 1, 281), ("slot_item", 0, 281)], Markers());
        Assert.Equal((280, 305), (hull.bodySprite.Order, held.bodySprite.Order));
        // The mounted launcher fades out along with its rockets, which have an opacity of their
        // own.
        Assert.Equal((0, 0), (launcher.bodySprite.Alpha, launcher.rocketList[0].Owner.Opacity));

        hull.RecoverHighLightConfigureEffect(held);
        game.Run(0.6f);
        // The first marker stays invisible because the launcher fills its slot; the two free slots
        // show again.
        Assert.Equal([("slot_weapon", 0, 101), ("slot_weapon", 1, 101), ("slot_item", 1, 101)], Markers());
        Assert.Equal((100, 25, 1), (hull.bodySprite.Order, held.bodySprite.Order, launcher.bodySprite.Alpha));
    }

    [Fact]
    public void ARecordWithoutASlotEndsItsListAndAnUnknownHullBuildsNothing()
    {
        static BrakkObjParam In(int slot, int id) => new(id, 1) { hullPointIndex = slot };
        ShipCreator creator = dock.Add(new ShipCreator());
        creator.Init();
        game.Log.ExpectError("wrong obj : {\"id\":210201,\"hullPointIndex\":5}");
        // The weapons with id -1 and with the unknown id 219901 are passed over and the cannon
        // after them is still built. The launcher's slot 5 does not exist on this hull, so an
        // error is logged and the list ends there, which leaves out the flamer although its own
        // slot is valid. The item list is read regardless.
        var ship = new BrakkConfigureParam
        {
            Hull = new BrakkObjParam(Galleon, 1),
            Weapon = [In(2, -1), In(2, 219901), In(0, Cannon), In(5, Launcher), In(1, Flamer)],
            Item = [In(1, Spring)],
        };

        BrakkHull hull = creator.CreateShip(ship, dock)!;
        // The hull lists items before weapons, while the dock's tree holds the weapon first, so
        // the two expected orders differ.
        Assert.Equal([Galleon, Spring, Cannon], hull.GetAllConfigureBrakkObj().Select(part => part.id));
        Assert.Equal([Galleon, Cannon, Spring], dock.GetAll<BrakkObj>().Where(part => part.IsRunning).Select(part => part.id));

        ship.Hull.id = 119901;
        Assert.Null(creator.CreateShip(ship, dock));
        // The single child is the first ship; the failed call must leave nothing behind.
        Assert.Single(dock.Children);
    }

    private static T Make<T>(int id, bool mounted = false, int level = 1) where T : BrakkObj
    {
        T part = ResourcesManager.Instance.LoadComponentById(id)!.Require<T>();
        part.Init(new BrakkObjParam(id, level), mounted);
        return part;
    }

    /// <summary>
    /// Tries to mount a part from a point slightly off the chosen marker, so the hull has to find
    /// the nearest slot itself. The slot must exist in the hull's marker list for the part's type.
    /// After a refusal the part goes back to where it was, and a later drop starts from there.
    /// </summary>
    private (ConfigureErrorCode Code, BrakkComponent? Displaced) Drop(BrakkHull hull, BrakkComponent component, int slot)
    {
        Vector3 before = component.Owner.Position;
        ComponentPoint marker = hull.brakkComponentPointListDict[component.brakkType][slot];
        component.Owner.Position = marker.Owner.Position + new Vector3(9, -7, 0);
        bool mounted = hull.AddBrakkComponent(component, out BrakkComponent? displaced, out ConfigureErrorCode code, dock);
        Assert.Equal(mounted, code == ConfigureErrorCode.None);
        if (!mounted)
            component.Owner.Position = before;
        return (code, displaced);
    }
}
