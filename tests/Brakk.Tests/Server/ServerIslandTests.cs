/*
 * Covers islands from the client's side: being offered a rival for each, occupying and resetting
 * them, and taking one from another player. Fetching the rival list is what makes an offer, and
 * defeatRival accepts only a rival and island offered to that caller, so the order of calls
 * matters. Time is moved on with Pass and compared with Now, and mail and statement counts are
 * read through Controls.
 */
using System.Text.Json.Nodes;
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

public sealed class ServerIslandTests : ServerTestBase
{
    /// <summary>
    /// Serialized as it stands, so the property names are those the server reads.
    /// </summary>
    private static readonly object IslandTwo = new { islandId = 2, productType = 1, rate = 40, resetHour = 4 };

    [Fact]
    public void EveryIslandHasItsOwnRivalEvenForANewcomer()
    {
        ServerCaller newcomer = Connect().LogIn("new");
        JsonNode[] rivals = newcomer.List("getRivalList", "rivalList");
        Assert.Equal(Enumerable.Range(1, IslandChart.Count), rivals.Select(rival => (int)rival["islandId"]!));
        Assert.Distinct(rivals.Select(rival => (string)rival["userId"]!));

        string rivalUserId = (string)rivals[0]["userId"]!;
        // Names the same rival in every round, since a single draw could differ from it by chance.
        for (int round = 0; round < 20; round++)
        {
            JsonNode other = newcomer.Ok("getRefreshRivalData", new { islandId = 1, rivalUserId })["islandInfo"]!;
            Assert.NotEqual(rivalUserId, (string)other["userId"]!);
        }
    }

    [Fact]
    public void AnOccupationStaysUntilItIsReset()
    {
        ServerCaller ann = Captain("Ann");
        Assert.Equal(404, ann.Code("setProductSpeedup", new { islandId = 2 }));
        Assert.Equal(400, ann.Code("occupyIsland", new { islandId = 999, productType = 1, rate = 40, resetHour = 4 }));
        long taken = Now;
        ann.Ok("occupyIsland", IslandTwo);
        // A notification gets no reply, so it is sent without receiving.
        ann.Send("setChallengeGameResult", new { isOccupy = true }, MessageType.Notify);
        ann.Ok("setProductSpeedup", new { islandId = 2 });
        Pass(TimeSpan.FromDays(2));
        // Two days do not end an occupation, so the island cannot be occupied again before a
        // reset.
        Assert.Equal(409, ann.Code("occupyIsland", IslandTwo));
        ann.Ok("updateIslandRewardTime");

        // Compared as text, which also fixes the order of the fields and their types. Collecting
        // the reward moves getRewardTime to the present and leaves occupyTime at the start.
        Assert.Equal(
            $$"""{"islandId":2,"occupyTime":{{taken}},"getRewardTime":{{Now}},"isProductSpeedup":true,"isKickOut":false,"""
            + "\"kickOutTime\":0,\"productType\":1,\"rate\":40,\"resetHour\":4}",
            Assert.Single(ann.List("getOccupyIslandList", "islandList")).ToJsonString());

        // Island 3 was never occupied and island 2 is already free at the second call: resetting
        // what is not held is no error.
        ann.Ok("resetMultiIsland", new { islandIdList = new[] { 2, 3 } });
        ann.Ok("resetIsland", new { islandId = 2 });
        Assert.Empty(ann.List("getOccupyIslandList", "islandList"));
    }

    [Fact]
    public void AListOfIslandsToResetCostsNoMoreThanTheCallersOwnOccupations()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        ann.Ok("occupyIsland", IslandTwo);
        // Several players can hold the same island, each with an occupation of their own.
        bob.Ok("occupyIsland", IslandTwo);
        ann.Ok("occupyIsland", new { islandId = 3, productType = 1, rate = 40, resetHour = 4 });
        long before = Controls.Statements;

        // Some 0.6 MB of island numbers, nearly all of islands that nobody can hold.
        ann.Ok("resetMultiIsland", new { islandIdList = Enumerable.Range(100, 100_000).Prepend(2).ToArray() });
        // The bound depends on the size of the chart and not on the 100,001 numbers sent, so a
        // statement for each number would far exceed it.
        Assert.InRange(Controls.Statements - before, 1, 2 + IslandChart.Count);
        // Island 3 was not in the list, which holds 2 and then 100 to 100,099.
        Assert.Equal(3, (int)Assert.Single(ann.List("getOccupyIslandList", "islandList"))["islandId"]!);
        Assert.Single(bob.List("getOccupyIslandList", "islandList"));
    }

    [Fact]
    public void TakingAnOfferedRivalsIslandMarksItLostAndMailsTheLoserOncePerOffer()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob"), eve = Captain("Eve");
        ann.Ok("occupyIsland", IslandTwo);
        // Entry 1 is island 2, as the list starts with island 1. This call also makes the offer
        // that Bob uses below.
        Assert.Equal(ann.Id, (string)bob.List("getRivalList", "rivalList")[1]["userId"]!);

        // Only the island that the rival was offered for, only by the account it was offered to, and only once.
        Pass(TimeSpan.FromHours(1));
        bob.Ok("occupyIsland", IslandTwo);
        (ServerCaller Caller, int Island)[] refused = [(eve, 2), (bob, 1), (bob, 3)];
        foreach ((ServerCaller caller, int island) in refused)
            Assert.Equal(404, caller.Code("defeatRival", new { islandId = island, rivalUserId = ann.Id }));
        // The refused attempts have left neither a mark nor a mail.
        Assert.False((bool)Assert.Single(ann.List("getOccupyIslandList", "islandList"))["isKickOut"]!);
        Assert.Empty(Controls.MailOf(ann.Id));
        // Offers stand by island: using up the one for island 1 leaves the one for island 2 open.
        bob.Ok("defeatRival", new { islandId = 1, rivalUserId = SeededPlayers.All[0].UserId });
        bob.Ok("defeatRival", new { islandId = 2, rivalUserId = ann.Id });
        // The first success has used up the offer, so a repeat can neither mark nor mail again.
        Assert.Equal(404, bob.Code("defeatRival", new { islandId = 2, rivalUserId = ann.Id }));

        JsonNode lost = Assert.Single(ann.List("getOccupyIslandList", "islandList"));
        Assert.Equal((true, Now), ((bool)lost["isKickOut"]!, (long)lost["kickOutTime"]!));
        JsonNode mail = Assert.Single(ann.List("getMessage", "messageList"));
        Assert.Equal("defeat", (string)mail["mesType"]!);
        Assert.Contains("Bob", (string)mail["content"]!);
        // The mail carries, as text, the entry that Ann's own list now has for island 2, and Bob
        // is the rival she can take it from below.
        Assert.Equal(ann.List("getRivalList", "rivalList")[1].ToJsonString(), (string)mail["configure"]!);

        Pass(TimeSpan.FromHours(5));
        ann.Ok("defeatRival", new { islandId = 2, rivalUserId = bob.Id });
        // Not every taking is mailed: Ann's succeeds five hours later, yet Bob gets nothing.
        Assert.Empty(Controls.MailOf(bob.Id));
    }
}
