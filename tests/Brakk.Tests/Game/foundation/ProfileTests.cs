/*
 * Drives PlayerData's operations on counters, skills, chests, part pools, gifts and missions, then
 * compares what it returns, reports and stores. The tests start from the profile that
 * FoundationTest makes, with game level 1 and four empty chest slots, and the expected numbers
 * depend on that start. Several tests keep a reference to a list or record taken before the
 * operation, so they also prove that the change is made in place.
 */
using Brakk.Game;

namespace Brakk.Tests;

public class ProfileTests : FoundationTest
{
    [Fact]
    public void CountersKeepTheirLimitsAndRecordsAndTellTheStoredValue()
    {
        var told = new List<long>();
        Player.OnGoldChange += gold => told.Add(gold);
        Player.OnPartChange += parts => told.Add(parts);
        Player.OnStrengthChange += strength => told.Add(strength);
        Player.OnScoreChange += told.Add;

        Player.ReduceGold(5);
        Player.Part = -1;
        Player.Strength = 12;
        Player.Score = 3_000_000_000;
        Player.Score = -5;
        Player.WinningStreaks = 4;
        Player.WinningStreaks = 0;
        Player.ClearAllDelegate();
        Player.Part = 8;
        Player.Strength = -1;

        // Handlers hear the value after limiting: gold and parts stop at 0, strength 12 becomes
        // 10, and a score beyond the int range passes whole. The closing -1 is the strength set
        // after ClearAllDelegate: that subscription outlives the clearing, while the 8 parts go
        // untold, and strength is not raised to zero.
        Assert.Equal([0, 0, 10, 3_000_000_000, 0, -1], told);
        Assert.Equal((3_000_000_000, 4), (Player.HighestScore, Player.HighestWinningStreaks));
    }

    /// <summary>
    /// Only the difference between old and new value counts: 0 to 50 gains 50, 50 to 30 spends 20,
    /// and 30 to 35 gains 5, hence 55 gained and 20 spent.
    /// </summary>
    [Fact]
    public void GainedGemsCountForTheAchievementAndSpentOnesForTheActivity()
    {
        Player.Gem = 50;
        Player.Gem = 30;
        Player.Gem += 5;

        Assert.Equal((55, 20), (KeyValueToolData.Instance.GetInt("achievement_billionaire", 0), Profile.WebActivityData.costGem));
    }

    [Fact]
    public void TheGoldSkillAddsItsShareWhileApplied()
    {
        var skill = Player.GetSkillParam((int)SkillType.AddGold);
        Player.AddGold(1000);
        Player.StartApplySkill(skill);
        Player.AddGold(1000);

        int expected = 2000 + (int)(1000 * SkillLevelData.Instance.GetGold(1));
        // Guards the expectation itself: with a share of zero in the table, the equality below
        // would hold even if the skill did nothing.
        Assert.InRange(expected, 2001, 3000);
        Assert.Equal((expected, expected), (Player.Gold, KeyValueToolData.Instance.GetInt("achievement_millionaire", 0)));
    }

    [Fact]
    public void ARiseInTheLeagueIsReportedOnce()
    {
        Player.Score = GameLevelUnlockData.Instance.GetMinScore(3);
        // Tuple elements are evaluated left to right, so GameLevel and HighestGameLevel are read
        // after the check has run. The level already follows the score to 3, but no rise is
        // reported yet.
        Assert.Equal((false, 3, 0), (Player.CheckGameLevelByScore(), Player.GameLevel, Player.HighestGameLevel));

        Profile.LeagueGameData.maxScoreLevel = 4;
        // With maxScoreLevel at 4 the first check reports the rise and the second does not,
        // HighestGameLevel having caught up with level 3.
        Assert.Equal((true, false, 3), (Player.CheckGameLevelByScore(), Player.CheckGameLevelByScore(), Player.HighestGameLevel));
    }

