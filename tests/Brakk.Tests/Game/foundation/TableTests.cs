/*
 * Covers the CSV reader and the typed tables built on it: faulty text, missing tables, reloads on
 * a language change, lookups without allocation, level thresholds and reward strings. Tests set
 * fields of Profile or the language and then ask a table's singleton, which has to follow the
 * change. Absent is a table with no data behind it; its log lines serve to count the loads.
 */
using Brakk.Game;

namespace Brakk.Tests;

public class TableTests : FoundationTest
{
    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\r")]
    public void TheTextFormIsReadWithAnyLineEndAndSurvivesItsFaults(string lineEnd)
    {
        // Holds one fault a line: a padded id, a full-width comma, a blank line, a row that is too
        // short, a repeated id and a row with a cell too many.
        string[] lines = ["Id,A,B", " 105 , 7,a，b", "", "short,x", "105,again,again", "9,y,z,extra", ""];
        var table = new CsvTable(string.Join(lineEnd, lines));

        // Ids are trimmed, blank lines are skipped and a repeated id is listed once. The reads
        // below show that the first 105 row keeps its values.
        Assert.Equal(["105", "short", "9"], table.Ids);
        // Cells keep their spaces, unlike ids, and a number finds the same row as its text.
        Assert.Equal((" 7", " 7"), (table.Read("A", 105, false), table.Read("A", "105", false)));
        Assert.Equal(("a，b", "a,b"), (table.Read("B", 105, plainCommas: false), table.Read("B", 105, plainCommas: true)));
        // A cell missing at the end of a row reads as empty, and a surplus cell does not disturb
        // the named ones.
        Assert.Equal(("", "z"), (table.Read("B", "short", false), table.Read("B", 9, false)));
        Assert.Equal(("", ""), (table.Read("C", 9, false), table.Read("A", 10, false)));
    }

    [Fact]
    public void AnAbsentTableIsLoggedAndEmptyAndARequiredNumberNamesItsCell()
    {
        Assert.Equal((0, 0), (Absent.Instance.GetDataRow(), Absent.Instance.GetPropertyToInt("A", 1)));
        Assert.Contains(Logged, line => line.Contains("NoSuchTable"));
        // Id 199905 is looked up in row 199901, and the message names that row, not the id asked
        // for.
        Assert.Contains("row 199901", Assert.Throws<FormatException>(() => HullData.Instance.GetHP(199905)).Message);
    }

    [Fact]
    public void EveryLanguageChangeReloadsATableOnce()
    {
        string english = HullData.Instance.GetBrakkObjName(110101);
        // Loads the missing table once, which writes the first of the three log lines counted at
        // the end.
        Absent.Instance.JustInit();

        BuildSetting.Instance.ChangeLanguage(Language.ZH_CN);
        Assert.NotEqual(english, HullData.Instance.GetBrakkObjName(110101));
        BuildSetting.Instance.ChangeLanguage(Language.EN_GB);

        Assert.Equal(english, HullData.Instance.GetBrakkObjName(110100));
        // One line comes from the first load and one from each of the two language changes; a
        // fourth would mean that a change reloaded the table twice.
        Assert.Equal(3, Logged.Count(line => line.Contains("NoSuchTable")));
    }

    [Fact]
    public void LookupsAllocateNothing()
    {
        Profile.PlayerInfo.Gold = 5;
        // The first pass loads the tables and fills the caches, so that only the cost of a
        // repeated lookup is measured.
        LookUp();
        // Other threads collect at any moment, and a collection drops what the runtime caches only weakly, such as enum names.
        GC.Collect();
        // The counter covers the current thread only, so tests running beside this one do not add
        // to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        LookUp();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // The tuple is a value type and adds no allocation of its own to the measurement.
        static void LookUp() => _ = (
            HullData.Instance.GetDesc(110101), WeaponData.Instance.GetDamageCD(210101), WeatherData.Instance.GetValue1(),
            ChestData.Instance.GetGoldDropNum(ChestType.Wood), LocalizationData.Instance.GetText("Time_Day"), Player.Gold);
    }

