/*
 * Checks a ship's load limit in the places where the server applies it: the write of one ship, a
 * whole save, and a ship shown to another player. The tests log captains in, send ships built by
 * Ship through the routes and read the stored sections back through Controls, so that the reply
 * and the store are checked apart. The tables in force belong to the server and can change after a
 * ship is stored, which two of the tests rely on.
 */
using System.Text.Json.Nodes;
using Brakk.Content;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>
/// The server weighs a ship by the tables it is given. The sloop 110101 carries 11, the cannon 210101 weighs 4 and the legendary
/// 241102 weighs 9 as shipped.
/// </summary>
public sealed class ServerLoadTests : ServerTestBase
{
    private const int Sloop = 110101, Cannon = 210101, Legendary = 241102;

    /// <summary>The shipped tables, but for a legendary gun that weighs 2.</summary>
    private static readonly ShipLoad LightLegendary = ShipLoad.Of(name =>
    {
        // Two of these guns then weigh 2 + 2 = 4 instead of 9 + 9 = 18, so the same ship fits the
        // sloop or overloads it by the tables alone.
        string text = GameTableText.Of(TableSource.Load(name), "EN_GB");
        return name == "WeaponData" ? TableCells.With(text, Legendary, "SPcost", 2) : text;
    });

    [Fact]
    public void AShipOverItsLoadIsRefusedAloneAndAWholeSaveStoresItsHeaviestPartInThePoolWithTheRest()
    {
        ServerCaller ann = Captain("Ann");
        JsonObject before = ann.Ok("GetAllPlayerData");
        JsonObject heavy = Ship(Legendary, Legendary);

        // Written alone, the ship of 18 is refused outright, and the comparison with the earlier
        // data shows that nothing of it was stored.
        Assert.Equal(400, ann.Code("setBrakkConfigure1", heavy));
        Assert.True(JsonNode.DeepEquals(before, ann.Ok("GetAllPlayerData")));

        var save = before.ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        save[SectionNames.Ship1] = heavy.ToJsonString();
        // The pool sent holds only the cannon, so a legendary found there afterwards must have
        // come off the ship.
        save[SectionNames.Pool] = new JsonObject { ["Weapon"] = new JsonArray(new JsonObject { ["id"] = Cannon }) }.ToJsonString();
        save[SectionNames.PlayerInfo] = new JsonObject { ["nickName"] = "Ann", ["Gold"] = 77 }.ToJsonString();
        JsonObject reply = ann.Ok("saveAllPlayerData", save);

        // 9 + 9 on a hull that carries 11: of the two equal guns the last goes.
        Assert.Equal("[1]", reply["lightenedShips"]!.ToJsonString());
        // Slot 0 remains, so the gun of slot 1 was moved, and below it must have lost its
        // hullPointIndex on the way to the pool.
        Assert.Equal("[0]", Slots(Controls.ReadSection(ann.Id, SectionNames.Ship1)["Weapon"]));
        Assert.Equal([Cannon, Legendary], Ids(Controls.ReadSection(ann.Id, SectionNames.Pool)["Weapon"]));
        Assert.Equal(77, (int)Controls.ReadSection(ann.Id, SectionNames.PlayerInfo)["Gold"]!);
        Assert.DoesNotContain("hullPointIndex", Controls.ReadSection(ann.Id, SectionNames.Pool).ToJsonString());
    }

    [Theory]
    [InlineData("given at the start")]
    [InlineData("set by the hosting game")]
    public void AServerJudgesByTheTablesThatItHasInForce(string how)
    {
        if (how == "given at the start")
            Restart(Options with { Load = LightLegendary });
        else
            Server.Load = LightLegendary;
        ServerCaller ann = Captain("Ann");
        var save = ann.Ok("GetAllPlayerData").ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        save[SectionNames.Ship1] = Ship(Legendary, Legendary).ToJsonString();

        // 2 + 2 fits only by the tables in force.
        JsonObject reply = ann.Ok("saveAllPlayerData", save);
        // The reply names lightened ships only when there are some.
        Assert.Null(reply["lightenedShips"]);
        Assert.Equal([Legendary, Legendary], Ids(Controls.ReadSection(ann.Id, SectionNames.Ship1)["Weapon"]));

        Server.Load = ShipLoad.Shipped;
        JsonObject refusal = ann.Call("setBrakkConfigure1", Ship(Legendary, Legendary));
        Assert.Equal((400, "brakkConfigure1: the parts load 18 on a hull that carries 11."), ((int)refusal["code"]!, (string)refusal["msg"]!));
    }

    [Fact]
    public void AShipStoredUnderOtherTablesIsServedToOthersWithinTheLoadOfTheTablesInForce()
    {
        Server.Load = LightLegendary;
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        var save = ann.Ok("GetAllPlayerData").ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        save[SectionNames.Ship1] = Ship(Legendary, Legendary).ToJsonString();
        ann.Ok("saveAllPlayerData", save);

        Server.Load = ShipLoad.Shipped;
        JsonNode? served = bob.Ok("getPlayerServerDataByUserId", new { userId = ann.Id })["BrakkConfigure"]!["Weapon"];
        Assert.Equal("[0]", Slots(served));
        // Both guns are still stored, so the ship was lightened only in the copy served to Bob.
        Assert.Equal([Legendary, Legendary], Ids(Controls.ReadSection(ann.Id, SectionNames.Ship1)["Weapon"]));
    }

    private static JsonObject Ship(params int[] weapons) => new()
    {
        ["Hull"] = new JsonObject { ["id"] = Sloop },
        ["Weapon"] = new JsonArray([.. weapons.Select((id, slot) => new JsonObject { ["id"] = id, ["hullPointIndex"] = slot })]),
    };

    /// <summary>
    /// A JsonNode can have only one parent, so each index is cloned before it goes into the new
    /// array. A missing list gives "[]".
    /// </summary>
    private static string Slots(JsonNode? parts) => new JsonArray([.. (parts as JsonArray ?? []).Select(part => part!["hullPointIndex"]!.DeepClone())]).ToJsonString();

    /// <summary>
    /// Sorted, so that the comparison does not depend on the order in which the parts are stored.
    /// </summary>
    private static int[] Ids(JsonNode? parts) => [.. (parts as JsonArray ?? []).Select(part => (int)part!["id"]!).Order()];
}
