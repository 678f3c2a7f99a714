/*
 * Tests the workshop's row of pooled parts with up to 300 weapons in it: scrolling, sorting,
 * dragging, adding, removing and dismantling. Each test builds its own WorkshopGame, which starts
 * a game with a prepared profile and opens the row of weapons. The test then presses and drags as
 * a player would and lets game time run. AssertRowIsSound compares the cells with the row's list,
 * so a test adds only the checks that are special to it.
 */
using static Brakk.Tests.WorkshopGame;

namespace Brakk.Tests;

public sealed class PoolTests
{
    private static readonly int[] Kinds = [Cannon, Anchor, RareCannon, Legendary];

    [Fact]
    public void AFullRowScrollsAndSortsFourWaysWithOnePartInEachCell()
    {
        // Kinds repeat every 4 records and levels every 7, so the 300 records run through all 28
        // pairs; record 27, for one, is a Legendary of level 7.
        using var yard = new WorkshopGame(arrange: profile =>
            profile.BrakkPool.Weapon = [.. Enumerable.Range(0, 300).Select(i => new BrakkObjParam(Kinds[i % 4], 1 + i % 7))]);
        Assert.Equal(Legendary, yard.Pool.weaponList[0].id);
        Assert.Equal((false, true), (yard.Pool.toTopBtn.Active, yard.Pool.toBottomBtn.Active));

        yard.Press(nameof(BrakkPoolArea.ToButtomOnClick));
        yard.AssertRowIsSound();
        Assert.Equal((true, false), (yard.Pool.toTopBtn.Active, yard.Pool.toBottomBtn.Active));

        // Each entry is what must come first after one more press of the sort button. A null level
        // leaves the level open, since first.lv is then compared with itself.
        foreach ((int id, int? level) in new (int, int?)[] { (Anchor, null), (Legendary, 7), (Anchor, 1), (Legendary, null) })
        {
            // The row must be away from its start before each sort, or a scroll value of 0
            // afterwards would not show that sorting brings it back.
            yard.Game.Drag(Shelf, Shelf - new Vector2(500, 0), 0.1f, fling: true);
            yard.Game.Run(2);
            yard.AssertRowIsSound();
            yard.Press(nameof(BrakkPoolArea.SortOnClick));
            yard.AssertRowIsSound();
            BrakkObj first = yard.Pool.weaponList[0];
            Assert.Equal((id, level ?? first.lv, 0), (first.id, first.lv, yard.Pool.ShownRow.Scroll.Value));
        }
    }

    [Fact]
    public void TheNamesOfARowShareTheSizeThatItsLongestNeeds()
    {
        using var yard = new WorkshopGame([Cannon, Anchor], options: new TestOptions { Language = Language.ZH_CN });
        float[] Sizes() => [.. yard.Pool.ShownRow.Cells.Where(cell => cell.brakkObj != null).Select(cell => cell.nameText.FontSize)];

        Assert.Equal([BrakkObjItem.NameSize("生锈船锚"), BrakkObjItem.NameSize("生锈船锚")], Sizes());
        yard.Mount(Anchor, 0);
        Assert.Equal([BrakkObjItem.NameSize("铁炮")], Sizes());
        // Were the two sizes equal, the checks above would pass without any sharing.
        Assert.NotEqual(BrakkObjItem.NameSize("铁炮"), BrakkObjItem.NameSize("生锈船锚"));
    }

    // A row slides in when its tab is chosen; a finger that grabs it on the way must not be ignored.
    [Theory]
    [InlineData(nameof(SelectComponentArea.SelectHull), 1)]
    [InlineData(nameof(SelectComponentArea.SelectWeapon), 1)]
    [InlineData(nameof(SelectComponentArea.SelectWeapon), 6)]
    public void ADragThatStartsWhileTheRowSlidesInScrollsIt(string tab, int frames)
    {
        using var yard = new WorkshopGame([.. Enumerable.Repeat(Cannon, 20)], profile =>
            profile.BrakkPool.Hull = Records([.. Enumerable.Repeat(Raft, 20)]));
        // Another tab is opened first, so that the tap below changes the row. That tap goes
        // through Game and not Press, which would run 0.6 seconds and let the slide pass before
        // the drag begins.
        yard.Press(tab == nameof(SelectComponentArea.SelectHull) ? nameof(SelectComponentArea.SelectItem) : nameof(SelectComponentArea.SelectHull));

        yard.Game.Tap(tab);
        yard.Game.Step(frames);
        yard.Game.Hold(Shelf, Shelf - new Vector2(300, 0));

        Assert.InRange(yard.Pool.ShownRow.Scroll.Offset, 290, 310);
        yard.Game.LetGo();
        yard.Game.Run(2);
        yard.AssertRowIsSound();
    }