    [Fact]
    public void ChestsFollowTheGameLevelTheMonthCardAndTheirCycle()
    {
        var chests = ChestData.Instance;
        int minutes = chests.GetOpenTime(ChestType.Legendary);
        Profile.ShopGiftData.IsBuyMonthCard = true;
        // The month card takes 30 minutes off the legendary chest, while the wood chest reads 1,
        // not zero or less.
        Assert.Equal((minutes - 30, 1), (chests.GetOpenTime(ChestType.Legendary), chests.GetOpenTime(ChestType.Wood)));

        // Levels outside the table use its nearest row: level 0 reads Wood1 and level 8 reads
        // Wood7.
        foreach (var (level, row) in new[] { (0, "Wood1"), (3, "Wood3"), (8, "Wood7") })
        {
            Profile.PlayerInfo.GameLevel = level;
            Assert.Equal(chests.GetPropertyToInt("GoldDropNum", row), chests.GetGoldDropNum(ChestType.Wood));
        }

        var sequence = ChestDropCountData.Instance;
        // The sequence repeats after 100 drops, so drop 101 gives the chest of row 1 and drop 200
        // that of row 100.
        Assert.Equal(Enumerable.Range(1, 100).Select(n => sequence.GetProperty("ChestType", n)),
            Enumerable.Range(101, 100).Select(n => sequence.GetDropChestType(n).ToString()));
    }

    [Fact]
    public void LevelsBeginExactlyAtTheirScores()
    {
        var league = LeagueLevelData.Instance;
        long[] scores = [-1, league.GetScore(2) - 1, league.GetScore(2), long.MaxValue];
        // One point short of the second score still gives level 1, and the exact score gives level
        // 2. A negative score gives league level 0, whereas the game level below never falls under
        // 1; the highest scores stop at 33 and 7.
        Assert.Equal([0, 1, 2, 33], scores.Select(league.GetPlayerLevelByScore));

        int second = GameLevelUnlockData.Instance.GetMinScore(2);
        scores = [-1, second - 1, second, long.MaxValue];
        Assert.Equal([1, 1, 2, 7], scores.Select(PropertyTool.Instance.GetGameLevelByScore));
    }

    [Theory]
    [InlineData("1*500|2*20", "Gold 500,Gem 20", false)]
    [InlineData("13*4", "SkillAddHP 4", false)]
    [InlineData("3*10|x*5|2*1", "Parts 10", true)]
    [InlineData("11*3|2", "ChestSilver 3", true)]
    [InlineData("", "", true)]
    public void ARewardStringIsReadUpToItsFirstFault(string text, string expected, bool logged)
    {
        // Entries have the form type*count, parted by bars. Reading stops at the first bad entry,
        // so "3*10|x*5|2*1" yields the 10 parts only and drops the well-formed 2*1 behind the
        // fault. Empty text yields no rewards and is logged as well.
        var rewards = RewardData.Instance.GetDataList(text);

        Assert.Equal(expected, string.Join(',', rewards.Select(reward => $"{reward.type} {reward.rewardCount}")));
        Assert.All(rewards, reward => Assert.NotEmpty(reward.iconSprite));
        Assert.Equal(logged, Logged.Count > 0);
    }

    [Fact]
    public void CurrenciesAndPiecesAreCreditedWhileChestsAreLeftToTheCaller()
    {
        var skill = Player.GetSkillParam(2);
        var table = RewardData.Instance;
        // Types 1, 2, 3 and 5 reach gold, gems, parts and the pieces of skill 2. The chest entry
        // 9*1 must leave the chest slots empty.
        table.SaveRewardToPlayerData(table.GetDataList("1*7|2*5|3*9|5*4|9*1|14*110101"));

        Assert.Equal((7, 5, 9, 4), (Player.Gold, Player.Gem, Player.Part, skill.SkillPieceNum));
        Assert.All(Player.GetChestData(), slot => Assert.Equal(ChestState.Empty, slot.ChestState));
        // Types 9 to 12 are the chests; the neighbours 8 and 13 test both edges of that range.
        Assert.Equal([ChestType.None, ChestType.Wood, ChestType.Golden, ChestType.None],
            new[] { 8, 9, 12, 13 }.Select(type => table.ConvertToChestType((RewardType)type)));
    }

    private sealed class Absent : ICSVData<Absent>
    {
        public Absent() => InitData("NoSuchTable");
    }
}
