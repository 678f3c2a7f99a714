/*
 * Two dangers of long requests are tested: that they wait for the world, and that they reach the
 * database. The first test holds the world and expects refusals all the same, the second counts
 * the statements that overlong ids cause, and the third checks both sides of the length limit for
 * nick names. Controls gives the tests the hold on the world and the statement count.
 */
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>
/// What a request names is read and checked before the request waits for the world's turn, so that however long it is, it holds
/// the world no longer than its own account's work.
/// </summary>
public sealed class ServerRequestReadingTests : ServerTestBase
{
    /// <summary>
    /// One million characters, far beyond any name, key or text that the routes below accept.
    /// </summary>
    private static readonly string Long = new('x', 1_000_000);

    /// <summary>Some 0.9 MB of ids with one of another kind at the end, which only a reading of the whole list finds.</summary>
    private static readonly object[] LongListEndingAmiss = [.. Enumerable.Repeat<object>("0123456789abcdef", 50_000), 7];

    [Fact]
    public void WhatALongRequestNamesIsRefusedWhileTheWorldIsBusy()
    {
        // The newcomer has not logged in and stands for the routes that take a uid; the others
        // need Ann's session.
        ServerCaller ann = Captain("Ann"), newcomer = Connect();
        (ServerCaller Caller, string Route, object Body)[] requests =
        [
            (ann, "getIsExistNickNack", new { nickName = Long }),
            (ann, "setUserNickName", new { nickName = Long }),
            (ann, "saveAllPlayerData", new { playerInfo = Long }),
            (ann, "setBrakkPool", new { Weapon = Enumerable.Repeat(new { id = 201101, lv = 1 }, 40_000) }),
            (ann, "getOpponetDataByIds", new { userIdArray = LongListEndingAmiss }),
            (ann, "updateWantedGameRankData", new { userIdList = LongListEndingAmiss }),
            (ann, "resetMultiIsland", new { islandIdList = LongListEndingAmiss }),
            (ann, "setEvent", new { eventType = "Bulk", padding = Long }),
            (ann, "setShopEvent", new { name = "Gems", padding = Long }),
            (ann, "setChannelInfo", new { channelId = Long }),
            (ann, "addPersonalMessage", new { mesType = "reward", title = "Gift", content = Long, configure = "" }),
            (ann, "addPersonalMessage", new { mesType = "reward", title = "Gift", content = "", configure = "", key = Long }),
            (newcomer, "getIsExistUser", new { uid = Long }),
            (newcomer, "registerUser", new { uid = Long, password = "p" }),
            (newcomer, "loginUser", new { uid = Long, password = "p" }),
        ];
        // While the world is held, a request that needs its turn gets no answer. A 400 inside this
        // block therefore comes from a check made before the wait.
        using (Controls.HoldWorld())
        {
            foreach ((ServerCaller caller, string route, object body) in requests)
                Assert.True(caller.Code(route, body) == 400, route);
        }

        // With the world free again, Ann's session still works and the refused rename has left no
        // trace.
        Assert.Equal("Ann", (string)ann.Ok("getPlayerInfo")["nickName"]!);
    }

    /// <summary>Each route reads no more than it would for no id at all: the group's refresh reads the caller's own.</summary>
    [Fact]
    public void AnIdLongerThanAnyThatTheServerMakesIsNeverLookedUp()
    {
        ServerCaller ann = Captain("Ann");
        // The shorter ids are 40,000 characters each, so a list of twenty carries 800,000.
        string longId = new('a', 500_000), someIds = longId[..40_000];
        (string Route, object Body, int Statements)[] requests =
        [
            ("getPlayerServerDataByUserId", new { userId = longId }, 0),
            ("getOpponetDataByIds", new { userIdArray = Enumerable.Repeat(someIds, 20) }, 0),
            ("updateWantedGameRankData", new { userIdList = Enumerable.Repeat(someIds, 19) }, 2),
            ("defeatRival", new { islandId = 2, rivalUserId = longId }, 0),
            ("recordFight", new { lUserId = ann.Id, rUserId = longId }, 0),
            ("deleteMessage", new { messageId = longId }, 0),
            ("finishPay", new { order_id = longId }, 0),
        ];
        foreach ((string route, object body, int statements) in requests)
        {
            // The counter covers the whole server, so only the difference around this one call
            // counts.
            long before = Controls.Statements;
            // Call is used without looking at the code, since routes may answer an unknown id
            // differently; only the reads matter.
            ann.Call(route, body);
            Assert.True(Controls.Statements - before == statements, $"{route}: {Controls.Statements - before} statements");
        }
    }

    [Fact]
    public void ANameAsLongAsTheEntryLetsThroughIsLookedUpAndALongerOneRefused()
    {
        // A name of exactly the greatest length must pass, and one character more must not.
        string longest = new('n', NickNameRules.MaxLength);
        ServerCaller owner = Captain(longest), other = Connect().LogIn("other");
        Assert.True((bool)other.Ok("getIsExistNickNack", new { nickName = longest.ToUpperInvariant() })["exist"]!);
        // The limit counts characters, not bytes: "海" takes three bytes in UTF-8, yet a name of
        // this many is still looked up.
        Assert.False((bool)other.Ok("getIsExistNickNack", new { nickName = new string('海', NickNameRules.MaxLength) })["exist"]!);
        Assert.Equal(400, other.Code("getIsExistNickNack", new { nickName = longest + "n" }));
        // The same overlong name that gets 400 above is simply called sensitive here, so this
        // route answers rather than refuses.
        Assert.True((bool)other.Ok("checkSensitiveWorld", new { nickName = longest + "n" })["isSensitive"]!);
        Assert.Equal(400, other.Code("getIsExistNickNack", new { nickName = "" }));
        Assert.Equal(longest, (string)owner.Ok("getPlayerInfo")["nickName"]!);
    }
}
