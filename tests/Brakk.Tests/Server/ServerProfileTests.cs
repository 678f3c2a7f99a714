/*
 * These tests run a real server inside the test process and talk to it through ServerCaller, by
 * route name and JSON body. Server, Folder, Options and Restart come from the base class, so a
 * test can stop the server, look at or spoil its files, and start it again. The first half follows
 * accounts and profiles from sign-up through uploads to the disk; the middle covers which nick
 * names count as taken or forbidden; the last two tests cover a damaged database and the local
 * clock. Expected codes are 200 for done, 400 for a refused body, 401 for not logged in and 409
 * for a name that is taken.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brakk.Content;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerProfileTests : ServerTestBase
{
    [Fact]
    public void LoginIsCheckedAndTheUidIsNeverStored()
    {
        // The same text serves as uid, password, idfa and openId, so one search of the files at
        // the end covers all four.
        const string uid = "a-very-secret-uid";
        ServerCaller caller = Connect();
        Assert.False((bool)caller.Ok("getIsExistUser", new { uid })["isExist"]!);
        Assert.NotNull(caller.Ok("registerUser", new { uid, password = uid, zoneId = "7" })["shortId"]);
        // The second registration gives another password and gets 201. The 401 for that password
        // two lines on shows that it did not replace the first.
        Assert.Equal(201, caller.Code("registerUser", new { uid, password = "other", zoneId = "7" }));
        Assert.True((bool)caller.Ok("getIsExistUser", new { uid })["isExist"]!);
        Assert.Equal(401, caller.Code("loginUser", new { uid, password = "other" }));
        // Neither registering nor a failed login opens a session, so the profile is still closed
        // to this caller.
        Assert.Equal(401, caller.Code("GetAllPlayerData"));

        Assert.Equal("7", (string)caller.Ok("loginUser", new { uid, password = uid })["zoneId"]!);
        caller.Ok("setChannelInfo", new { idfa = uid, openId = uid, channelId = "desktop" });
        caller.Ok("loginOut");
        Assert.Equal(401, caller.Code("GetAllPlayerData"));

        // The server is stopped first, so that the files are at rest while they are read.
        Server.Dispose();
        // Latin1 turns each byte into one character, so binary files can be searched for plain
        // ASCII text without a decoding error.
        string stored = string.Concat(Directory.GetFiles(Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // Finding the channel proves that the search can see stored text; without it, the missing
        // uid below would prove nothing.
        Assert.Contains("desktop", stored);
        Assert.DoesNotContain(uid, stored);
    }

    [Fact]
    public void ANewProfileHoldsWhatTheTutorialNeeds()
    {
        JsonObject profile = Connect().LogIn("new").Ok("GetAllPlayerData");
        // Comparing sequences checks the order of the sections as well as their names.
        Assert.Equal(SectionNames.All, profile.Select(section => section.Key));
        // An empty hull is the one null allowed, so its text is cut out before the search.
        Assert.DoesNotContain("null", profile.ToJsonString().Replace("\"Hull\":null", ""));

        Part[] Pooled(string type) => [.. profile["brakkPool"]![type]!.AsArray().Select(part => new Part((int)part!["id"]!))];
        var hull = new Part((int)profile["brakkConfigure1"]!["Hull"]!["id"]!);
        HullShape shape = HullShape.Named(hull.Row["PrefabName"]);
        Assert.True(shape.WeaponSlots.Count >= 2 && shape.ItemSlots.Count >= 1);
        // The list has two entries, so it fixes the count of pooled weapons at two as well as
        // their order: the SubId of the first ends in 0100 and that of the second does not.
        Assert.Equal([true, false], Pooled("Weapon").Select(weapon => weapon.SubId % 10_000 == 100));
        Assert.NotEqual(100, Assert.Single(Pooled("Item")).SubId % 10_000);
        // All pooled parts together must fit the hull's SP, so a new player can mount everything
        // without being refused for weight.
        Assert.True(Pooled("Weapon").Concat(Pooled("Item")).Sum(part => ShipLoad.Shipped.WeightOf(part.Id).Cost) <= hull.Row.Int("SP"));

        // Each text is the skill's id, state and piece count, so "40101 UnEffect 6" is the only
        // skill not locked, and it has six pieces.
        Assert.Equal(
            ["40101 UnEffect 6", "40201 Lock 0", "40301 Lock 0", "40401 Lock 0", "40501 Lock 0"],
            profile["skillData"]!["SkillList"]!.AsArray().Select(s => $"{s!["SkillId"]} {s["SkillState"]} {s["SkillPieceNum"]}"));
    }

    [Fact]
    public void EverySectionIsOnDiskWhenItsReplyArrives()
    {
        // The order matters: the pool goes up before ships 2 and 3 because it brings the hulls
        // 110201 and 110301 that they mount, and a ship may carry only what the account holds. The
        // Chinese texts check that characters outside ASCII survive the disk.
        ServerCaller ann = Connect().LogIn("ann");
        (string Route, JsonObject Section)[] uploads =
        [
            ("setPlayerInfo", new() { ["nickName"] = "船长", ["Gold"] = 7 }),
            ("setChestData", new() { ["ChestDropCount"] = 7 }),
            ("setBrakkPool", new()
            {
                ["Hull"] = new JsonArray(new JsonObject { ["id"] = 110201 }, new JsonObject { ["id"] = 110301 }),
                ["Weapon"] = new JsonArray(new JsonObject { ["id"] = 210101, ["lv"] = 7 }),
            }),
            ("setBrakkConfigure1", new() { ["Hull"] = new JsonObject { ["id"] = 110101, ["lv"] = 7 } }),
            ("setBrakkConfigure2", new() { ["Hull"] = new JsonObject { ["id"] = 110201, ["lv"] = 7 } }),
            ("setBrakkConfigure3", new() { ["Hull"] = new JsonObject { ["id"] = 110301, ["lv"] = 7 } }),
            ("setSkillData", new() { ["ApplySkillId"] = 40107 }),
            ("setMissionData", new() { ["finishCount"] = 7 }),
            ("setGuideData", new() { ["guideId"] = 7 }),
            ("setShopGiftJsonDataData", new() { ["MonthCardRewardTimes"] = 7 }),
            ("setLeagueGameData", new() { ["opponentIds"] = new JsonArray("船长") }),
        ];
        // This ties the list above to the set routes that the caller knows, apart from the nick
        // name's own. A newly added set route fails here until it gets an upload of its own. Both
        // sides are sorted, as their orders differ.
        Assert.Equal(
            ann.Routes.Where(route => route.Contains("playerDataHandler.set") && !route.EndsWith("NickName")).Order(),
            uploads.Select(upload => "logic.playerDataHandler." + upload.Route).Order());
        foreach ((string route, JsonObject section) in uploads)
            ann.Ok(route, section);

        // Copying the files of a running server leaves what a kill would leave.
        string copy = Directory.CreateDirectory(Path.Combine(Folder, "copy")).FullName;
        // The copy folder lies inside the folder being copied, but GetFiles does not go into
        // subfolders, so it is not picked up itself.
        foreach (string file in Directory.GetFiles(Folder).Where(file => Path.GetFileName(file) != FolderClaim.FileName))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        using LocalServer revived = LocalServer.Start(copy, Options);
        using ServerCaller again = new ServerCaller(revived).LogIn("ann");

        // The same id and certificate show that the second server took both from the copied files
        // and did not make new ones.
        Assert.Equal((ann.Id, Server.Certificate.Thumbprint), (again.Id, revived.Certificate.Thumbprint));
        // The get route is the set route with "set" replaced; no route here has those letters
        // twice. DeepEquals also demands that no default members were added to what was sent.
        Assert.All(uploads, upload =>
            Assert.True(JsonNode.DeepEquals(upload.Section, again.Ok(upload.Route.Replace("set", "get"))), upload.Route));
    }

    [Fact]
    public void TheWholeSaveIsAllOrNothingAndLeavesTheTutorialAlone()
    {
        ServerCaller ann = Connect().LogIn("ann");
        JsonObject before = ann.Ok("GetAllPlayerData");
        // Each value is JSON as text, not a nested object. Eleven entries are valid and only the
        // last is broken, so a server that stored sections as it read them would be caught by the
        // comparison with the earlier profile.
        var save = new Dictionary<string, string>
        {
            ["playerInfo"] = """{"nickName":"","Gold":1}""",
            ["chestData"] = """{"ChestDropCount":1}""",
            ["brakkPool"] = """{"Hull":null}""",
            ["brakkConfigure1"] = """{"Hull":null}""",
            ["brakkConfigure2"] = """{"Hull":null}""",
            ["brakkConfigure3"] = """{"Hull":null}""",
            ["signInData"] = """{"SignInTimes":1}""",
            ["skillData"] = """{"ApplySkillId":0}""",
            ["missionData"] = """{"finishCount":1}""",
            ["guideData"] = """{"guideId":1}""",
            ["shopGiftData"] = """{"MonthCardRewardTimes":1}""",
            ["leagueGameData"] = "{broken",
        };
        Assert.Equal(400, ann.Code("saveAllPlayerData", save));
        // An upload with no body at all is refused too, and must not empty the section.
        Assert.Equal(400, ann.Code("setPlayerInfo"));
        Assert.True(JsonNode.DeepEquals(before, ann.Ok("GetAllPlayerData")));

        // The text "null" is valid JSON, so the save now goes through.
        save["leagueGameData"] = "null";
        ann.Ok("saveAllPlayerData", save);
        // This lists the sections whose stored value differs from the one sent. The guide differs
        // because the whole save passes over it, and the league because a sent null does not
        // become the stored value; the other ten must match exactly.
        Assert.Equal(
            ["guideData", "leagueGameData"],
            ann.Ok("GetAllPlayerData").Where(s => !JsonNode.DeepEquals(s.Value, Saved(s.Key))).Select(s => s.Key));
        JsonNode Saved(string section) => JsonNode.Parse(save[section])!;
    }

    [Fact]
    public void NickNamesAreUniqueAndCleanAndSurviveAnUploadSentMeanwhile()
    {
        // Bob logs in but picks no nick name, so his account name must not count as one:
        // Exists("Bob") is false below.
        ServerCaller ann = Captain("海盗Ann"), bob = Connect().LogIn("bob");
        bool Exists(string nickName) => (bool)bob.Ok("getIsExistNickNack", new { nickName })["exist"]!;
        Assert.True(Exists("海盗ann") && Exists(SeededPlayers.All[9].NickName) && !Exists("Bob"));
        Assert.True((bool)bob.Ok("checkSensitiveWorld", new { nickName = "TheAdmin" })["isSensitive"]!);
        // The four are refused for different reasons: taken by Ann, sensitive, holding a space,
        // and empty. Only the refusal is checked here, not its code.
        Assert.All(
            ["海盗Ann", "TheAdmin", "a b", ""], nickName => Assert.NotEqual(200, bob.Code("setUserNickName", new { nickName })));

        // An upload made up before the name was set still carries an empty one. It must store the
        // rest and leave the name as it is.
        ann.Ok("setPlayerInfo", new { nickName = "", Gold = 3 });
        Assert.Equal("海盗Ann", (string)ann.Ok("getPlayerInfo")["nickName"]!);
    }

    [Fact]
    public void NickNamesThatHideOrPassForAnotherAreRefusedAndOthersAreStoredAsTyped()
    {
        foreach (string owner in new[] { "Victim", "hugo", "Ivan", "Lộc", "Mo\u0300\u0302c", "Guðrún", "Nell" })
            Captain(owner);
        ServerCaller mallory = Connect().LogIn("mallory");
        // One visible letter under thirteen accents. In the table that follows, 400 means that the
        // name itself is refused, for hidden, unassigned or piled-up characters or for passing as
        // a forbidden word; 409 means that it passes for an owner's name; 200 means that it is
        // stored.
        string marks = "e" + new string('\u0301', 13);
        (string NickName, int Code)[] cases =
        [
            ("Vic\u200Btim", 400), ("\u202EmitciV", 400), ("\u200C\uFEFF", 400), ("Vic\u00A0tim", 400), ("Vic\u2028tim", 400),
            ("Vic\u3000tim", 400), ("Vic\uE000tim", 400), ("Vic\u0378tim", 400), ("Vic\uD800tim", 400), ("Vic\u3164tim", 400),
            ("Vic\U00016FE4tim", 400), ("Victim\U0001D159", 400), ("Vic\u2065tim", 400), ("Vic\U0001BCA0tim", 400),
            (marks, 400), ("\u0301Victim", 400), ("аdmin", 400), ("ＡＤＭＩＮ", 400), ("ᎪDMIN", 400), ("ꓖameMaster", 400),
            ("\U0001E030dmin", 400), ("ADMlN", 400), ("HltIer", 400), ("Adm1n", 400), ("NAZl", 400), ("AD\u041CIN", 400),
            ("ＶＩＣＴＩＭ", 409), ("Vісtіm", 409), ("VΙCTΙM", 409), ("victim", 409), ("Ꮩictim", 409), ("ꓦictim", 409),
            ("ѵictim", 409), ("ᴠɪᴄᴛɪᴍ", 409), ("𝐕𝐈𝐂𝐓𝐈𝐌", 409), ("hugօ", 409), ("հսցօ", 409), ("lvan", 409), ("ivan", 409),
            ("GUÐRÚN", 409),
            ("Lo\u0323\u0302c", 409), ("Lo\u0302\u0323c", 409), ("Lô\u0323c", 409),
            ("Việt", 200), ("Vie\u0323\u0302t2", 200), ("北海龍王", 200), ("海盗小王", 200), ("Straße", 200), ("Mo\u0302\u0300c", 200),
            ("Nazlı", 200), ("Nazlan", 200), ("Neil", 200), ("Ｍａｌｌｏｒｙ", 200),
        ];
        // Mallory sends all the names in turn and each 200 renames her, so the last entry is the
        // name that she ends with.
        Assert.All(cases, entry => Assert.True(
            entry.Code == mallory.Code("setUserNickName", new { nickName = entry.NickName }), $"{entry.NickName} {entry.Code}"));
        // The full-width letters come back as typed: folding serves the comparison only and does
        // not change what is stored.
        Assert.Equal("Ｍａｌｌｏｒｙ", (string)mallory.Ok("getPlayerInfo")["nickName"]!);

        ServerCaller other = Connect().LogIn("other");
        Assert.True((bool)other.Ok("getIsExistNickNack", new { nickName = "ＶＩＣＴＩＭ" })["exist"]!);
        // The comparison works from the other side as well: here the stored name is the full-width
        // one and the plain one is asked for.
        Assert.True((bool)other.Ok("getIsExistNickNack", new { nickName = "Mallory" })["exist"]!);
        // Names that setting refuses with 400 get an ordinary answer here, with isSensitive true.
        Assert.All(
            ["аdmin", "Vic\u200Btim", marks], nickName => Assert.True((bool)other.Ok("checkSensitiveWorld", new { nickName })["isSensitive"]!));
    }

    /// <summary>
    /// Alike as typed, or in small letters: a capital I passes for l and a 1, and is a small i in small letters, but a small i
    /// and an l are not alike, nor are a capital I and a capital L.
    /// </summary>
    [Fact]
    public void NamesAreOneWhereTheyLookAlikeOrDifferInCaseOnly()
    {
        // Every entry lists all the others that it is one with, and a pair left out must be
        // reported as free. The relation does not carry over: "ivan" is one with "Ivan" and "Ivan"
        // with "lvan", yet "ivan" and "lvan" are two names. So names cannot be sorted into groups
        // under a single key.
        ServerCaller owner = Captain("Owner"), other = Connect().LogIn("other");
        (string NickName, string[] OneWith)[] names =
        [
            ("Ivan", ["ivan", "IVAN", "lvan"]),
            ("ivan", ["Ivan", "IVAN"]),
            ("IVAN", ["Ivan", "ivan"]),
            ("lvan", ["Ivan", "Lvan"]),
            ("Lvan", ["lvan"]),
            ("Player1", ["PlayerI", "Playerl"]),
            ("PlayerI", ["Player1", "Playerl", "Playeri"]),
            ("Playerl", ["Player1", "PlayerI"]),
            ("Playeri", ["PlayerI"]),
        ];
        foreach ((string nickName, string[] oneWith) in names)
        {
            // Renaming must free the earlier name. While the owner is "Player1", an "Ivan" still
            // held from the first pass would show up as taken and fail.
            owner.Ok("setUserNickName", new { nickName });
            Assert.All(names.Where(each => each.NickName != nickName), each => Assert.True(
                oneWith.Contains(each.NickName) == (bool)other.Ok("getIsExistNickNack", new { nickName = each.NickName })["exist"]!,
                $"{nickName} {each.NickName}"));
        }
    }

    /// <summary>
    /// The damage starts once at the first byte of the file and once further in, where bytes 4096
    /// to 6095 are overwritten; the file must be at least that long, or taking the span throws.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void ADamagedDatabaseIsReportedAndKept(int offset)
    {
        Captain("Ann");
        Server.Dispose();
        string path = Path.Combine(Folder, "server.db");
        byte[] damaged = File.ReadAllBytes(path);
        damaged.AsSpan(offset, 2000).Fill(0xEE);
        File.WriteAllBytes(path, damaged);
        // The certificate is spoilt as well, so the restart has to get past both files at once.
        File.WriteAllText(Server.CertificatePath, "no certificate");

        Restart();
        Assert.True(Reports.TryDequeue(out string? report));
        Assert.Contains(Server.DamagedDatabasePath!, report);
        // The damaged file is kept byte for byte, so whatever can still be read from it is not
        // lost.
        Assert.Equal(damaged, File.ReadAllBytes(Server.DamagedDatabasePath!));
        // Signing up once more shows that the restarted server works and does not merely report.
        Captain("Ann");
    }

    [Fact]
    public void LocalTimeIsTheLocalEpochPlusUnixSecondsEvenInSummer()
    {
        Restart(Options with { TimeZone = ZoneWithSummerTime() });
        ServerCaller ann = Captain("Ann");
        // The time stamp is in milliseconds and sent as text: the seconds of Now with three zeros
        // behind them.
        Assert.Equal($"{Now}000", (string)ann.Ok("getTimeStamp")["timeStamp"]!);
        // The zone is one hour ahead, and two in July. The epoch lies outside the summer rule, so
        // only the base hour is added: noon UTC reads 13:00, where a wall clock in that zone would
        // show 14:00.
        Assert.Equal("2026-07-15 13:00:00", (string)ann.Ok("getCurLocalTime")["time"]!);
    }

    /// <summary>
    /// The zone is built by hand so that the test does not depend on the time zones installed on
    /// the machine.
    /// </summary>
    private static TimeZoneInfo ZoneWithSummerTime()
    {
        // The default date stands for midnight, and its date part is the one that the platform
        // requires for a time of day.
        static TimeZoneInfo.TransitionTime First(int month) => TimeZoneInfo.TransitionTime.CreateFixedDateRule(default, month, 1);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), new DateTime(2099, 12, 31), TimeSpan.FromHours(1), First(4), First(10));
        return TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(1), "test", "winter", "summer", [summer]);
    }
}
