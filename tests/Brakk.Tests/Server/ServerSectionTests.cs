/*
 * These tests fix what the server accepts as a section of a profile. The first sends records
 * written by the game's own classes and expects them stored unchanged; the next two send wrong
 * shapes, and ships with parts that the account may not hold, and check that a refusal changes
 * nothing. The last applies the nick name rules to names sent inside the player info. Sections are
 * sent alone through their set route or together through saveAllPlayerData, and Controls reads or
 * replaces the stored ones directly.
 */
using System.Text.Json.Nodes;
using Brakk.Content;
using Brakk.Game;
using Brakk.Harness;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>What one player stores, others read: the server takes a section only in the shape that the game writes it.</summary>
public sealed class ServerSectionTests : ServerTestBase
{
    [Fact]
    public void WhateverTheGameWritesIsStoredAsSent()
    {
        ServerCaller ann = Captain("Ann");
        // The game's tables and tools are used only inside this block, to build ships and pools;
        // the sections after it need no running game.
        using (TestGame.Bare())
        {
            int[] hulls = Ids("HullData"), weapons = Ids("WeaponData"), items = Ids("ItemData");
            // Gives a part the highest level that its quality allows, so that the upper end of the
            // range is shown to be accepted.
            BrakkObjParam AtCap(int id) => new(id, PropertyTool.Instance.GetMaxLvByQuality(BrakkIDTool.GetBrakkQuality(id)));
            // The lightest weapon is used in every slot, so that a fully armed ship stays within
            // what its hull carries.
            int lightest = weapons.MinBy(weapon => ShipLoad.Shipped.WeightOf(weapon).Cost);
            foreach (int hull in hulls)
            {
                // The slots come from the hull's own shape, so every slot number that a hull has
                // is filled once, counted from 0.
                HullShape shape = HullShape.Named(HullData.Instance.GetPrefabName(hull));
                var ship = new BrakkConfigureParam
                {
                    Hull = AtCap(hull),
                    Weapon = [.. shape.WeaponSlots.Select((_, slot) => new BrakkObjParam(lightest, 2) { hullPointIndex = slot })],
                    Item = [.. shape.ItemSlots.Select((_, slot) => new BrakkObjParam(items[0], 3) { hullPointIndex = slot, objRotate = 95 })],
                };
                AssertStoredAsSent(ann, SectionNames.Ship1, ship);
            }

            // A sloop carries 11, and its cargo 3 more: 13 fits.
            AssertStoredAsSent(ann, SectionNames.Ship2, new BrakkConfigureParam
            {
                Hull = new BrakkObjParam(110101, 1),
                Weapon = [new BrakkObjParam(241102, 1) { hullPointIndex = 0 }, new BrakkObjParam(210101, 1) { hullPointIndex = 1 }],
                Item = [new BrakkObjParam(310101, 1) { hullPointIndex = 0 }],
            });

            // One of every hull, weapon and item in the tables, so a part added to the content is
            // covered without a change here.
            AssertStoredAsSent(ann, SectionNames.Pool, new BrakkPoolParam
            {
                Hull = [.. hulls.Select(AtCap)],
                Weapon = [.. weapons.Select(AtCap)],
                Item = [.. items.Select(AtCap)],
            });

            // As full as the game lets a pool grow.
            AssertStoredAsSent(ann, SectionNames.Pool, new BrakkPoolParam
            {
                Hull = [.. Enumerable.Repeat(hulls[0], PropertyTool.hullPoolMaxNum).Select(AtCap)],
                Weapon = [.. Enumerable.Repeat(weapons[0], PropertyTool.weaponPoolMaxNum).Select(AtCap)],
                Item = [.. Enumerable.Repeat(items[0], PropertyTool.itemPoolMaxNum).Select(AtCap)],
            });
        }

        // Ann's own name is sent along, which is no clash with herself, and each mode must be
        // accepted in the form in which the game writes it.
        foreach (GameMode mode in Enum.GetValues<GameMode>())
            AssertStoredAsSent(ann, SectionNames.PlayerInfo, new PlayerInfoParam { nickName = "Ann", GameMode = mode, Gold = 9, Score = 99 });
        // Every chest type is paired with every state, so one upload covers all the combinations.
        AssertStoredAsSent(ann, SectionNames.Chests, new ChestDataParam
        {
            chestObjList =
            [
                .. Enum.GetValues<ChestType>().SelectMany(type => Enum.GetValues<ChestState>()
                    .Select(state => new ChestObjParam { ChestType = type, ChestState = state, StartOpenTimeStamp = Now })),
            ],
        });
        // When no skill is applied the id is 0; otherwise it is made from the skill type at the
        // highest level. The list holds one entry for each state.
        foreach (SkillType applied in Enum.GetValues<SkillType>())
        {
            AssertStoredAsSent(ann, SectionNames.Skills, new SkillParam
            {
                SkillList = [.. Enum.GetValues<SkillState>().Select(state => new SkillItemParam(40199, 3, false) { SkillState = state })],
                CurrentApplySkillEffect = applied,
                ApplySkillId = applied == SkillType.None ? 0 : BrakkIDTool.MakeSkillId((int)applied, PropertyTool.MaxSkillLevel),
            });
        }

        AssertStoredAsSent(ann, SectionNames.SignIn, new SignInParam { LastSignTick = Now, SignInTimes = 3 });
        // The two lists run side by side, one count for each mission id.
        AssertStoredAsSent(ann, SectionNames.Missions, new MissionParam { missionIdList = [1, 2], missionCountList = [0, 4] });
        AssertStoredAsSent(ann, SectionNames.Guide, new GuideDataParam { guideId = 12, quickGameGuide = true });
        AssertStoredAsSent(ann, SectionNames.ShopGifts, new ShopGiftJsonDataParam
        {
            AlreadyBuyPayIndexList = [2],
            ShopGiftJsonData = [new ShopGiftJsonDataItemParam { GiftIndex = 1, StartTimeStamp = Now }],
        });
        AssertStoredAsSent(ann, SectionNames.League, new LeagueGameDataParam
        {
            opponentIds = ["a", "b"],
            changeOpponentTiems = [0, 1],
            isWin = [true, false],
        });
    }

