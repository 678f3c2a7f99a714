/*
 * Plays the workshop's drags, taps and tab changes in a running game and checks what becomes of
 * the ships, the pool and the stored profile. A test arranges a profile, moves parts with Mount or
 * Drag and then compares the live hull with what is stored. Some tests read Game.StoredProfile()
 * straight after a step, to pin down when a change is stored; others use yard.Stored() for the
 * outcome. The load sums rest on a sloop that carries 11, a cannon of 4, a rare cannon of 5 and a
 * legendary gun of 9.
 */
using static Brakk.Tests.WorkshopGame;

namespace Brakk.Tests;

public sealed class AssemblyTests
{
    /// <summary>
    /// The game restarts straight from the workshop, without the tab change by which other tests
    /// leave it, so taking off the hull and quitting must be enough to store the fallback from ship
    /// 2 to ship 1.
    /// </summary>
    [Fact]
    public void QuittingWithTheChosenShipsHullTakenOffLeavesTheFirstShipChosen()
    {
        using var yard = new WorkshopGame(arrange: profile =>
            (profile.BrakkConfigure2.Hull, profile.PlayerInfo.SelectConfigureIndex) = (new BrakkObjParam(Sloop, 1), 2));

        yard.Drag(yard.Hull, Shelf);
        yard.Game.Restart();

        PlayerDataParam stored = yard.Game.StoredProfile();
        Assert.Null(stored.BrakkConfigure2.Hull);
        Assert.Equal(1, stored.PlayerInfo.SelectConfigureIndex);
    }

    /// <summary>
    /// Both lists are counted, since a part stored twice would give (1, 1) and a lost one (0, 0).
    /// </summary>
    [Fact]
    public void APartThatIsMountedOrTakenOffIsAtOnceStoredInOnePlace()
    {
        using var yard = new WorkshopGame([Cannon]);
        (int Mounted, int Pooled) StoredWeapons() =>
            (yard.Game.StoredProfile().BrakkConfigure1.Weapon!.Count, yard.Game.StoredProfile().BrakkPool.Weapon!.Count);

        yard.Mount(Cannon, 0);
        Assert.Equal((1, 0), StoredWeapons());

        yard.Game.Run(2);
        yard.Drag(yard.Hull.Weapons.Single(), Shelf);
        Assert.Equal((0, 1), StoredWeapons());
    }

    [Fact]
    public void APartMountedAsSoonAsItIsGainedIsStoredAboard()
    {
        using var yard = new WorkshopGame(arrange: profile => profile.BrakkConfigure1.Weapon = [Mounted(Cannon, 0)]);
        PartGrant.Give(Legendary);
        // The slot is taken, so the cannon goes to the pool and does not count: 9 of 11 is used,
        // where both guns together would make 13.
        yard.Mount(Legendary, 0);

        // The pool's own upload is still to come.
        Assert.Equal([Legendary], Ids(yard.Game.StoredProfile().BrakkConfigure1.Weapon));
        PlayerDataParam stored = yard.Stored();
        Assert.Equal([Legendary], Ids(stored.BrakkConfigure1.Weapon));
        Assert.Equal([Cannon], Ids(stored.BrakkPool.Weapon));
        Assert.DoesNotContain(yard.Game.Log.Warnings, line => line.Contains("refused a request"));
    }

    [Fact]
    public void APartGainedAndMountedWhileTheServerCannotStoreIsStoredAboardOnceItCan()
    {
        using var yard = new WorkshopGame([Cannon]);
        // From here the server can store neither the gain nor the mount, so its profile lacks the
        // gun when the upgrade for it goes up.
        yard.Game.Server.Controls.IsDiskFull = true;
        PartGrant.Give(Legendary);
        yard.Game.Run(2);
        yard.Mount(Legendary, 0);

        // The upgrade aboard goes up before the whole profile is sent again.
        yard.Game.Tap(At(yard.Hull.Weapons.Single()));
        yard.Game.Run(0.1f);
        yard.Game.Server.Controls.IsDiskFull = false;
        yard.Press(nameof(BrakkObjDetail.UpgradeOnClick));
        PlayerDataParam stored = yard.Stored();
        // Level 2 shows that the upgrade was kept, and a pool with the cannon alone shows that the
        // gun was not stored twice.
        Assert.Equal([(Legendary, 2)], stored.BrakkConfigure1.Weapon!.Select(weapon => (weapon.id, weapon.lv)));
        Assert.Equal([Cannon], Ids(stored.BrakkPool.Weapon));
        Assert.DoesNotContain(yard.Game.Log.Warnings, line => line.Contains("refused a request"));
    }

