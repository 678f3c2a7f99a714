/*
 * Checks the number rules for upgrades, refunds, scores, fight numbers and chest drops. Most calls
 * go through PropertyTool; PartDrops is used directly where a test must decide which parts are
 * unlocked. Formulas are held to fixed values, while random drops are held to bounds over many
 * cases or to their frequencies. Several expectations are computed from the same data tables that
 * the rules read, so a change of table data moves both sides.
 */
using Brakk.Game;
using static Brakk.Game.BrakkObjQuality;

namespace Brakk.Tests;

public class RulesTests : FoundationTest
{
    private static PropertyTool Rules => PropertyTool.Instance;

    /// <summary>
    /// In these rows the part cost is 30, doubled for each quality step, times the level squared:
    /// Legendary at level 3 costs 30 × 8 × 9 = 2160. Gold is two thirds of that. The sale value is
    /// likewise two thirds of the dismantling value, rounded to the nearest whole, so 10 gives 7.
    /// </summary>
    [Theory]
    [InlineData(Common, 1, 30, 20, 10, 7, 0f)]
    [InlineData(Rare, 1, 60, 40, 21, 14, 0.3f)]
    [InlineData(Epic, 5, 3000, 2000, 1152, 768, 1f)]
    [InlineData(Legendary, 1, 240, 160, 86, 57, 1.2f)]
    [InlineData(Legendary, 3, 2160, 1440, 576, 384, 1.6f)]
    public void CostsRefundsAndBonus(BrakkObjQuality quality, int lv, int parts, int gold, int dismantled, int sold, float bonus)
    {
        Assert.Equal((parts, gold), (Rules.GetUpgradeCostPart(lv, quality), Rules.GetUpgradeCostGold(lv, quality)));
        Assert.Equal((dismantled, sold), (Rules.GetBrakkObjToPart(lv, quality), Rules.GetBrakkObjToSale(lv, quality)));
        Assert.Equal(bonus, Rules.GetAdditionByQuality((int)quality, lv));
    }

    /// <summary>
    /// Only the direction of the level difference matters, not its size: an enemy three levels
    /// above shifts both results by +1, and one two levels below by -1.
    /// </summary>
    [Theory]
    [InlineData(2, 29, -31)]
    [InlineData(4, 30, -30)]
    [InlineData(7, 31, -29)]
    public void AStrongerEnemyIsWorthAPointMore(int enemyLevel, int win, int loss) => Assert.Equal(
        (win, loss), (Rules.GetGameScoreByGameLevel(true, 4, enemyLevel), Rules.GetGameScoreByGameLevel(false, 4, enemyLevel)));

    [Fact]
    public void LabelsNameTheLinkedPartAndTheQuality()
    {
        // The link 210100 carries no quality digit, so the name is looked up under 210101.
        string text = Rules.GetAdditonDesc((int)Epic, 2, 210100, out string icon, longDesc: true);
        Assert.Equal((WeaponData.Instance.GetBrakkObjName(210101) + "+70%", "icon_ap"), (text, icon));
        // The call comes before icon in the tuple, so the comparison sees the value that this call
        // has just written. The short form leaves out the part's name.
        Assert.Equal(("+30%", "icon_hp"), (Rules.GetAdditonDesc((int)Rare, 1, 110100, out icon, longDesc: false), icon));
        Assert.Equal("Rare Weapon", Rules.GetBrakkObjText(BrakkType.Weapon, Rare, out _));
    }

    [Fact]
    public void TheFightNumberCountsLinksAndFlamesBySecond()
    {
        var (hulls, weapons) = (HullData.Instance, WeaponData.Instance);
        // Takes the first hull whose bonus goes to a suitable weapon; adding 1 to the link below
        // turns it into the id of a real part that gets the bonus.
        int hull = hulls.GetAllIdList().Select(int.Parse).First(IsGunLink);
        int linked = hulls.GetAdditionSubId(hull) + 1;
        var ship = new BrakkConfigureParam { Hull = new(hull, 3), Weapon = [new(linked, 1), new(210401, 1)] };

        float factor = 1 + Rules.GetAdditionByQuality(BrakkIDTool.GetBrakkQuality(hull), 3);
        // Each weapon is rounded on its own before adding. The hull's bonus multiplies the linked
        // weapon only, and 210401 counts its AP divided by its damage interval.
        float ap = MathF.Round(factor * weapons.GetAP(linked)) + MathF.Round(weapons.GetAP(210401) / weapons.GetDamageCD(210401));
        // A hull at level 3 has its base HP plus two steps of HPadd, one for each level above the
        // first.
        Assert.Equal(Rules.GetFightNum(hulls.GetHP(hull) + 2 * hulls.GetHPadd(hull), (int)ap), Rules.GetFightNum(ship));
        Assert.Equal((0.0001f, 70f), (Rules.GetFightNum(0, 0), Rules.GetFightNum(20000, 35)));

        // The expected value takes the linked weapon's AP undivided, so hulls linked to sub types
        // 4 and 10 are passed over.
        bool IsGunLink(int id) => hulls.GetAdditionSubId(id) is var link
            && BrakkIDTool.GetBrakkType(link) == BrakkType.Weapon && BrakkIDTool.GetBrakkSubType(link) is not (4 or 10);
    }