    [Fact]
    public void ViewsChangeTheSectionsInPlaceAndLoseNoPart()
    {
        var weapons = Profile.BrakkPool.Weapon!;
        BrakkObjParam[] parts = [new(210101, 1), new(210201, 2)];
        Player.SetBrakkPoolObjByType(BrakkType.Weapon, parts);
        // Hands the getter's result straight back to the setter; if that is the stored list
        // itself, a setter that cleared it before copying would lose both parts.
        Player.SetBrakkPoolObjByType(BrakkType.Weapon, Player.GetBrakkPoolObjByType(BrakkType.Weapon));
        Assert.Equal(parts, weapons);
        Player.SetBrakkPoolObjByType(BrakkType.Weapon, null);
        Assert.Empty(weapons);

        // A section that is null must be created by the add instead of making it fail.
        Profile.BrakkPool.Item = null;
        Player.AddBrakkObjToPool(BrakkType.Item, parts[0]);
        Assert.Single(Profile.BrakkPool.Item!);

        Player.SetBrakkConfigurObjByType(BrakkType.Weapon, parts, 3);
        var served = Player.selfPlayerServerData;
        Player.SetSelectConfigureIndex(3);
        // Selecting another configuration keeps the same server record and only points its
        // BrakkConfigure at the profile's own third section, so holders of the record see the
        // switch.
        Assert.Same(served, Player.selfPlayerServerData);
        Assert.Same(Profile.BrakkConfigure3, served.BrakkConfigure);
        Assert.Equal(parts, served.BrakkConfigure.Weapon!);
    }

    [Fact]
    public void ChestsFillTheFirstEmptySlotAndOnlyOneOpensAtATime()
    {
        var slots = Player.GetChestData();
        Profile.LeagueGameData.curScoreLevel = 6;
        Assert.Equal([true, true, true, true, false],
            Enumerable.Range(0, 5).Select(_ => Player.AddChestToDataByType(ChestType.Wood)));
        // Slots 3 and 1 are both emptied, and the new chest must land in 1, the lower index. It
        // takes its game level from curScoreLevel and starts with the stamp -1.
        Player.SetChestBoxOpen(3);
        Player.SetChestToEmptyByIndex(1);
        Player.AddChestToDataByType(ChestType.Giant);
        Assert.Equal((ChestType.Giant, 6, -1L), (slots[1].ChestType, slots[1].ChestGameLevel, slots[1].StartOpenTimeStamp));

        // Index 4 lies past the last slot and is ignored. Slot 0 then starts opening, which makes
        // the request for slot 2 have no effect.
        Player.UnLockChestBox(4, null);
        Player.UnLockChestBox(0, null);
        Player.UnLockChestBox(2, null);
        Player.SetChestBoxCanGet(1);
        Assert.Equal([ChestState.Opening, ChestState.CanGet, ChestState.UnOpen, ChestState.Empty],
            slots.Select(slot => slot.ChestState));
        Assert.Equal(0, Player.ChestOpeningIndex);

        slots[0].StartOpenTimeStamp = 1_700_003_600;
        Player.ReduceChestOpenTime(0, -30);
        Player.ReduceChestOpenTime(0, -30);
        // The reduction is given in minutes and the stamp is in seconds: two calls of -30 move the
        // stamp back by 2 × 30 × 60 = 3600, while ReduceTime adds up the minutes to -60.
        Assert.Equal((1_700_000_000, -60), (slots[0].StartOpenTimeStamp, slots[0].ReduceTime));

        Player.SetChestBoxOpen(0);
        Assert.Equal((ChestState.Empty, 0L, -1), (slots[0].ChestState, slots[0].StartOpenTimeStamp, Player.ChestOpeningIndex));
    }

    [Theory]
    [InlineData(ChestType.Wood, ChestType.Steel)]
    [InlineData(ChestType.Silver, ChestType.Golden)]
    [InlineData(ChestType.Golden, ChestType.Golden)]
    public void AnUpgradeStopsAtGolden(ChestType before, ChestType after)
    {
        Player.AddChestToDataByType(before);
        Player.UpgradeChestBox(0);
        Assert.Equal(after, Player.GetChestData()[0].ChestType);
    }

