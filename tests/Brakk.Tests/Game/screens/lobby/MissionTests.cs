/*
 * Covers the daily missions: how `MissionCheckControl` fills the list on a new day and counts
 * progress, whether the mission table serves levels 1 to 7, and how the lobby claims missions and
 * lights its mark. `missionIdList` and `missionCountList` run in parallel, with the progress of a
 * mission at the same index as its id, so tests set both together. Tests of the rules alone use a
 * bare game from `WithEmptyRecord`; those that need panels enter the lobby through `Holding`.
 */
using static Brakk.Game.MissionCheckControl;

namespace Brakk.Tests;

public sealed class MissionTests
{
    /// <summary>
    /// Ids of rows in the mission table; the tests depend on these rows keeping their numbers.
    /// </summary>
    private const int FreeGift = 1, ThreeWins = 2, SixWins = 3, WantedRun = 4, FindHull = 5, UpgradeHull = 6;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Two minutes across midnight make a new day, even over the end of a year, while almost 24
    /// hours within one date do not. The quota depends on the day: two held missions become five on
    /// 2026-03-07, and four held stay four on the day after.
    /// </summary>
    [Theory]
    [InlineData("2026-12-31 12:00", "2027-01-01 00:01", 0, 4)]
    [InlineData("2026-03-06 23:59", "2026-03-07 00:01", 2, 5)]
    [InlineData("2026-03-07 12:00", "2026-03-08 12:00", 4, 4)]
    [InlineData("2026-03-07 00:01", "2026-03-07 23:59", 1, 1)]
    public void ANewDayTopsTheListUpToItsQuota(DateTime last, DateTime now, int held, int expected)
    {
        using var game = WithEmptyRecord(new TestOptions { StartTime = new DateTimeOffset(now, TimeSpan.Zero) });
        Player.missionIdList = [.. Enumerable.Range(1, held)];
        Player.missionCountList = [.. Enumerable.Repeat(1, held)];
        Player.missionLastRefreshTime = Util.DateTime2TimeStamp(last);

        MissionCheckControl.Instance.Init();

        Assert.Equal(expected, Player.missionIdList.Distinct().Count());
        // Held missions keep their progress and new ones start at zero: 2 held and 5 expected give
        // 1, 1, 0, 0, 0.
        Assert.Equal(Enumerable.Range(0, expected).Select(index => index < held ? 1 : 0), Player.missionCountList);
        // The stamp moves to the present even when no mission was added.
        Assert.Equal(Util.DateTime2TimeStamp(now), Player.missionLastRefreshTime);
    }

    [Fact]
    public void TheTableCanBePlayedAtEveryLevel()
    {
        using var game = WithEmptyRecord();
        var table = MissionData.Instance;
        Assert.Equal(Enumerable.Range(1, table.DataRow).Select(id => $"{id}"), table.GetIDList());
        // A day's quota can reach five, so a level 1 player needs at least that many different
        // missions to draw from.
        Assert.True(table.GetAvaiableIDList(1).Count >= 5);
        Assert.All(table.GetAvaiableIDList(1), id => Assert.Equal(1, table.GetAvailableRank(id)));
        Assert.Equal([7, 8], Enumerable.Range(1, table.DataRow).Except(table.GetAvaiableIDList(7)));
        Assert.All(Enumerable.Range(1, table.DataRow), id =>
        {
            Assert.NotEqual(MissionType.ChallengeGame, table.GetType(id));
            Assert.Contains($"{table.GetCount(id)}", table.GetDesc(id), StringComparison.Ordinal);
            Assert.All(Enumerable.Range(1, 7), level => Assert.True(table.GetReward(id, level) is ( <= 8 or 13, > 0)));
        });
    }

    [Fact]
    public void OnlyTheFirstThreeMissionsMakeProgress()
    {
        using var game = WithEmptyRecord();
        (Player.missionIdList, Player.missionCountList) = ([ThreeWins, FreeGift, WantedRun, SixWins], [0, 0, 0, 0]);
        // ThreeWins, in first place, takes both wins; SixWins is fourth and has to stay at 0.
        MissionCheckControl.Instance.Check(MissionType.QuickGame, 2);
        Assert.Equal([2, 0, 0, 0], Player.missionCountList);
    }