    [Fact]
    public void EveryChestHoldsExistingUnlockedPartsAtEveryLevelAndJustBeyond()
    {
        var chests = ChestData.Instance;
        // The ranges run past both ends on purpose: game level 0 and 8 must behave like the
        // nearest valid level, and league 0 like league 1.
        var cases =
            from gameLevel in Enumerable.Range(0, 9)
            from league in Enumerable.Range(0, 35)
            from chest in Enum.GetValues<ChestType>().Where(type => type != ChestType.None)
            select (gameLevel, league, chest);
        foreach (var (gameLevel, league, chest) in cases)
        {
            // The game level is set on the profile because the drop call receives only the chest
            // type and the league.
            Profile.PlayerInfo.GameLevel = gameLevel;
            var unlocked = Enumerable.Range(1, Math.Max(league, 1)).SelectMany(LeagueLevelData.Instance.GetUnlockBrakkObjHashset);
            var parts = Rules.RandomDropChestObjAndSkillPiece(chest, league, out int gold, out int skill, out int pieces);

            Assert.Equal(chests.GetDropObjNum(chest), parts.Count);
            Assert.All(parts, id => Assert.NotEmpty(PartTables.Of(id)!.GetPrefabName(id)));
            Assert.Subset(unlocked.ToHashSet(), parts.Select(BrakkIDTool.GetBrakkSubId).ToHashSet());
            // The guaranteed parts stand at the front of the list and have exactly the guaranteed
            // quality.
            Assert.All(parts.Take(chests.GetAtLeaseBrakkNum(chest)),
                id => Assert.Equal(chests.GetAtLeaseBrakkQuality(chest), BrakkIDTool.GetBrakkQuality(id, out _)));

            // Gold grows by a quarter of the base per game level, and chance adds up to a quarter
            // more. With a base of 100, level 5 gives 100 × 8 / 4 = 200, so anything from 200 to
            // 250 passes.
            int leastGold = chests.GetGoldDropNum(chest) * (Math.Clamp(gameLevel, 1, 7) + 3) / 4;
            Assert.InRange(gold, leastGold, leastGold * 5 / 4);
            Assert.InRange(pieces, chests.GetSkillDropNum(chest), chests.GetSkillDropNum(chest) * 5 / 4);
            Assert.InRange(skill, 1, Math.Clamp(gameLevel, 1, 5));
        }
    }

    [Fact]
    public void QualitiesDropByTheirWeightsWhenAllIsUnlocked()
    {
        var drops = new PartDrops();
        int guaranteed = ChestData.Instance.GetAtLeaseBrakkNum(ChestType.Golden);
        // The guaranteed parts are skipped because their fixed quality would distort the shares
        // measured against the weights.
        int[] rolled = [.. Enumerable.Range(0, 2000)
            .SelectMany(_ => drops.RollChest(ChestType.Golden, 7, _ => true).Skip(guaranteed))
            .Select(BrakkIDTool.GetBrakkQuality)];
        int[] weights = [.. Enumerable.Range(1, 4)
            .Select(quality => ChestObjDropData.Instance.GetDropWeight(7, (int)ChestType.Golden, quality))];

        for (int quality = 1; quality <= 4; quality++)
            Assert.Equal((double)weights[quality - 1] / weights.Sum(), (double)rolled.Count(quality) / rolled.Length, 0.02);
    }

    [Fact]
    public void AChestWhoseQualityIsLockedSettlesForTheNearestAndOneWithNothingUnlockedEnds()
    {
        var drops = new PartDrops();
        // Only two kinds of part are open, yet the chest is still filled to its full number, so
        // repeats are allowed. The guaranteed first part settles for 220100.
        var parts = drops.RollChest(ChestType.Legendary, 1, id => BrakkIDTool.GetBrakkSubId(id) is 110100 or 220100);

        Assert.Equal(ChestData.Instance.GetDropObjNum(ChestType.Legendary), parts.Count);
        Assert.Equal(220100, BrakkIDTool.GetBrakkSubId(parts[0]));
        // With nothing unlocked the roll must finish with an empty list instead of searching on,
        // and a single roll answers 0.
        Assert.Empty(drops.RollChest(ChestType.Wood, 1, _ => false));
        Assert.Equal(0, drops.RollOfType(BrakkType.Item, id => BrakkIDTool.GetBrakkType(id) == BrakkType.Hull));
    }

    /// <summary>
    /// Game level 0 reaches as many skills as level 1, and level 7 stops at five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void SkillPiecesGoToEverySkillReachedAndNoOther(int gameLevel, int skills)
    {
        var drawn = Enumerable.Range(0, 300).Select(_ => Rules.GetSkillIndexByGameLevel(gameLevel));
        Assert.Equal(Enumerable.Range(1, skills), drawn.Distinct().Order());

        for (int pieces = 0; pieces < 40; pieces++)
        {
            var split = Rules.GetRandomMultiSkill(pieces, gameLevel);
            // The split neither loses nor invents pieces, and it contains no empty reward, so zero
            // pieces must give an empty list. A reward type minus 3 is the skill's index.
            Assert.Equal(pieces, split.Sum(reward => reward.rewardCount));
            Assert.All(split, reward => Assert.True(reward.rewardCount > 0 && (int)reward.rewardType - 3 <= skills));
        }
    }
}
