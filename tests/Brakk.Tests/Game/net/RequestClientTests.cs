/*
 * Checks what the game's net clients send and what they hand back, using a scripted server in
 * place of the real one. The constructor logs the game in, plays one more frame and clears
 * server.Received, so that a test sees only its own traffic. A test then calls a client, plays
 * frames by hand and compares server.Received or results, which Got fills. Callbacks run in played
 * frames, not at the moment a reply arrives.
 */
using System.Text.Json.Nodes;
using Brakk.Game;
using Brakk.Wire;

namespace Brakk.Tests;

public sealed class RequestClientTests : IDisposable
{
    private const string Refused = """{"code":500,"msg":"No"}""";

    private readonly NetWorld game = new();
    private readonly ScriptedServer server = new();
    private readonly List<object?> results = [];

    public RequestClientTests()
    {
        game.Start(server.GatePort, server.Certificate);
        game.PlayUntilLoggedIn();
        game.Play(0.1f);
        server.Received.Clear();
    }

    private static PlayerDataNetClient ProfileClient => PlayerDataNetClient.Instance;

    private static PlayerDataParam Profile => PlayerData.Instance.playerData;

    [Fact]
    public void EachReplyReachesItsCallbackInTheFormThatCallersRead()
    {
        // An empty Results means that the callback must stay silent. After a refusal
        // getQuickGamePlayer hands back an empty text, while getWantedGameRankData and
        // setPlayerInfo call nobody. getOpponent gives null for missing data but nothing for data
        // that is no list. Timestamps are divided by 1000 and cut towards zero: 5999 gives 5, and
        // -1500 gives -1 where rounding down would give -2.
        var (rank, user, challenge) = (RankNetClient.Instance, UserInfoNetClient.Instance!, ChallengeGameNetClient.Instance);
        // Some replies are cut down before they are passed on: getTopRankUsers keeps RefreshTime
        // and RankData, in that order, and drops code and x. Values sent as text are converted, so
        // "17" becomes a number and "True" a boolean.
        var wanted = WantedGameNetClient.Instance;
        (string Route, Action Call, string Reply, object?[] Results)[] cases =
        [
            ("getQuickGamePlayer", () => rank.GetQuickGamePlayerData(Got), """{"code":200,"a":1}""", ["""{"code":200,"a":1}"""]),
            ("getQuickGamePlayer", () => rank.GetQuickGamePlayerData(Got), Refused, [""]),
            ("getQuickGamePlayer", () => rank.GetQuickGamePlayerData(Got), "{}", [""]),
            ("getQuickGamePlayer", () => rank.GetQuickGamePlayerData(null), Refused, []),
            ("getWantedGameRankData", () => rank.GetWantedRank(Got), Refused, []),
            ("getSelfRank", () => rank.GetSelfRank(Got), """{"code":200,"selfRank":"17"}""", [17]),
            ("getSelfRank", () => rank.GetSelfRank(Got), """{"code":200}""", []),
            ("getTopRankUsers", () => rank.GetPlayerTopN(50, Got), """{"RankData":[],"code":200,"RefreshTime":1,"x":2}""",
                ["""{"RefreshTime":1,"RankData":[]}"""]),
            ("getRivalList", () => challenge.GetRivalList(Got), """{"code":200,"rivalList":[]}""", ["""{"rivalList":[]}"""]),
            ("getRefreshRivalData", () => challenge.GetRefreshRivalData(1, "r", Got), """{"code":200,"islandInfo":{"a":1}}""",
                ["""{"a":1}"""]),
            ("getOpponent", () => wanted.GetOpponent(list => Got(list![0].userId)),
                """{"code":200,"data":[{"userId":"u"}]}""", ["u"]),
            ("getOpponent", () => wanted.GetOpponent(Got), """{"code":200}""", [null]),
            ("getOpponent", () => wanted.GetOpponent(Got), """{"code":200,"data":7}""", []),
            ("getTimeStamp", () => user.GetTimeStamp(Got), """{"code":200,"timeStamp":5999}""", [5L]),
            ("getTimeStamp", () => user.GetTimeStamp(Got), """{"code":200,"timeStamp":"-1500"}""", [-1L]),
            ("getCurLocalTime", () => user.GetCurTime(Got), """{"code":200,"time":"2031-02-03 04:05:06"}""",
                [new DateTime(2031, 2, 3, 4, 5, 6)]),
            ("getIsExistNickNack", () => ProfileClient.IsExistNickName("Bo", Got), """{"code":200,"exist":"True"}""", [true]),
            ("setPlayerInfo", () => ProfileClient.SetPlayerInfo(() => Got("stored")), """{"code":200}""", ["stored"]),
            ("setPlayerInfo", () => ProfileClient.SetPlayerInfo(() => Got("stored")), Refused, []),
        ];

        Assert.All(cases, one =>
        {
            results.Clear();
            server.Replies[one.Route] = one.Reply;
            one.Call();
            // The reply has arrived once the network is quiet, yet results must still be empty,
            // because the callback waits for the next frame.
            NetWorld.WaitForQuiet();
            Assert.Empty(results);
            game.Play(0.2f);
            Assert.Equal(one.Results, results);
        });
    }