    [Fact]
    public void ACellLetsGoOfItsPartAndItsSelection()
    {
        using var yard = new WorkshopGame([Cannon, RareCannon, Anchor]);
        yard.Mount(Anchor, 0);
        yard.Select(yard.Pooled(RareCannon));

        yard.Press(nameof(BrakkPoolArea.SortOnClick));
        yard.Select(yard.Pooled(Cannon));

        Assert.Equal(Cannon, yard.Detail.curBrakkObj!.id);
        // The anchor came out of a cell that the sort has filled again, and that must not take it
        // off the ship.
        Assert.Equal(yard.Ships.ship1, yard.Hull.Weapons.Single().Owner.Parent);
        yard.AssertRowIsSound();
    }

    [Fact]
    public void TheEndOfARowStaysInViewAsPartsComeAndGo()
    {
        using var yard = new WorkshopGame([.. Enumerable.Repeat(Cannon, 16)]);
        yard.Press(nameof(BrakkPoolArea.ToButtomOnClick));
        for (int i = 0; i < 4; i++)
            yard.Pool.AddToPool(PartFactory.Create(Anchor)!, true);
        yard.AssertRowIsSound();

        yard.Press(nameof(BrakkPoolArea.ToButtomOnClick));
        // The pattern stops matching on an empty list, so the loop removes all 20 parts and its
        // last check runs on an empty row.
        while (yard.Pool.weaponList is [.., var last])
        {
            yard.Pool.RemoveFromPool(last, true, true);
            yard.Game.Run(0.2f);
            yard.AssertRowIsSound();
        }
    }

    [Fact]
    public void AFullRowDismantlesTheSelectedPartAndTheBoardGoesBackToTheHull()
    {
        using var yard = new WorkshopGame(
            [.. Enumerable.Repeat(Cannon, 300)], profile => profile.BrakkConfigure1.Weapon = [Mounted(RareCannon, 0)]);
        WeaponBase weapon = yard.Hull.Weapons.Single();
        yard.Select(weapon);

        yard.Drag(weapon, Shelf);

        Assert.False(weapon.IsAlive);
        Assert.Same(yard.Hull, yard.Detail.curBrakkObj);
        Assert.True(yard.Detail.selectPS.IsRunning);
        PlayerDataParam stored = yard.Stored();
        // The pool stays at 300, as the weapon is broken up instead of stored, and that adds 21 to
        // the 1000 that WorkshopGame starts with.
        Assert.Equal((1021, 300), (stored.PlayerInfo.Part, stored.BrakkPool.Weapon!.Count));
    }

    [Theory]
    [InlineData(269, PanelType.MainPanel)]
    [InlineData(270, PanelType.BrakkObjOverWarnPanel)]
    public void ANearlyFullRowIsWarnedOf(int count, PanelType top)
    {
        using var yard = new WorkshopGame([.. Enumerable.Repeat(Cannon, count)]);

        // The constructor has already opened this tab and closed any warning it met, so only a
        // second press leaves the warning on top to be seen.
        yard.Press(nameof(FrameTabItemArea.TabConfigOnClick));

        Assert.Equal(top, yard.Game.Lobby.curShowPanelType);
    }

    [Fact]
    public void AnIdleWorkshopAllocatesNothing()
    {
        using var yard = new WorkshopGame([.. Enumerable.Repeat(Cannon, 300)]);
        yard.Game.Run(5);

        // Three seconds, so that what runs once a second, such as the countdowns in the lobby's other tabs, falls into them.
        long[] bytes = new long[180];
        // The results go into an array made beforehand, so that keeping them adds nothing to the
        // count, and one entry a frame tells which frame allocated.
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = Allocations.Start();
            yard.Game.World.Step(TestGame.FrameLength);
            bytes[i] = Allocations.Now - before;
        }

        Assert.Equal(new long[bytes.Length], bytes);
    }
}
