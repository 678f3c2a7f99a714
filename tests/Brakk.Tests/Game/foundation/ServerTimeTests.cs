/*
 * Runs the profile's clock-dependent operations against a ScriptedServer. The constructor sets the
 * scripted time before the game starts, then plays until login. Results arrive through callbacks,
 * so each test calls an operation first and lets Play run before it checks anything.
 */
using Brakk.Game;

namespace Brakk.Tests;

/// <summary>The profile's operations that wait for the server's clock, over a real connection.</summary>
public sealed class ServerTimeTests : IDisposable
{
    private const long Now = 1_700_000_000;

    private readonly NetWorld game = new();
    private readonly ScriptedServer server = new();

    public ServerTimeTests()
    {
        // The digits 999 follow directly on Now, making a stamp in milliseconds. The tests expect
        // plain Now, so the fraction is cut off, not rounded up.
        server.Replies["getTimeStamp"] = $$"""{"code":200,"timeStamp":{{Now}}999}""";
        game.Start(server.GatePort, server.Certificate);
        game.PlayUntilLoggedIn();
        game.Play(0.1f);
    }

    private static PlayerData Player => PlayerData.Instance;

    public void Dispose()
    {
        // The game closes before the server, so it does not go on running against a closed
        // connection.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AnOpeningStartsAtTheServersTimeAndAnUpgradeIsUploaded()
    {
        var slots = Player.playerData.ChestData.chestObjList = [NewChest(), NewChest()];
        var started = new List<long>();
        Player.UnLockChestBox(0, () => started.Add(slots[0].StartOpenTimeStamp));
        // Slot 0 is already claimed, so this request must be refused; its callback would add a 0
        // to the list.
        Player.UnLockChestBox(1, () => started.Add(0));
        Player.UpgradeChestBox(1);
        game.Play(0.3f);

        Assert.Equal([Now], started);
        // Single also proves that the chest data was uploaded exactly once.
        var uploaded = Json.Read<ChestDataParam>(Assert.Single(server.BodiesOf("setChestData")))!.chestObjList[1];
        Assert.Equal((ChestType.Steel, Now), (uploaded.ChestType, uploaded.LastUpgradeChestBoxTimeStamp));

        static ChestObjParam NewChest() => new() { ChestType = ChestType.Wood, ChestState = ChestState.UnOpen };
    }

    [Fact]
    public void TheLobbysRefreshStartsTheWeekAndAClaimedGiftIsReplaced()
    {
        DownloadedTables.Use(DownloadedTables.Gifts());
        var slots = Player.playerData.ShopGiftData.ShopGiftJsonData = [new() { GiftIndex = 1 }, new() { GiftIndex = 2 }];
        var kept = slots[1];
        Player.GetServerTimeToRefreshState();
        game.Play(0.2f);
        Assert.Equal((Now, Now), (Player.playerData.PlayerInfo.QuickGameThisWeedTimeStamp, kept.StartTimeStamp));

        ShopGiftJsonDataItemParam? next = null;
        Player.RandomGetGift(slots[0], gift => next = gift);
        game.Play(0.2f);

        // The claimed gift leaves the list and its successor goes to the end, so the untouched
        // record moves up to the front.
        Assert.Equal([kept, next!], slots);
        Assert.Equal(Now, next!.StartTimeStamp);
        // The table's stray row 401 must not produce a fourth kind.
        Assert.InRange(next.GiftIndex, 1, 3);
    }
}