    /// <summary>
    /// A progress of 9 is past the target of ThreeWins, which the panel must still show as 3/3.
    /// Each claim lights one more point and is stored before the next; after the fifth the mark
    /// stays lit for the chest, and taking that sets the count back to 0.
    /// </summary>
    [Fact]
    public void FiveClaimsPayAndGiveTheChestAndANewDayDrawsNewMissions()
    {
        using var game = Holding([ThreeWins, FreeGift, WantedRun, SixWins, FindHull], progress: 9);
        var panel = MissionPanel.Instance!;
        (int gold, int gems, int parts) = (Player.Gold, Player.Gem, Player.Part);
        Assert.True(MainPanel.Instance!.missionNote.Active);
        game.Tap(nameof(MainPanel.MissionOnClick));
        Assert.Equal("3/3", panel.itemList[0].progressText.Text);
        for (int claim = 0; claim < 5; claim++)
        {
            Assert.Equal(claim, panel.lightPointContainer.Children.Count(point => point.Active));
            game.Tap(nameof(MissionItem.BtnOnCick));
            game.Tap(nameof(RewardPanel.OnClick));
            Assert.Equal(claim + 1, game.StoredProfile().MissionData.finishCount);
        }

        Assert.Equal((gold, gems + 45, parts + 840), (Player.Gold, Player.Gem, Player.Part));
        Assert.True(panel.noMissionTips.Active && MainPanel.Instance.missionNote.Active);
        game.Tap(nameof(MissionPanel.GetRewardBox));
        Assert.Equal(ChestData.Instance.GetDropObjNum(ChestType.Silver), OpenChestPanel.Instance.itemList.Count);
        Assert.Equal((0, false), (Player.missionFinishCount, MainPanel.Instance.missionNote.Active));

        game.Restart();
        game.EnterLobby();
        // The date has not changed, so the emptied list is not refilled; one day later three
        // missions are drawn.
        Assert.Empty(Player.missionIdList);
        game.Restart(() => game.Clock.Advance(TimeSpan.FromDays(1)));
        game.EnterLobby();
        Assert.Equal(3, Player.missionIdList.Count);
    }

    [Fact]
    public void AMissionFinishedInTheLobbyLightsTheMarkAtOnce()
    {
        using var game = Holding([UpgradeHull, ThreeWins], progress: 0);
        Assert.False(MainPanel.Instance!.missionNote.Active);
        // One win of the three needed finishes nothing, so the mark must stay dark.
        MissionCheckControl.Instance.Check(MissionType.QuickGame, 1);
        Assert.False(MainPanel.Instance.missionNote.Active);

        MissionCheckControl.Instance.Check(MissionType.UpgradeHull, 1);
        Assert.True(MainPanel.Instance.missionNote.Active);
    }

    /// <summary>
    /// Without progress the button leads to another panel instead of claiming, so the mission must
    /// still be held afterwards.
    /// </summary>
    [Theory]
    [InlineData(FreeGift, PanelType.ShopPanel)]
    [InlineData(WantedRun, PanelType.WantedGamePanel)]
    [InlineData(UpgradeHull, PanelType.ConfigurePanel)]
    [InlineData(25, PanelType.SkillPanel)]
    [InlineData(ThreeWins, PanelType.MainPanel)]
    public void AnUnfinishedMissionLeadsToWhereItIsDone(int mission, PanelType place)
    {
        using var game = Holding([mission], progress: 0);
        game.Tap(nameof(MainPanel.MissionOnClick));
        game.Tap(nameof(MissionItem.BtnOnCick));
        Assert.Equal(place, game.Lobby.curShowPanelType);
        Assert.Equal([mission], Player.missionIdList);
    }

    /// <summary>
    /// Swaps both records in memory once the game is up, so a test starts at level 1 without
    /// missions left over from the profile.
    /// </summary>
    private static TestGame WithEmptyRecord(TestOptions? options = null)
    {
        var game = TestGame.Bare(options);
        (Player.playerData.PlayerInfo, Player.playerData.MissionData) = (new() { GameLevel = 1 }, new());
        return game;
    }

    /// <summary>
    /// The refresh time is set to the present so that entering the lobby does not count as a new
    /// day and add missions to the given ones.
    /// </summary>
    private static TestGame Holding(List<int> missions, int progress) => TestGame.InLobby(arrange: profile =>
    {
        profile.MissionData.missionIdList = missions;
        profile.MissionData.missionCountList = [.. missions.Select(_ => progress)];
        profile.MissionData.lastRefreshTime = Clock.UnixSeconds;
    });
}