    [Fact]
    public void ADroppedWeaponIsMountedSavedAndSwappedForTheNext()
    {
        using var yard = new WorkshopGame([Cannon, RareCannon]);

        yard.Mount(Cannon, 1);
        Assert.Equal(Cannon, yard.Hull.weaponList[1]!.id);
        // The readout gives the load in use over the load carried: the cannon takes 4 of the
        // sloop's 11.
        Assert.Equal(("4/11", $"{yard.Hull.GetAllAP()}"), (yard.Ships.propertyArea.sp.Text, yard.Ships.propertyArea.ap.Text));
        Assert.Equal(yard.Hull.GetAllAP() * yard.Hull.hp * 0.0001f, PlayerData.Instance.FightNum, 0.001f);

        yard.Mount(RareCannon, 1);
        yard.AssertRowIsSound();
        PlayerDataParam stored = yard.Stored();
        Assert.Equal([(RareCannon, 1)], stored.BrakkConfigure1.Weapon!.Select(weapon => (weapon.id, weapon.hullPointIndex)));
        // A pooled part has slot -1, so the cannon must lose the 1 that it was mounted with.
        Assert.Equal([(Cannon, -1)], stored.BrakkPool.Weapon!.Select(weapon => (weapon.id, weapon.hullPointIndex)));
    }

    /// <summary>
    /// A pull of 150 sideways or 99 upwards leaves the part in its row, and 101 upwards lifts it.
    /// The two upward cases hold the threshold between them, so moving it means changing these rows
    /// too.
    /// </summary>
    [Theory]
    [InlineData(150, 0, false)]
    [InlineData(0, 99, false)]
    [InlineData(0, 101, true)]
    public void OnlyAPullUpwardsLiftsAPooledPart(float x, float y, bool isLifted)
    {
        using var yard = new WorkshopGame([Cannon]);
        BrakkObj cannon = yard.Pooled(Cannon);
        Vector2 home = At(cannon);

        yard.Game.Hold(home, home + new Vector2(x, y));
        Assert.Equal(isLifted, cannon.isPressing);

        yard.Game.LetGo();
        // Whether it was lifted or not, the part must be back at its place, to within one unit,
        // after a second and a half.
        yard.Game.Run(1.5f);
        Assert.True(Vector2.Distance(home, At(cannon.bodySprite)) < 1);
    }

    /// <summary>
    /// The finger goes up while the captain panel covers the workshop, so nothing is mounted then.
    /// Within two steps of the panel's closing the part lands on slot 0, where the finger last held
    /// it.
    /// </summary>
    [Fact]
    public void ADragThatEndsBehindADialogIsFinishedWhereTheFingerLastWas()
    {
        using var yard = new WorkshopGame([Cannon]);
        yard.Game.Hold(At(yard.Pooled(Cannon)), At(yard.Hull.weaponPointList[0]));
        yard.Game.Lobby.Show(PanelType.CaptainPanel);
        yard.Game.LetGo();
        Assert.Empty(yard.Hull.Weapons);

        yard.Game.Lobby.Hide(PanelType.CaptainPanel);
        yard.Game.Step(2);
        Assert.NotNull(yard.Hull.weaponList[0]);
    }