    [Fact]
    public void SkillsUnlockByLevelAndTheAppliedOneFollowsItsUpgrades()
    {
        // Without skill data the first GetSkillParam has to build it, giving skill 1 six pieces
        // and leaving skill 2 locked until game level 2.
        Profile.SkillData = null!;
        var (first, second) = (Player.GetSkillParam(1), Player.GetSkillParam(2));
        Assert.Equal((40101, 6, SkillState.UnEffect), (first.SkillId, first.SkillPieceNum, first.SkillState));
        Assert.Equal(SkillState.Lock, second.SkillState);
        Profile.PlayerInfo.GameLevel = 2;
        Assert.Equal(SkillState.UnEffect, Player.GetSkillParam(2).SkillState);

        var applied = new List<(SkillType, int)>();
        Player.OnSkillApplyChange += (type, id) => applied.Add((type, id));
        Player.StartApplySkill(first);
        Player.UpgradeSkill(first, 4);
        Player.StartApplySkill(second);
        Player.UpgradeSkill(first, 2);

        // The id ends in the level, so the upgrade of the applied skill is announced as 40102. The
        // last upgrade, to 40103, is not announced because skill 2 has taken over by then. The
        // pieces run 6 - 4 - 2 = 0.
        Assert.Equal([(SkillType.AddHP, 40101), (SkillType.AddHP, 40102), (SkillType.AddAP, 40201)], applied);
        Assert.Equal((40103, 0, SkillState.UnEffect), (first.SkillId, first.SkillPieceNum, first.SkillState));
        Assert.Equal(SkillState.Effect, second.SkillState);
    }

    [Fact]
    public void ASkillEndsAtLevel99WherePiecesArePaidAsGold()
    {
        var skill = Player.GetSkillParam(1);
        skill.SkillId = 40198;
        Player.AddSkillPieceNum(1, 4);
        Player.UpgradeSkill(skill, 3);
        Player.UpgradeSkill(skill, 3);
        Player.AddSkillPieceNum(1, 5);
        Player.AddSkillPieceNum(7, 5);

        // The 6 starting pieces plus 4 make 10, and the upgrade to 99 takes 3. The second upgrade
        // changes nothing, and the 5 pieces gained at level 99 become 50 gold instead of raising
        // the count.
        Assert.Equal((40199, 7, 50), (skill.SkillId, skill.SkillPieceNum, Player.Gold));
        Assert.Contains("No This Skill, Check It : 7", Logged);
    }

    [Fact]
    public void PiecesWonAndSpentCountForTheMissionsOfTheirSkill()
    {
        var skill = Player.GetSkillParam(2);
        DownloadedTables.Use(("MissionData", "Id,Type\n1,GetTome_AddGold\n2,UseTome_AddAP\n3,GetTome_AddAP\n4,GetTome_AddAP"));
        (Player.missionIdList, Player.missionCountList) = ([1, 2, 3, 4], [0, 0, 0, 0]);

        Player.AddSkillPieceNum(3, 5);
        Player.AddSkillPieceNum(2, 9);
        Player.UpgradeSkill(skill, 4);

        // Counts sit at the same positions as the mission ids. Skill 3 feeds the AddGold mission
        // with 5, and skill 2 feeds AddAP with 9 won and 4 used. Missions 3 and 4 have the same
        // type, and only the first of them is counted.
        Assert.Equal([5, 4, 9, 0], Player.missionCountList);
    }

    [Fact]
    public void OnlyTheFirstServerTimeStartsGiftsAndKindFourHasAHeadStart()
    {
        const long Now = 1_700_000_000;
        var slots = Profile.ShopGiftData.ShopGiftJsonData =
            [new() { GiftIndex = 1 }, new() { GiftIndex = 4 }, new() { GiftIndex = 2, StartTimeStamp = 5 }];
        Player.ShopGiftServerNowTimeStamp = Now;
        slots.Add(new() { GiftIndex = 3 });
        Player.ShopGiftServerNowTimeStamp = Now + 1;
        // The first server time stamps the slots that still hold 0, with kind 4 set back three
        // days, and leaves the stamp 5 alone. The slot added afterwards stays at 0 because the
        // second time starts nothing; the check below then removes it.
        Assert.Equal([Now, Now - 3 * 86_400, 5, 0], slots.Select(slot => slot.StartTimeStamp));

        Player.CheckShopGiftItemData();
        Assert.Equal([1, 4, 2], slots.Select(slot => slot.GiftIndex));
    }

    /// <summary>
    /// Marking the same index again must not add a second entry to the stored list.
    /// </summary>
    [Fact]
    public void APricePointIsMarkedOnce()
    {
        Assert.False(Player.CheckPayIndexIsAlreadBuy(12));
        Player.MarkAlreadBuyPayIndex(12);
        Player.MarkAlreadBuyPayIndex(12);
        Assert.True(Player.CheckPayIndexIsAlreadBuy(12));
        Assert.Single(Profile.ShopGiftData.AlreadyBuyPayIndexList);
    }
}
