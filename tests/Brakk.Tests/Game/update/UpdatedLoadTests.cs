/*
 * Checks that part weights changed by published content reach the workshop, the server that the
 * game runs and the reader of a published folder. xUnit builds a new instance for each test, so
 * each one gets its own site with the edited tables, and Dispose ends it afterwards. Two tests
 * pass the site's ContentUrl to a workshop and play in it; the last one reads the published folder
 * directly.
 */
using System.Text.Json.Nodes;
using Brakk.Dev;
using Brakk.Game;
using Brakk.Harness;
using Brakk.Server;
using static Brakk.Tests.WorkshopGame;

namespace Brakk.Tests;

/// <summary>
/// A content update that weighs parts anew: the anchor weighs 8 (3 as shipped), the legendary gun 2 (9), and a common hull's
/// load grows by 4 at level 3 (1). The bare sloop carries 11.
/// </summary>
public sealed class UpdatedLoadTests : IDisposable
{
    private const string ShipRoute = "logic.playerDataHandler.setBrakkConfigure1";

    private readonly PublishedSite site = new("brakk-load-", tables =>
    {
        // The inner call changes the anchor and the outer one works on its result, so both new
        // weights end up in the one table.
        tables["WeaponData"] = TableCells.With(TableCells.With(tables["WeaponData"], Anchor, "SPcost", 8), Legendary, "SPcost", 2);
        tables["HullSpAdditionData"] = TableCells.With(tables["HullSpAdditionData"], 3, "Common", 4);
    });

    public void Dispose() => site.Dispose();

    [Fact]
    public void ThePoolTheHullsInformationAndTheMountingRuleWeighByTheUpdate()
    {
        using var yard = new WorkshopGame([Cannon, Anchor], options: new TestOptions { ContentUrl = site.ContentUrl });

        yard.Press(nameof(BrakkPoolArea.SortOnClick));
        Assert.Equal(("Pool_QualityL2H", Cannon), (PoolOrder.Modes[1].NameKey, yard.Pool.weaponList[0].id));

        yard.Select(yard.Hull);
        yard.Press(nameof(BrakkObjDetail.InfoOnClick));
        Assert.Equal("Level 3 adds 4 to the load", BrakkItemDesPanel.Instance!.spAdditionText.Text);
        yard.Press(nameof(BrakkItemDesPanel.CloseOnClick));

        yard.Mount(Cannon, 0);
        yard.Mount(Anchor, 1);
        // The anchor stays in the pool, as 4 + 8 = 12 is over 11. At its shipped weight of 3 the
        // sum would be 7, and it would fit.
        Assert.Equal((11, 4, 8), (yard.Hull.sp, yard.Hull.allCostSp, yard.Pooled(Anchor).LoadFigure));
        Assert.Equal([Cannon], Ids(yard.Stored().BrakkConfigure1.Weapon));
    }

    [Fact]
    public void TheGamesOwnServerStoresAShipThatFitsOnlyByTheUpdateAndRefusesOneOverItsLoad()
    {
        using var yard = new WorkshopGame([Legendary, Cannon, Anchor], options: new TestOptions { ContentUrl = site.ContentUrl });

        // By the update 2 + 4 = 6 fits into 11; as shipped, 9 + 4 = 13 would not.
        yard.Mount(Legendary, 0);
        yard.Mount(Cannon, 1);
        Assert.Equal([Cannon, Legendary], Ids(yard.Stored().BrakkConfigure1.Weapon));

        var heavy = new JsonObject
        {
            ["Hull"] = new JsonObject { ["id"] = Sloop },
            ["Weapon"] = new JsonArray(
                new JsonObject { ["id"] = Anchor, ["hullPointIndex"] = 0 }, new JsonObject { ["id"] = Cannon, ["hullPointIndex"] = 1 }),
        };
        // The route is asked directly, past the workshop, so the refusal of 8 + 4 = 12 comes from
        // the server. The ship stored before must survive it.
        JsonObject reply = yard.Game.Server.Controls.Ask(yard.Game.AccountId, ShipRoute, heavy);
        Assert.Equal((400, true), ((int)reply["code"]!, ((string)reply["msg"]!).Contains("load 12 on a hull that carries 11")));
        Assert.Equal([Cannon, Legendary], Ids(yard.Game.StoredProfile().BrakkConfigure1.Weapon));
    }

    [Fact]
    public void AServerRunApartWeighsByTheContentThatItServesElseAsShipped()
    {
        Assert.Equal((8, 2), (PublishedLoad.Read(site.Published)!.WeightOf(Anchor).Cost, PublishedLoad.Read(site.Published)!.WeightOf(Legendary).Cost));
        Assert.Null(PublishedLoad.Read(site.EmptyFolder("empty")));
    }
}
