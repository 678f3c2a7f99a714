/*
 * Covers the helpers for time stamps, durations, weeks and text width, the conversion of separated
 * lists, and the layers given to a ship's nodes. The stamp tests run on the fixture's clock, at a
 * moment in summer time, where a converted stamp and Clock.Now lie an hour apart.
 */
using Brakk.Engine;
using Brakk.Game;
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public class UtilTests : FoundationTest
{
    [Fact]
    public void InSummerTimeServerStampsAreComparedWithTheirOwnNow()
    {
        var stamped = Util.TimeStamp2DateTime(Clock.UnixSeconds);

        Assert.Equal(TimeSpan.FromHours(1), Clock.Now - stamped);
        // Ages of server stamps have to be taken against NowForServerStamps; against Clock.Now
        // they would come out an hour too long.
        Assert.Equal(stamped, Util.NowForServerStamps);
        Assert.Equal(Clock.UnixSeconds, Util.DateTime2TimeStamp(stamped));
    }

    [Fact]
    public void AStampInMillisecondsIsLoggedAndReadAsSeconds()
    {
        var time = Util.TimeStamp2DateTime(1_700_000_000);
        Assert.Equal(time.AddSeconds(0.5), Util.TimeStamp2DateTime(1_700_000_000.5));
        Assert.Empty(Logged);

        // A value of this size is taken as milliseconds and cut to whole seconds:
        // 1,700,000,000,999 reads as second 1,700,000,000, with the 999 dropped and not rounded
        // up.
        Assert.Equal((time, time), (Util.TimeStamp2DateTime(1_700_000_000_999), Util.TimeStamp2DateTime(1_700_000_000_999.5)));
        Assert.Equal(2, Logged.Count(line => line.Contains("Error Num!")));
    }

    [Theory]
    [InlineData(59, "00:00:59", "0分59秒", "0分59秒")]
    [InlineData(3725, "01:02:05", "1小时2分5秒", "1小时2分")]
    [InlineData(86_461, "24:01:01", "1天0小时1分1秒", "1天0小时")]
    [InlineData(360_000, "100:00:00", "4天4小时0分0秒", "4天4小时")]
    public void DurationsUseTheUnitWordsOfTheCurrentLanguage(int seconds, string clock, string full, string brief)
    {
        Assert.Equal("0m 59s", Util.SecondsToTimeChineseDay(59));
        BuildSetting.Instance.ChangeLanguage(Language.ZH_CN);

        // The minutes form is the clock text without its hours, so 3725 seconds give "02:05" and
        // 360,000 give "00:00".
        Assert.Equal((clock, clock[^5..]), (Util.SecondsToTimeStr(seconds), Util.SecondsToMinutes(seconds)));
        // The brief form stops after the two largest units: 86,461 seconds keep the day and the
        // zero hours, and lose the minute and the second.
        Assert.Equal((full, brief), (Util.SecondsToTimeChineseLong(seconds), Util.SecondsToTimeChineseDay(seconds)));
    }

    [Fact]
    public void WeeksEndOnSundayAndWideCharactersCountTwice()
    {
        var monday = new DateTime(2025, 7, 14, 1, 0, 0);
        // Six and a half days after Monday 01:00 is Sunday 13:00, still in the same week; two days
        // before is Saturday of the week that ended.
        Assert.True(Util.IsInSameWeek(monday, monday.AddDays(6.5)));
        Assert.False(Util.IsInSameWeek(monday.AddDays(-2), monday));
        // The question mark counts two like the wide character: 1 + 1 + 2 + 2.
        Assert.Equal(6, Util.GetStrLength("ab中?"));
    }

    [Fact]
    public void SeparatedListsKeepEmptyPartsAndIgnoreTheLocale()
    {
        Assert.Equal(["a", "", "b"], ConvertTool.StringToAnyTypeList<string>("a||b", '|')!);
        Assert.Equal("1.5|2", ConvertTool.AnyTypeListToString(ConvertTool.StringToAnyTypeList<float>("1.5|2", '|'), "|"));
        // An enum value may be written by name or by number; 3 is Silver.
        Assert.Equal([ChestType.Wood, ChestType.Silver], ConvertTool.StringToAnyEnumList<ChestType>("Wood|3", '|')!);
        Assert.Null(ConvertTool.StringToAnyTypeHash<int>("", '|'));
        // The empty part is kept, as in the first check, and it is no number, so the conversion
        // throws.
        Assert.Throws<FormatException>(() => ConvertTool.StringToAnyTypeArray<int>("1||2", '|'));
    }

    [Fact]
    public void OnlyTheMassOfAHullJoinsItsShipsLayer()
    {
        var ship = Group("Ship", Group("Hull_sloop", Group("Mass"), Group("cannon", Group("Mass"))));
        Util.ChangeBrakkObjLayer(ship, Game.Layer.EnemyBrakkObj);

        int enemy = Game.Layer.EnemyBrakkObj;
        // Tree lists a parent before its children. The ship's own node stays on Default; the hull,
        // its direct Mass and the cannon take the enemy layer, and the cannon's Mass goes to the
        // Mass layer.
        Assert.Equal([Game.Layer.Default, enemy, enemy, enemy, Game.Layer.Mass], ship.Tree().Select(node => node.Layer));
    }
}