    // The load that the part would have made is told at the slot where it was let go, and on the readout; a part that
    // would replace another is weighed without the one that it replaces.
    [Theory]
    [InlineData(1, "13/11", "4/11")]
    [InlineData(0, "14/11", "9/11")]
    public void AnOverloadSendsThePartBackWithAWarningAtTheSlot(int slot, string wouldBe, string aboard)
    {
        // Slot 1 is free, so the gun would add to the cannon: 4 + 9 = 13. In slot 0 it would
        // replace the cannon and join the rare one: 9 + 5 = 14, while 4 + 5 = 9 is aboard.
        using var yard = new WorkshopGame([Legendary], profile => profile.BrakkConfigure1.Weapon =
            slot == 0 ? [Mounted(Cannon, 0), Mounted(RareCannon, 1)] : [Mounted(Cannon, 0)]);
        Label load = yard.Ships.propertyArea.sp;
        LoadWarning warning = yard.Ships.loadWarning;

        yard.Mount(Legendary, slot);
        Assert.Equal(($"{wouldBe}", Colour.Bytes(255, 118, 118)), (load.Text, load.Colour));
        Assert.True(warning.IsRunning && warning.Owner.Opacity == 1, "the warning stands at the slot");
        Assert.Equal($"Too heavy {wouldBe}", warning.text.Text);
        Vector2 fromSlot = At(warning) - At(yard.Hull.weaponPointList[slot]);
        // The warning need not stand exactly on the slot, but it may be no more than 120 away and
        // must be on the screen.
        Assert.InRange(fromSlot.Length(), 0, 120);
        Assert.True(Screen.Bounds.Contains(At(warning)));

        // The two signs end at different times: the readout is back to the load aboard after one
        // second, while the warning is still up then and gone after two more.
        yard.Game.Run(1);
        Assert.Equal((aboard, Colour.White), (load.Text, load.Colour));
        Assert.True(warning.Owner.Active, "the warning stays long enough to be read");
        yard.Game.Run(2);
        Assert.False(warning.Owner.Active);
        Assert.Equal([Legendary], Ids(yard.Stored().BrakkPool.Weapon));
        yard.AssertRowIsSound();
    }

    /// <summary>
    /// The cargo raises the load from 11 to 14, and the guns use 4 + 9 = 13. Without it the ship
    /// would be over its load, so the drag to the shelf is refused and the player is told.
    /// </summary>
    [Fact]
    public void CargoThatTheLoadDependsOnStaysAboard()
    {
        using var yard = new WorkshopGame(arrange: profile =>
            (profile.BrakkConfigure1.Weapon, profile.BrakkConfigure1.Item) =
                ([Mounted(Cannon, 0), Mounted(Legendary, 1)], [Mounted(Cargo, 0)]));

        yard.Drag(yard.Hull.itemList[0]!, Shelf);

        Assert.Single(yard.Hull.Items);
        Assert.True(yard.Game.Shows(LocalizationData.Instance.GetText("Workshop_LoadText")));
    }

    [Fact]
    public void AShipStoredOverItsLoadIsLightenedAsItLoadsAndEveryLaterSaveIsStored()
    {
        // 4 and 9 on a sloop that carries 11, as a build that weighed no ship stored it; a ship that fits is left as it is.
        using var yard = new WorkshopGame(arrange: profile =>
        {
            profile.BrakkConfigure1.Weapon = [Mounted(Cannon, 0), Mounted(Legendary, 1)];
            // The same two guns fit here, because the cargo lifts the load to 14 against their 13.
            profile.BrakkConfigure2 = new BrakkConfigureParam
            {
                Hull = new BrakkObjParam(Sloop, 1),
                Weapon = [Mounted(Cannon, 0), Mounted(Legendary, 1)],
                Item = [Mounted(Cargo, 0)],
            };
        });

        PlayerDataParam stored = yard.Stored();
        // Taking off either gun would bring the ship under 11. The legendary one goes, and it is
        // pooled with its slot set to -1, while the cannon keeps slot 0.
        Assert.Equal([Cannon], yard.Hull.Weapons.Select(weapon => weapon.id));
        Assert.Equal([(Cannon, 0)], stored.BrakkConfigure1.Weapon!.Select(weapon => (weapon.id, weapon.hullPointIndex)));
        Assert.Equal([(Legendary, -1)], stored.BrakkPool.Weapon!.Select(weapon => (weapon.id, weapon.hullPointIndex)));
        Assert.Equal([Cannon, Legendary], Ids(stored.BrakkConfigure2.Weapon));

        // Null means that neither callback has come yet. Waiting for either one lets a refused
        // save show up as false in the comparison below.
        bool? isStored = null;
        PlayerData.Instance.playerData.PlayerInfo.Gold = 31_337;
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet(() => isStored = true, () => isStored = false);
        yard.Game.RunUntil(() => isStored != null);
        Assert.Equal((true, 31_337), (isStored, yard.Game.StoredProfile().PlayerInfo.Gold));
    }

