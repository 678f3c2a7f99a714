/*
 * Checks the detail board of the selected part: upgrading, turning into spare parts, selling and
 * the figures that it shows. The buttons act on the part selected at that moment, which is the
 * hull when the yard opens, so a test selects another part first if it needs one. Some tests call
 * a button's method directly, so that the next change can follow without a step between. Unless
 * arranged otherwise, the player starts with 1000 gold and 1000 parts.
 */
using static Brakk.Tests.WorkshopGame;

namespace Brakk.Tests;

public sealed class PartDetailTests
{
    /// <summary>
    /// The step from level 1 costs 30 parts and 20 gold, and one too few of either stops it with
    /// nothing taken. At level 10 a part rises no further and nothing is paid, however much the
    /// player has.
    /// </summary>
    [Theory]
    [InlineData(29, 20, 1, 1, "Short of Spare Parts")]
    [InlineData(30, 19, 1, 1, "Short of gold")]
    [InlineData(30, 20, 1, 2, "Drag")]
    [InlineData(9000, 9000, 10, 10, "Drag")]
    public void AnUpgradeIsPaidInFullOrNotAtAll(int parts, int gold, int level, int reached, string hint)
    {
        using var yard = new WorkshopGame(arrange: profile =>
            (profile.PlayerInfo.Part, profile.PlayerInfo.Gold, profile.BrakkConfigure1.Hull!.lv) = (parts, gold, level));

        yard.Detail.UpgradeOnClick();

        Assert.StartsWith(hint, yard.Detail.mountedHint.Text, StringComparison.Ordinal);
        PlayerDataParam stored = yard.Stored();
        Assert.Equal(reached, stored.BrakkConfigure1.Hull!.lv);
        // The one case that succeeds starts with exactly the price, so both amounts must end at 0.
        Assert.Equal(reached > level ? (0, 0) : (parts, gold), (stored.PlayerInfo.Part, stored.PlayerInfo.Gold));
    }

    [Fact]
    public void APooledPartsNewLevelIsStoredTogetherWithItsPrice()
    {
        using var yard = new WorkshopGame([Cannon]);
        yard.Select(yard.Pooled(Cannon));
        yard.Press(nameof(BrakkObjDetail.UpgradeOnClick));

        // Read straight after the press, so the price, 1000 - 20 = 980, and the new level must
        // already be stored together.
        PlayerDataParam stored = yard.Game.StoredProfile();
        Assert.Equal((980, 2), (stored.PlayerInfo.Gold, stored.BrakkPool.Weapon!.Single().lv));
    }

    [Fact]
    public void ABurstOfChangesIsFoldedIntoOneSaveThatMissesNone()
    {
        using var yard = new WorkshopGame([Cannon]);
        // Lets the saves from the start go out first, so that they are not in the count taken
        // next.
        yard.Game.Run(2);
        int before = yard.Game.Server.Controls.TimesHandled("setPlayerInfo");
        yard.Detail.UpgradeOnClick();
        yard.Select(yard.Pooled(Cannon));

        yard.Detail.UpgradeOnClick();
        yard.Detail.UpgradeOnClick();
        yard.Select(yard.Hull);

        PlayerDataParam stored = yard.Stored();
        Assert.Equal((2, 3), (stored.BrakkConfigure1.Hull!.lv, stored.BrakkPool.Weapon!.Single().lv));
        // Three upgrades spread over two parts make two saves.
        Assert.Equal(before + 2, yard.Game.Server.Controls.TimesHandled("setPlayerInfo"));
    }

    [Fact]
    public void QuickTapsPayOnceForEachPartThatGoes()
    {
        using var yard = new WorkshopGame([Cannon, Cannon, Cannon]);
        yard.Select(yard.Pooled(Cannon));

        // Clicks in each of 90 frames, many more than there are cannons. Each cannon pays its 10
        // parts once, 1000 + 30, and the clicks left over fall on the hull, which must stay.
        for (int frame = 0; frame < 90; frame++)
        {
            yard.Detail.ToPartOnClick();
            yard.Game.Step();
        }

        PlayerDataParam stored = yard.Stored();
        Assert.Equal((1030, 0), (stored.PlayerInfo.Part, stored.BrakkPool.Weapon!.Count));
        Assert.Same(yard.Hull, yard.Detail.curBrakkObj);
    }

