/*
 * Runs the client against the server over real connections and checks that what one side sends the
 * other can store, read and return. Most tests use the LocalServer started in the constructor;
 * those about killed servers start a ServerProcess on a folder of their own. A test that needs to
 * prove storage changes the profile, ends game and server, and logs in again with a new NetWorld,
 * so the values can come only from the folder. Answer and Confirm turn the client's callbacks into
 * results that a test can wait for.
 */
using Brakk.Game;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>The real client against the real server, over sockets.</summary>
public sealed class OnlineTests : IDisposable
{
    /// <summary>
    /// The server's clock is set to this moment, so the time stamp it returns can be compared
    /// exactly.
    /// </summary>
    private static readonly DateTimeOffset ServerTime = new(2026, 3, 2, 9, 30, 0, TimeSpan.Zero);
    private readonly DirectoryInfo serverFolder = Directory.CreateTempSubdirectory("brakk-online-");
    /// <summary>
    /// Game and server are not readonly, because tests replace them in order to log in afresh.
    /// </summary>
    private NetWorld game = new();
    private LocalServer server;

    public OnlineTests() => server = StartServer();

    private static PlayerDataParam Profile => PlayerData.Instance.playerData;

    private static PlayerDataNetClient Client => PlayerDataNetClient.Instance;

    [Fact]
    public void EverySectionOutlivesAKilledServerProcess()
    {
        // The constructor's server already serves serverFolder, and a folder takes one server at a
        // time, so the process gets a subfolder.
        string folder = serverFolder.CreateSubdirectory("alone").FullName;
        using (var doomed = new ServerProcess(folder))
        {
            LogInAt(doomed);
            Client.SetUserNickName("海狼Ada");
            Profile.SignInData.SignInTimes = 3;
            game.Play(0.1f);
            // The sign-in count has no upload of its own below, so it travels in this whole save.
            Client.SaveAllPlayerDataToNet();
            ChangeAndUploadEachSection();
            game.Play(2);
        }

        // Taken before the game is disposed, as the expected state for the comparisons after both
        // later logins and fetches.
        var (id, expected) = (PlayerData.Instance.userIdInServer, Json.Write(Profile));

        game.Dispose();
        game = new NetWorld();
        using var successor = new ServerProcess(folder);
        LogInAt(successor);
        Assert.Equal((id, expected), (PlayerData.Instance.userIdInServer, Json.Write(Profile)));

        // The single-section routes bring back the same records.
        PlayerData.Instance.playerData = new() { SignInData = Profile.SignInData, WebActivityData = Profile.WebActivityData };
        // The blank profile keeps only the sign-in and web activity records, which none of these
        // calls fetches. If the JSON matches again, the other sections have come from their own
        // routes.
        Action[] fetches =
        [
            Client.GetPlayerInfo, Client.GetChestData, Client.GetBrakkPool, Client.GetBrakkConfigure1, Client.GetBrakkConfigure2,
            Client.GetBrakkConfigure3, Client.GetSkillData, Client.GetMissionData, Client.GetGuideData,
            Client.GetShopGiftJsonDataData, Client.GetLeagueGameData,
        ];
        Array.ForEach(fetches, fetch => fetch());
        game.Play(0.1f);
        Assert.Equal(expected, Json.Write(Profile));
        // The lookup by ship number has to follow the fetched record, not hold on to the one it
        // replaced.
        Assert.Same(Profile.BrakkConfigure3, PlayerData.Instance.GetConfigureObj(3));
    }