    [Fact]
    public void TheHandleTurnsAWeaponWithTheFingerAndLeavingSavesTheAngle()
    {
        using var yard = new WorkshopGame(arrange: profile =>
            profile.BrakkConfigure1.Weapon = [Mounted(Cannon, 1), Mounted(Anchor, 0)]);
        WeaponBase cannon = yard.Hull.weaponList[1]!;
        RotateObjHandler handle = yard.Ships.rotateHandler;
        yard.Select(cannon);
        // The degree text moves with the grip of the handle, so its offset from the cannon gives
        // both the place to take hold and the radius of the turn.
        Vector2 arm = At(handle.degreeText) - At(cannon);

        yard.Game.Drag(At(cannon) + arm, At(cannon) + Degrees.Direction(300.5f) * arm.Length());
        Assert.Equal("300°", handle.degreeText.Text);
        // Selecting the weapon that is being turned ends the turning.
        yard.Select(cannon);
        Assert.False(handle.isRotateState);

        yard.Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
        Assert.Equal(300, yard.Stored().BrakkConfigure1.Weapon!.Single(weapon => weapon.id == Cannon).objRotate);
    }

    [Fact]
    public void AHullSwapPoolsTheOldShipAndAnEmptyShipIsNeverTheOneThatFights()
    {
        using var yard = new WorkshopGame(arrange: profile => profile.BrakkConfigure1.Weapon = [Mounted(Cannon, 0)]);
        yard.Press(nameof(SelectComponentArea.SelectHull));
        yard.Drag(yard.Pooled(Raft), Slipway);
        yard.Press(nameof(ConfigureArea.SelectIndex2OnClick));
        // Ship 2 has no hull yet, so opening it leaves ship 1 as the one that fights. Once it has
        // the sloop, leaving the workshop stores 2.
        Assert.Equal(1, PlayerData.Instance.GetSelectConfigureIndex());

        yard.Drag(yard.Pooled(Sloop), Slipway);
        yard.Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
        PlayerDataParam stored = yard.Stored();
        Assert.Equal(
            (Raft, Sloop, 2), (stored.BrakkConfigure1.Hull!.id, stored.BrakkConfigure2.Hull!.id, stored.PlayerInfo.SelectConfigureIndex));
        // Together the three lists hold just the cannon. It therefore exists once after coming off
        // with the old hull, and no hull is left in the pool, as both ships now use one.
        Assert.Equal([Cannon], Ids([.. stored.BrakkPool.Weapon!, .. stored.BrakkConfigure1.Weapon!, .. stored.BrakkPool.Hull!]));

        yard.Open();
        // Ship 2 is the chosen one here, so losing its hull must pass the choice back to ship 1
        // and return the sloop to the pool.
        yard.Drag(yard.Hull, Shelf);
        yard.Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
        stored = yard.Stored();
        Assert.Equal((null, 1), (stored.BrakkConfigure2.Hull, stored.PlayerInfo.SelectConfigureIndex));
        Assert.Equal([Sloop], Ids(stored.BrakkPool.Hull));
    }

    [Fact]
    public void TheThirdShipSailsIntoTheNextFightAsItWasFittedAndAimed()
    {
        using var yard = new WorkshopGame([Cannon]);
        yard.Press(nameof(ConfigureArea.SelectIndex3OnClick));
        yard.Press(nameof(SelectComponentArea.SelectHull));
        yard.Drag(yard.Pooled(Raft), Slipway);
        yard.Press(nameof(SelectComponentArea.SelectWeapon));
        yard.Mount(Cannon, 0);
        WeaponBase cannon = yard.Hull.Weapons.Single();
        // Mounting leaves the handle at the cannon, so the test takes hold of it without selecting
        // the weapon first.
        Vector2 knob = At(yard.Ships.rotateHandler.degreeText);
        yard.Game.Drag(knob, At(cannon) + Degrees.Direction(70.5f) * (knob - At(cannon)).Length());

        yard.Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
        yard.Game.Tap(nameof(MainPanel.QuickGameOnClick));
        yard.Game.RunUntil(() => GameSceneUIControl.Instance is not null);
        // The battle holds more than one hull, and the player's is the leftmost.
        BrakkHull own = Scenes.FindAll<BrakkHull>().MinBy(hull => At(hull).X)!;
        Assert.Equal((Raft, 70), (own.id, (int)MathF.Round(own.Weapons.Single().Owner.LocalAngle)));
    }

