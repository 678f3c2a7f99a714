using Brakk.Server;

namespace Brakk.Tests;

/// <summary>
/// What a request names is read and checked before the request waits for the world's turn, so that however long it is, it holds
/// the world no longer than its own account's work.
/// </summary>
public sealed class ServerRequestReadingTests : ServerTestBase
{
    private static readonly string Long = new('x', 1_000_000);

    /// <summary>Some 0.9 MB of ids with one of another kind at the end, which only a reading of the whole list finds.</summary>
    private static readonly object[] LongListEndingAmiss = [.. Enumerable.Repeat<object>("0123456789abcdef", 50_000), 7];

    [Fact]
    public void WhatALongRequestNamesIsRefusedWhileTheWorldIsBusy()
    {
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
            (newcomer, "getIsExistUser", new { uid = Long }),
            (newcomer, "registerUser", new { uid = Long, password = "p" }),
            (newcomer, "loginUser", new { uid = Long, password = "p" }),
        ];
        using (Controls.HoldWorld())
        {
            foreach ((ServerCaller caller, string route, object body) in requests)
                Assert.True(caller.Code(route, body) == 400, route);
        }

        Assert.Equal("Ann", (string)ann.Ok("getPlayerInfo")["nickName"]!);
    }

    [Fact]
    public void ANameAsLongAsTheEntryLetsThroughIsLookedUpAndALongerOneRefused()
    {
        string longest = new('n', NickNameRules.MaxLength);
        ServerCaller owner = Captain(longest), other = Connect().LogIn("other");
        Assert.True((bool)other.Ok("getIsExistNickNack", new { nickName = longest.ToUpperInvariant() })["exist"]!);
        Assert.Equal(400, other.Code("getIsExistNickNack", new { nickName = longest + "n" }));
        Assert.Equal(400, other.Code("getIsExistNickNack", new { nickName = "" }));
        Assert.Equal(longest, (string)owner.Ok("getPlayerInfo")["nickName"]!);
    }
}