    [Fact]
    public void ASecondServerProcessOnTheFolderRefusesAndAKilledOneLeavesItFree()
    {
        string folder = serverFolder.CreateSubdirectory("alone").FullName;
        using (var first = new ServerProcess(folder))
        {
            // The login shows that the first process is up and serving the folder before the
            // second one tries it.
            LogInAt(first);
            (int code, string[] lines) = ServerProcess.Refusal(folder);
            Assert.Equal(
                (1, $"dev: another server is serving {folder}; stop that one, or name another folder with --data"),
                (code, Assert.Single(lines)));

            Profile.PlayerInfo.Gold = 31_337;
            // Waiting for the reply matters: the process ends at the close of this block, and an
            // unanswered save could be lost with it.
            Confirm(done => Client.SaveAllPlayerDataToNet(done));
        }

        game.Dispose();
        game = new NetWorld();
        using var successor = new ServerProcess(folder);
        LogInAt(successor);
        Assert.Equal(31_337, Profile.PlayerInfo.Gold);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtAFullServerTheGameThatHostsItKeepsItsPlaceByTheKeyItHandedTheServer(bool showsKey)
    {
        byte[] key = [.. "the host's own key"u8];
        // The constructor's server must let go of the folder before one with room for a single
        // connection can take it.
        server.Dispose();
        server = LocalServer.Start(serverFolder.FullName, Options with { MaxConnections = 1, HostKey = key });
        // The server knows the same key in both cases; only whether the game presents it differs.
        NetWorkConfigData.Instance.hostKey = showsKey ? Convert.ToBase64String(key) : "";
        LogIn();

        // A newcomer's login at the cap would take the place of the oldest, the game's.
        using ServerCaller other = new ServerCaller(server).LogIn("other");
        other.Ok("getTimeStamp");
        if (showsKey)
        {
            // An answered request proves the line works, where isConnect alone might not yet have
            // noticed a drop.
            Assert.NotEmpty(Answer<string>(RankNetClient.Instance.GetQuickGamePlayerData));
            Assert.True(NetworkClient.Instance.isConnect);
        }
        else
        {
            NetWorld.WaitFor(() => !NetworkClient.Instance.isConnect);
        }
    }

    [Fact]
    public void TheSaveOnQuittingIsStoredThoughTheServerStopsRightAfter()
    {
        LogIn();
        // Changed in memory only, so the save made while the world is disposed is the one chance
        // for this gold to reach the server.
        Profile.PlayerInfo.Gold = 31_337;
        game.World.Dispose();

        Restart();
        Assert.Equal(31_337, Profile.PlayerInfo.Gold);
    }

    [Fact]
    public void TheServerTakesEveryRequestAndTheClientReadsEveryReply()
    {
        LogIn();
        var (rank, wanted, challenge) = (RankNetClient.Instance, WantedGameNetClient.Instance, ChallengeGameNetClient.Instance);
        var (user, mail, fights) = (UserInfoNetClient.Instance!, MessageNetClient.Instance, FightRecordNetClient.Instance);

        // This opponent's id and nickname serve the later calls, which need a player the server
        // knows.
        var other = Json.Read<PlayerServerData>(Answer<string>(rank.GetQuickGamePlayerData))!;
        Assert.True(other.IsUsable());
        Assert.NotEmpty(Answer<string>(got => rank.GetQuickGameGuidePlayerData(0, got)));
        Assert.Contains(other.PlayerInfo.nickName, Answer<string>(got => rank.GetPlayerServerDataByUserId(other.userId, got)));
        Assert.Contains("RankData", Answer<string>(got => rank.GetPlayerTopN(5, got)));
        Assert.True(Answer<int>(rank.GetSelfRank) > 0);
        Answer<string>(rank.GetWantedRank);
        Answer<string>(got => rank.UpdateWantedRank([other.userId], got));

        Assert.NotEmpty(Answer<List<PlayerServerData>?>(wanted.GetOpponent)!);
        Assert.Equal(5, Answer<List<PlayerServerData>?>(got => wanted.GetLeagueOpponent(1, got))!.Count);
        Assert.Single(Answer<List<PlayerServerData>?>(got => wanted.GetOpponetDataByIds([other.userId], got))!);
        Assert.True(Answer<PlayerServerData>(got => wanted.RefreshOpponent(2, 1, got)).IsUsable());

        Assert.Contains("rivalList", Answer<string>(done => challenge.GetRivalList(done)));
        Answer<string>(got => challenge.GetRefreshRivalData(1, other.userId, got));
        // Written before the island is occupied, because the rate of 4 in this table is what the
        // island list must bring back below.
        FileTool.createORwriteFile(
            "IslandInfoData", """{"itemList":[{"islandId":1,"productType":"Gem","rate":4,"resetHour":6}]}""");
        challenge.SetChallengeGameResult(true);
        Confirm(done => challenge.OccupyIsland(1, done));
        Confirm(done => challenge.DefeatRival(1, other.userId, done));
        Confirm(done => challenge.SetIslandProductSpeedup(1, done));
        Confirm(challenge.UpdateIslandRewardTime);
        var islands = Json.Parse(Answer<string>(done => challenge.GetOccupyIslandList(done)))!["islandList"]!.AsArray();
        Assert.Equal(4, (int)Assert.Single(islands)!["rate"]!);
        Confirm(done => challenge.ResetIsland(1, done));
        Confirm(done => challenge.ResetMultiIsland([1, 2], done));

        Confirm(done => mail.SendPersonalMessage("Prize", "Well sailed", "2*5", MessageNetClient.MesType.reward, done));
        Assert.Contains("Well sailed", Answer<string>(mail.GetMessage));
        // The mail's id is looked up on the server, so the message has to have been sent and
        // confirmed first.
        Confirm(done => mail.DeleteMessage(server.Controls.MailOf(PlayerData.Instance.userIdInServer)[0].Id, done));
        // Recording takes no callback; the request for the records that follows gives it time to
        // be handled.
        fights.Record(PlayerData.Instance.userIdInServer, other.userId);
        Answer<string>(fights.GetRecord);

        // These three calls report nothing back. If the server refused one, only the log check at
        // the end would show it.
        EventNetClient.Instance.SendEvent("Rank", "state", "TopNBox");
        EventNetClient.Instance.SendShopEvent(1, 6, "Gems", "card");
        user.SetChannelInfo("", "channel", "idfa", "desktop", "open");
        Assert.Equal(ServerTime.ToUnixTimeSeconds(), Answer<long>(user.GetTimeStamp));
        Answer<DateTime>(user.GetCurTime);
        Assert.True(Answer<bool>(got => Client.IsExistNickName(other.PlayerInfo.nickName, got)));
        Assert.False(Answer<bool>(got => Client.CheckSensitiveString("Ada", got)));
        Assert.DoesNotContain(game.Lines, line => line.Contains("refused") || line.Contains("cannot be read"));
    }

    public void Dispose()
    {
        // The client closes first, then the server, and the folder goes last, since the server
        // keeps its data there.
        game.Dispose();
        server.Dispose();
        serverFolder.Delete(recursive: true);
    }

    /// <summary>
    /// Gives each section a recognisable value and uploads it by its own route. The order matters
    /// for the hulls: they are stored in the pool first, and only then moved to ships 2 and 3. The
    /// caller compares the whole profile afterwards, so a section that failed to arrive shows up
    /// there.
    /// </summary>
    private static void ChangeAndUploadEachSection()
    {
        Profile.PlayerInfo.Gold += 1234;
        Client.SetPlayerInfo();
        Profile.ChestData.ChestDropCount = 7;
        Client.SetChestData();
        Profile.BrakkPool.Weapon![0].lv = 4;
        int hull = Profile.BrakkConfigure1.Hull!.id;
        // Two hulls of the same id differ only in level, 3 and 5, so a server that mixed them up
        // would be noticed.
        Profile.BrakkPool.Hull = [new BrakkObjParam { id = hull, lv = 3 }, new BrakkObjParam { id = hull, lv = 5 }];
        Client.SetBrakkPool();

        // Ships 2 and 3 take the pool's hulls, once the server holds them, as mounting does.
        Client.SaveAllPlayerDataToNet();
        (Profile.BrakkConfigure2.Hull, Profile.BrakkConfigure3.Hull) = (Profile.BrakkPool.Hull[0], Profile.BrakkPool.Hull[1]);
        // The hulls have moved, not multiplied: the pool gives them up before the ships that now
        // carry them are uploaded.
        Profile.BrakkPool.Hull = [];
        Client.SetBrakkPool();
        Profile.BrakkConfigure1.Hull.lv = 2;
        Client.SetBrakkConfigure1();
        Client.SetBrakkConfigure2();
        Client.SetBrakkConfigure3();
        Profile.SkillData.SkillList![1].SkillPieceNum = 11;
        Client.SetSkillData();
        Profile.MissionData.finishCount = 2;
        Client.SetMissionData();
        Profile.GuideData.guideId = 301;
        Client.SetGuideData();
        Profile.ShopGiftData.AlreadyBuyPayIndexList.Add(6);
        Client.SetShopGiftJsonDataData();
        Profile.LeagueGameData.maxScoreLevel = 8;
        Client.SetLeagueGameData();
    }

    /// <summary>
    /// Each access builds new options with a new clock, so a restarted server begins at ServerTime
    /// again.
    /// </summary>
    private static ServerOptions Options => new() { PagePort = 0, Seed = 1, Time = new ManualClock(ServerTime) };

    private LocalServer StartServer() => LocalServer.Start(serverFolder.FullName, Options.WithControls());

    private void LogIn()
    {
        game.Start(server.GatePort, server.Certificate);
        game.PlayUntilLoggedIn();
    }

    private void LogInAt(ServerProcess process)
    {
        game.Start(process.GatePort, process.Certificate);
        game.PlayUntilLoggedIn();
    }

    /// <summary>
    /// Stops both sides and starts them again on the same folder. The new NetWorld begins without
    /// the old one's state, so what the profile holds after the login was stored by the server.
    /// </summary>
    private void Restart()
    {
        game.Dispose();
        server.Dispose();
        server = StartServer();
        game = new NetWorld();
        LogIn();
    }

    /// <summary>
    /// Passes the request a callback that collects answers, plays 0.1 seconds and demands exactly
    /// one: none means a lost reply, two a callback run twice. The last log line serves as the
    /// failure message and is read even on success, so the log must not be empty.
    /// </summary>
    private T Answer<T>(Action<Action<T>> ask)
    {
        var answers = new List<T>();
        ask(answers.Add);
        game.Play(0.1f);
        Assert.True(answers.Count == 1, game.Lines.Last());
        return answers[0];
    }

    /// <summary>
    /// Adapts calls whose callback carries no value: the callback delivers true to Answer, which
    /// then checks that it ran exactly once.
    /// </summary>
    private void Confirm(Action<Action> tell) => Answer<bool>(got => tell(() => got(true)));
}