    [Fact]
    public void ThePartThatWasSoldGoesWhateverIsSelectedNext()
    {
        using var yard = new WorkshopGame([Cannon, Anchor]);
        yard.Select(yard.Pooled(Cannon));

        yard.Detail.ToSaleOnClick();
        // The selection moves to the anchor before the sale has had a step to finish. The cannon
        // must still be the part that goes, for 7 gold.
        yard.Pooled(Anchor).OnClick();

        PlayerDataParam stored = yard.Stored();
        Assert.Equal([Anchor], Ids(stored.BrakkPool.Weapon));
        Assert.Equal(1007, stored.PlayerInfo.Gold);
        Assert.True(BrakkObjItem.Of(yard.Detail.curBrakkObj!)!.isSelect);
    }

    /// <summary>
    /// Either reason is enough for the question: a legendary part at level 1, or a plain cannon
    /// once it has been upgraded. A cannon at level 1 goes without it, as the test above shows.
    /// </summary>
    [Theory]
    [InlineData(Legendary, 1, "Sell your Legendary", 57)]
    [InlineData(Cannon, 2, "Sell your Lv 2", 12)]
    public void AValuablePartIsOnlySoldOnThePlayersWord(int id, int level, string question, int gold)
    {
        using var yard = new WorkshopGame(arrange: profile => profile.BrakkPool.Weapon = [new BrakkObjParam(id, level)]);
        yard.Select(yard.Pooled(id));

        yard.Press(nameof(BrakkObjDetail.ToSaleOnClick));
        Assert.True(yard.Game.Shows(question));
        yard.Press(nameof(BrakkItemWarnPanel.CancleOnClick));
        Assert.Equal((1000, 1), (PlayerData.Instance.Gold, yard.Pool.weaponList.Count));

        yard.Press(nameof(BrakkObjDetail.ToSaleOnClick));
        yard.Press(nameof(BrakkItemWarnPanel.ContinueOnClick));
        Assert.Equal((1000 + gold, 0), (PlayerData.Instance.Gold, yard.Pool.weaponList.Count));
    }

    [Fact]
    public void TheInformationShowsALevelThatAnotherPartHadBefore()
    {
        using var yard = new WorkshopGame([Cannon]);
        BrakkItemDesPanel panel = BrakkItemDesPanel.Instance!;
        // The hull leaves the panel at level 2, and the cannon then reaches the same level. The
        // text must follow the part shown, not just a change of number.
        foreach (BrakkObj part in new[] { yard.Hull, yard.Pooled(Cannon) })
        {
            panel.SetData(part);
            part.UpgradeLV();
            panel.SetData(part);
            Assert.EndsWith("Lv 2", panel.lvText.Text);
        }
    }

    // What a part takes of the load and what cargo adds to it are each named, wherever both are shown, and the shelf's
    // figure is the one that the board explains.
    [Theory]
    [InlineData(Cargo, "+3", "Weight 0", "Adds 3 to the load", "Weight", "0", "Adds 3 to the load")]
    [InlineData(Cannon, "-4", "Weight 4", "Fires solid shot in an arc", "Weight", "4", null)]
    public void APartsWeightAndTheLoadThatCargoAddsAreToldApart(
        int id, string shelf, string board, string boardLine, string caption, string figure, string? added)
    {
        using var yard = new WorkshopGame([Cannon]);
        yard.Press(id == Cargo ? nameof(SelectComponentArea.SelectItem) : nameof(SelectComponentArea.SelectWeapon));
        BrakkObj part = yard.Pooled(id);
        // The shelf tells the two apart by sign: cargo adds 3 to the load, and the cannon takes 4
        // of it.
        Assert.Equal(shelf, BrakkObjItem.Of(part)!.spText.Text);

        yard.Select(part);
        Assert.Equal((board, boardLine), (yard.Detail.spText.Text, yard.Detail.shortDescText.Text));

        yard.Press(nameof(BrakkObjDetail.InfoOnClick));
        BrakkItemDesPanel info = BrakkItemDesPanel.Instance!;
        Assert.Equal((caption, figure), (info.spNameText.Text, info.spText.Text));
        // A hidden line counts as null, so text left in it is not taken for something that the
        // player sees.
        Assert.Equal(added, info.spAdditionText.Owner.IsActiveInScene ? info.spAdditionText.Text : null);
    }

    [Fact]
    public void AHullsFigureIsWhatItCarries()
    {
        using var yard = new WorkshopGame();
        yard.Select(yard.Hull);
        // For a hull this field gives the load that it carries, not a weight, which is why the
        // caption below is Load where other parts have Weight.
        Assert.Equal("11", yard.Detail.spText.Text);
        yard.Press(nameof(BrakkObjDetail.InfoOnClick));
        Assert.Equal(("Load", "11"), (BrakkItemDesPanel.Instance!.spNameText.Text, BrakkItemDesPanel.Instance.spText.Text));
    }
}