    /// <summary>Lists and texts far beyond what the rules fill, which every later request would have to read.</summary>
    public static TheoryData<string, string> BeyondTheRules => new()
    {
        { "setBrakkPool", $"{{\"Weapon\":[{string.Join(",", Enumerable.Repeat("{\"id\":210101}", 1001))}]}}" },
        { "setMissionData", $"{{\"missionIdList\":[{string.Join(",", Enumerable.Repeat(1, 1001))}]}}" },
        { "setLeagueGameData", $"{{\"opponentIds\":[\"{new string('a', 257)}\"]}}" },
    };

    /// <summary>
    /// Each case breaks one kind of rule: an unknown enum value, a number of the wrong kind or out
    /// of range, a member spelt in other capitals or unknown, a missing list or part id, or a part
    /// in the wrong place. For example, 310401 is an item, so it is refused in the Weapon list, and
    /// two weapons may not share slot 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(BeyondTheRules))]
    [InlineData("setPlayerInfo", """{"GameMode":"Bogus"}""")]
    [InlineData("setPlayerInfo", """{"GameMode":99}""")]
    [InlineData("setPlayerInfo", """{"Gold":"5"}""")]
    [InlineData("setPlayerInfo", """{"Score":1.5}""")]
    [InlineData("setPlayerInfo", """{"FightNum":null}""")]
    [InlineData("setPlayerInfo", """{"NICKNAME":"Who"}""")]
    [InlineData("setPlayerInfo", """{"SelectCaptainId":99}""")]
    [InlineData("setPlayerInfo", """{"WinningStreaks":-2147483648}""")]
    [InlineData("setPlayerInfo", """{"Gold":-1}""")]
    [InlineData("setPlayerInfo", """{"Gem":-50}""")]
    [InlineData("setPlayerInfo", """{"Score":-5}""")]
    [InlineData("setPlayerInfo", """{"Strength":11}""")]
    [InlineData("setPlayerInfo", """{"SelectConfigureIndex":4}""")]
    [InlineData("setChestData", """{"ChestGetPoint":-1}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":110101},"Weapon":[{"id":210101,"hullPointIndex":0},{"id":210101,"hullPointIndex":0}]}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":null,"Weapon":[{"id":210101,"hullPointIndex":500}],"Item":[{"id":310401,"hullPointIndex":999}]}""")]
    [InlineData("setBrakkConfigure1", """{"Item":[{"id":310401}]}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":110101,"lv":1000000}}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":110101},"Weapon":[{"id":310401,"hullPointIndex":0}]}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":110101},"Weapon":[{"id":210101,"hullPointIndex":40}]}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":110101},"Item":[{"id":310401,"hullPointIndex":-2}]}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":999999}}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"id":110101},"Weapon":[{"id":210101},{"id":210101},{"id":210101}]}""")]
    [InlineData("setBrakkConfigure1", """{"Hull":{"lv":2}}""")]
    [InlineData("setBrakkPool", """{"Weapon":[{"id":110101}]}""")]
    [InlineData("setBrakkPool", """{"Item":[null]}""")]
    [InlineData("setSkillData", """{"ApplySkillId":49999}""")]
    [InlineData("setSkillData", """{"SkillList":[{"SkillId":40100}]}""")]
    [InlineData("setSkillData", """{"CurrentApplySkillEffect":"Fly"}""")]
    [InlineData("setChestData", """{"chestObjList":null}""")]
    [InlineData("setChestData", """{"chestObjList":[{"ChestType":"Paper"}]}""")]
    [InlineData("setLeagueGameData", """{"opponentIds":[1]}""")]
    [InlineData("setGuideData", """{"guideId":3,"mark":1}""")]
    public void ASectionOfAnotherShapeIsRefusedAndChangesNothing(string route, string section)
    {
        ServerCaller ann = Captain("Ann");
        JsonObject before = ann.Ok("GetAllPlayerData");
        // Call is used instead of Code because the reply must also carry a message.
        JsonObject reply = ann.Call(route, JsonNode.Parse(section));
        Assert.Equal(400, (int)reply["code"]!);
        Assert.NotEmpty((string)reply["msg"]!);

        string name = SectionOf(route);
        // The second attempt sends the whole profile as it stands with only this section replaced,
        // so nothing else can be the cause of a refusal.
        var save = before.ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        save[name] = section;
        // The whole save does not look at the guide, so a bad one passes with 200; any other bad
        // section refuses the save. In both cases the profile must come out as it was before.
        Assert.Equal(name == SectionNames.Guide ? 200 : 400, ann.Code("saveAllPlayerData", save));
        Assert.True(JsonNode.DeepEquals(before, ann.Ok("GetAllPlayerData")));
    }

    /// <summary>
    /// A profile is written "pool / ship 1 / ship 2 / ship 3", each a list of part ids, a ship's hull first; ":N" gives a level.
    /// The sloop 110101 carries 11, the cannon 210101 weighs 4 and the legendary 241102 weighs 9.
    /// </summary>
    [Theory]
    [InlineData("210101 / 110101 / /", "ship1", "110101 210101", true)] // mounted from the stored pool
    [InlineData("210101 / 110101 / /", "ship1", "110101 241102", false)] // a part that the account never had
    [InlineData("210101 / 110101 / /", "ship1", "110101 210101 210101", false)] // two of a part of which one is held
    [InlineData("210101 210101 / 110101 / /", "ship1", "110101 210101 210101", true)]
    [InlineData("/ 110101 210101 / 110101 /", "ship2", "110101 210101", false)] // still on the ship that it left
    [InlineData("/ 110101 210101 / 110101 /", "all", "210101 / 110101 / 110101 210101 /", true)] // moved with both ships
    [InlineData("/ 110101 210101 / /", "ship1", "110101:3 210101:5", true)] // upgraded aboard
    [InlineData("/ 110101 / /", "ship2", "110201", false)] // a hull too
    [InlineData("/ 110101 241102 / 110101 241102 /", "ship2", "110101 241102", true)] // as an older build stored it
    [InlineData("/ 110101 241102 / 110101 241102 /", "ship1", "110101 241102:7", true)]
    [InlineData("/ 110101 241102 / 110101 241102 / 110101", "ship3", "110101 241102", false)]
    [InlineData("/ 110101 / /", "all", "/ 110101 241102 / /", true)] // the whole profile holds what it sends
    public void AShipCarriesOnlyPartsThatTheAccountHolds(string stored, string route, string sent, bool isStored)
    {
        ServerCaller ann = Captain("Ann");
        // The stored state is written directly and not uploaded, which allows profiles that an
        // upload could not make, such as one where two ships share a single part.
        foreach ((string section, JsonObject value) in Profile(stored))
            Controls.ReplaceSection(ann.Id, section, value);
        JsonObject before = ann.Ok("GetAllPlayerData");

        // The last character of the route gives the ship: "ship2" changes brakkConfigure2. For
        // "all" the text describes the pool and three ships at once.
        Dictionary<string, JsonObject> changes = route == "all"
            ? Profile(sent)
            : new() { [$"brakkConfigure{route[^1]}"] = Ship(sent) };
        // The whole save needs all sections, so those that the case does not change are sent back
        // as they were read.
        JsonObject reply = route == "all"
            ? ann.Call("saveAllPlayerData", before.ToDictionary(
                entry => entry.Key, entry => (changes.GetValueOrDefault(entry.Key) ?? entry.Value!).ToJsonString()))
            : ann.Call($"setBrakkConfigure{route[^1]}", changes.Single().Value);

        Assert.Equal(isStored ? 200 : 400, (int)reply["code"]!);
        // Success is judged by what is stored, not by the reply alone; a refusal must leave the
        // entire profile alone, not only the ship that was sent.
        if (isStored)
            Assert.All(changes, change => Assert.True(JsonNode.DeepEquals(change.Value, Controls.ReadSection(ann.Id, change.Key))));
        else
            Assert.True(JsonNode.DeepEquals(before, ann.Ok("GetAllPlayerData")), $"{reply["msg"]}");

        static Dictionary<string, JsonObject> Profile(string text)
        {
            // The text needs three slashes to give four lists, and an empty list still needs its
            // slash; with fewer, the index below runs out of range.
            string[] lists = text.Split('/');
            return new()
            {
                [SectionNames.Pool] = new JsonObject
                {
                    ["Hull"] = Parts(lists[0], Part.HullType),
                    ["Weapon"] = Parts(lists[0], Part.WeaponType),
                    ["Item"] = Parts(lists[0], Part.ItemType),
                },
                [SectionNames.Ship1] = Ship(lists[1]),
                [SectionNames.Ship2] = Ship(lists[2]),
                [SectionNames.Ship3] = Ship(lists[3]),
            };
        }

        // No hull in the list gives null, and two make SingleOrDefault throw. The hull is cloned
        // because a JSON node can have only one parent and this one already belongs to the array.
        static JsonObject Ship(string ids) => new()
        {
            ["Hull"] = Parts(ids, Part.HullType).SingleOrDefault()?.DeepClone(),
            ["Weapon"] = Parts(ids, Part.WeaponType, mounted: true),
            ["Item"] = Parts(ids, Part.ItemType, mounted: true),
        };

        // A "1" is added after the split, so "210101:5" becomes 210101, 5, 1 and has level 5,
        // while "210101" becomes 210101, 1 and has level 1. The id divided by 100,000 gives the
        // type, here 2. Slots are numbered after this filter, so in "110101 210101 210101" the
        // weapons get 0 and 1; parts that are not mounted get -1.
        static JsonArray Parts(string ids, int type, bool mounted = false) => ids
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Split(':').Append("1").Select(int.Parse).ToArray())
            .Where(part => part[0] / 100_000 == type)
            .Select((part, slot) => new JsonObject
            {
                ["id"] = part[0],
                ["lv"] = part[1],
                ["hullPointIndex"] = mounted ? slot : -1,
            })
            .ToJsonArray();
    }

    [Fact]
    public void ANickNameInThePlayerInfoKeepsTheRulesOfNickNames()
    {
        // The cases run in order on one account. Ann may send her own name again, an empty name is
        // accepted, and "Annie" comes last, so it is the name left at the end.
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        (string NickName, int Code)[] cases =
        [
            (new string('x', 300), 400), ("Bob\nthe admin", 400), ("TheAdmin", 400), ("a b", 400), ("BOB", 409),
            (SeededPlayers.All[3].NickName, 409), ("Ann", 200), ("", 200), ("Annie", 200),
        ];
        Assert.All(cases, entry => Assert.Equal(entry.Code, ann.Code("setPlayerInfo", new { nickName = entry.NickName, Gold = 1 })));
        Assert.Equal("Annie", (string)ann.Ok("getPlayerInfo")["nickName"]!);
        // A name taken through the player info is reserved like any other, in whatever capitals
        // Bob tries it.
        Assert.Equal(409, bob.Code("setUserNickName", new { nickName = "annie" }));
    }

    private static int[] Ids(string table) => [.. TableSource.Load(table).Rows.Select(row => row.Number)];

    /// <summary>
    /// Matches a route to its section by the ending, without regard to case: setBrakkPool ends with
    /// the name brakkPool less its first letter. Single throws when no section or more than one
    /// fits, so a route added to the cases must fit exactly one.
    /// </summary>
    private static string SectionOf(string route) =>
        SectionNames.All.Single(name => route.EndsWith(name[1..], StringComparison.OrdinalIgnoreCase)
            || (route == "setPlayerInfo" && name == SectionNames.PlayerInfo));

    /// <summary>
    /// Sends the record as the game writes it, within an otherwise unchanged profile, and compares
    /// it with the stored section. What earlier calls stored stays in place, so each record must
    /// also agree with the sections sent before it.
    /// </summary>
    private void AssertStoredAsSent<T>(ServerCaller caller, string section, T record)
    {
        string text = Json.Write(record);
        JsonObject before = caller.Ok("GetAllPlayerData");
        var save = before.ToDictionary(entry => entry.Key, entry => entry.Value!.ToJsonString());
        save[section] = text;

        // The whole save leaves the tutorial out.
        if (section == SectionNames.Guide)
            caller.Ok("setGuideData", JsonNode.Parse(text));
        else
            caller.Ok("saveAllPlayerData", save);
        // The comparison is by JSON value, so a dropped, added or altered member fails, while
        // spacing does not matter.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text), Controls.ReadSection(caller.Id, section)), $"{section}: {text}");
    }
}