    [Fact]
    public void TheHarbourShowsTheChosenShipAlsoOneThatGetsItsHullAfterItIsChosen()
    {
        using var yard = new WorkshopGame(arrange: profile =>
            (profile.BrakkConfigure1.Hull, profile.BrakkConfigure2.Hull) = (new BrakkObjParam(Raft, 1), new BrakkObjParam(Sloop, 1)));
        // Leaves the workshop and gives the id of the hull at the berth. Assert.Single also fails
        // when the hull shown before is still there beside the new one.
        int Harbour()
        {
            yard.Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
            return Assert.Single(MainPanel.Instance!.harbour.berth.GetAll<BrakkHull>()).id;
        }

        yard.Press(nameof(ConfigureArea.SelectIndex2OnClick));
        Assert.Equal(Sloop, Harbour());

        yard.Open();
        // Ship 3 is chosen while it is empty and gets its hull later, so the harbour has to follow
        // the hull as well as the choice.
        yard.Press(nameof(ConfigureArea.SelectIndex3OnClick));
        yard.Press(nameof(SelectComponentArea.SelectHull));
        yard.Drag(yard.Pooled(Raft), Slipway);
        Assert.Equal(Raft, Harbour());
        yard.Game.Tap(nameof(MainPanel.QuickGameOnClick));
        yard.Game.RunUntil(() => GameSceneUIControl.Instance is not null);
        Assert.Equal(Raft, Scenes.FindAll<BrakkHull>().MinBy(hull => At(hull).X)!.id);
    }

    [Fact]
    public void TheTutorialHoldsBackTheCannonAndEndsAfterTwoMounts()
    {
        using var yard = new WorkshopGame([Cannon, Anchor]);
        // The workshop and the player handle each keep a flag for the tutorial, and the end of the
        // test expects both to be cleared.
        yard.Ships.isGuiding = PlayerHandle.Instance!.isGuiding = true;

        // The cannon is held back while the anchor is still to be mounted, and the anchor, though
        // dropped at slot 1, ends up in slot 0.
        yard.Mount(Cannon, 1);
        yard.Mount(Anchor, 1);
        Assert.Equal([Anchor, null], yard.Hull.weaponList.Select(weapon => weapon?.id));
        Assert.True(yard.Ships.isGuiding);

        // Dropped at slot 0, the cannon goes to the free slot 1 and does not replace the anchor.
        // It is the second mount, which ends the tutorial.
        yard.Mount(Cannon, 0);
        Assert.Equal([Anchor, Cannon], yard.Hull.weaponList.Select(weapon => weapon?.id));
        Assert.False(yard.Ships.isGuiding || PlayerHandle.Instance.isGuiding);
    }

    [Fact]
    public void ASavedPartThatFitsNoSlotIsKeptInThePool()
    {
        using var yard = new WorkshopGame();

        // Off the sloop's slots, and on a slot that another part holds.
        yard.Game.EditStoredProfile(profile =>
            profile.BrakkConfigure1.Weapon = [Mounted(Anchor, 5), Mounted(Cannon, 0), Mounted(Cannon, 0)]);
        // The edit changes the stored profile alone; reconnecting makes the game load it and sort
        // out the slots.
        yard.Game.Reconnect();

        PlayerDataParam stored = yard.Stored();
        Assert.Equal([(Anchor, -1), (Cannon, -1)], stored.BrakkPool.Weapon!.Select(weapon => (weapon.id, weapon.hullPointIndex)));
        Assert.Equal([Cannon], Ids(stored.BrakkConfigure1.Weapon));
    }

    [Fact]
    public void AReconnectInMidDragLosesNothingAndLaterChangesSurviveARestart()
    {
        using var yard = new WorkshopGame([Cannon, Anchor]);
        yard.Game.Hold(At(yard.Pooled(Cannon)), Slipway);
        // The profile is loaded anew while the cannon is still held over the slipway, and letting
        // go afterwards must leave the row whole.
        yard.Game.Reconnect();
        yard.Game.LetGo();
        yard.AssertRowIsSound();

        // The hull is the selected part here, so this upgrade gives the hull level 2 that is
        // checked after the restart.
        yard.Press(nameof(BrakkObjDetail.UpgradeOnClick));
        yard.Mount(Cannon, 0);
        yard.Select(yard.Pooled(Anchor));
        yard.Press(nameof(BrakkObjDetail.UpgradeOnClick));
        yard.Game.Restart();
        yard.Game.EnterLobby();

        Assert.Equal((2, Cannon, 2), (yard.Hull.lv, yard.Hull.Weapons.Single().id, yard.Pool.weaponList.Single().lv));
        // Two upgrades from level 1 at 30 parts each: 1000 - 60 = 940.
        Assert.Equal(940, PlayerData.Instance.Part);
    }
}