    [Fact]
    public void BodiesCarryTheirKeysInOrderAndInTheirTypes()
    {
        // An event goes out only with its details in pairs, so the single "odd" and the bare
        // "Shop" send nothing. The rejected island -1 sends nothing either, and nine calls leave
        // six bodies.
        EventNetClient.Instance.SendEvent("Shop", "odd");
        EventNetClient.Instance.SendEvent("Shop");
        EventNetClient.Instance.SendEvent("Rank", "state", "TopNBox");
        EventNetClient.Instance.SendShopEvent(3, 6.5f, "Gems", "card");
        ChallengeGameNetClient.Instance.SetChallengeGameResult(false);
        ChallengeGameNetClient.Instance.ResetMultiIsland([3, 5]);
        Assert.Throws<ArgumentException>(() => ChallengeGameNetClient.Instance.OccupyIsland(-1));
        MessageNetClient.Instance.SendPersonalMessage("T", "C", "2*5", MessageNetClient.MesType.info_reward);
        RankNetClient.Instance.UpdateWantedRank([], null);
        game.Play(0.1f);

        Assert.Equal(
            [
                """{"eventType":"Rank","state":"TopNBox"}""",
                """{"payIndex":"3","price":"6.5","name":"Gems","gameLevel":"0","channelId":"CHANNEL","payType":"card"}"""
                    .Replace("CHANNEL", PlatformSetting.channelID),
                """{"isOccupy":false}""",
                """{"islandIdList":[3,5]}""",
                """{"title":"T","content":"C","configure":"2*5","mesType":"info_reward"}""",
                """{"userIdList":[]}""",
            ],
            server.Received.Select(one => one.Body));
        // Assert.Single also fails on a second notify, so the other five messages must be of
        // another type.
        Assert.EndsWith("setChallengeGameResult", Assert.Single(server.Received, one => one.Type == MessageType.Notify).Route);
    }

    [Fact]
    public void TheWholeSaveHoldsElevenSectionsAsText()
    {
        ProfileClient.SaveAllPlayerDataToNet(() => Got("saved"));
        game.Play(0.1f);

        var body = JsonNode.Parse(Assert.Single(server.Received).Body)!.AsObject();
        Assert.Equal(
            "playerInfo chestData brakkPool brakkConfigure1 brakkConfigure2 brakkConfigure3 signInData skillData missionData "
            + "shopGiftData leagueGameData",
            string.Join(' ', body.Select(member => member.Key)));
        // Each section is JSON packed into a string; GetValue<string> would throw if it were a
        // nested object.
        Assert.All(body, member => Assert.StartsWith("{", member.Value!.GetValue<string>()));
        Assert.Equal(["saved"], results);

        // With one section missing the whole save is withheld, so the server still holds just the
        // first message.
        Profile.SkillData = null!;
        ProfileClient.SaveAllPlayerDataToNet();
        game.Play(0.1f);
        Assert.Single(server.Received);
    }

    [Fact]
    public void ABurstOfPoolChangesMakesOneUploadOfTheLastState()
    {
        for (var id = 210101; id <= 210103; id++)
        {
            // Runs 0, 0.4 and 0.8 seconds after the first change, and nothing may have been
            // uploaded by then.
            Assert.Empty(server.Received);
            Profile.BrakkPool.Weapon = [new BrakkObjParam { id = id }];
            ProfileClient.SetBrakkPool();
            game.Play(0.4f);
        }

        game.Play(3);
        // Three changes give one upload, and since it holds the last id, it cannot have been fixed
        // at the first call.
        Assert.Contains("210103", Assert.Single(server.BodiesOf("setBrakkPool")));
    }

    public void Dispose()
    {
        // The game goes first, so that its client is not left running against a stopped server.
        game.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Generic, so that it fits callbacks of different result types. A null result is still an
    /// entry, which tells it apart from a callback that never ran.
    /// </summary>
    private void Got<T>(T result) => results.Add(result);
}
