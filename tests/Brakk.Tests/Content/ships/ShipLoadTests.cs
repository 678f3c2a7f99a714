/*
 * Tests which parts an overloaded ship sheds, and how hull capacity and part weight come from the
 * content tables. The first three tests use plain weights or the shipped tables, so a change to
 * the shipped hulls or level steps can break the numbers expected here. The last builds a rule
 * from small tables of its own and does not depend on shipped content.
 */
using System.Globalization;
using Brakk.Content;

namespace Brakk.Tests;

public sealed class ShipLoadTests
{
    /// <param name="over">What the parts weigh beyond what the hull carries.</param>
    /// <param name="parts">Cost and adds of each part, as "cost+adds".</param>
    /// <param name="taken">The indexes taken off, in the order taken.</param>
    [Theory]
    [InlineData(0, "4+0 9+0", "")]
    [InlineData(1, "4+0 9+0", "1")]
    [InlineData(9, "9+0 4+0 9+0", "2")]
    [InlineData(10, "9+0 4+0 9+0", "2 0")]
    [InlineData(1, "0+3 9+0 4+0 4+0", "1")]
    [InlineData(5, "0+3 4+0 0+2 4+0", "3 1")]
    [InlineData(10, "0+3 4+0", "1")]
    public void AnOverloadedShipLosesItsHeaviestPartsFirstAndTheLastOfEqualOnesUntilItFits(int over, string parts, string taken)
    {
        (int Cost, int Adds)[] weights =
        [
            .. parts.Split(' ').Select(part => part.Split('+')).Select(pair => (int.Parse(pair[0], CultureInfo.InvariantCulture), int.Parse(pair[1], CultureInfo.InvariantCulture))),
        ];
        // Works back from the wanted excess: "9+0 4+0 9+0" weighs 22, so 10 over means a capacity
        // of 12. Taking off index 2 leaves 13, still too much, and index 0 then leaves 4. In the
        // last case the part of cost 0 stays although the ship is still too heavy.
        int capacity = weights.Sum(part => part.Cost - part.Adds) - over;
        Assert.Equal(taken, string.Join(' ', ShipLoad.Overload(capacity, weights)));
    }

    [Fact]
    public void AHullCarriesItsOwnLoadAndTheStepOfTheLastLevelReached()
    {
        const int rareHull = 120101, legendaryHull = 140101;
        Assert.Equal([0, 0, 1, 1, 2], Enumerable.Range(1, 5).Select(level => ShipLoad.Shipped.LevelStepOf(rareHull, level)));
        // Capacity is the hull's own load plus the step for its level: 17 + 1 for the rare hull at
        // level 4, whose step dates from level 3.
        Assert.Equal((2, 17 + 1, 37 + 2), (ShipLoad.Shipped.LevelStepOf(legendaryHull, 3), ShipLoad.Shipped.CapacityOf(rareHull, 4), ShipLoad.Shipped.CapacityOf(legendaryHull, 3)));
        Assert.Equal(((int, int)?)(3, 1), ShipLoad.Shipped.NextLevelStepOf(rareHull, 2));
        Assert.Null(ShipLoad.Shipped.NextLevelStepOf(rareHull, 25));
    }

    [Fact]
    public void APartThatOnlyAContentUpdateKnowsFitsNoHullAndAnUnknownHullCarriesNothing()
    {
        const int unknownWeapon = 299_901, unknownHull = 199_901, sloop = 110101;
        (int cost, int adds) = ShipLoad.Shipped.WeightOf(unknownWeapon);
        // The cost of an unknown part must exceed even what the sloop carries at level 25.
        Assert.True(ShipLoad.Left(ShipLoad.Shipped.CapacityOf(sloop, 25), [(cost, adds)]) < 0);
        Assert.Equal((0, 0), (ShipLoad.Shipped.CapacityOf(unknownHull, 5), ShipLoad.Shipped.LevelStepOf(unknownHull, 5)));
        Assert.Null(ShipLoad.Shipped.NextLevelStepOf(unknownHull, 1));
    }

    [Fact]
    public void TheRuleWeighsByTheTablesThatItIsGivenAndNamesACellThatIsNoNumber()
    {
        // The tables differ on purpose in line ends, in extra columns and in whether SPadd is
        // present, all of which the rule must accept.
        var tables = new Dictionary<string, string>
        {
            ["HullData"] = "Id,PrefabName,SP\n110101,hull_sloop,20\n",
            ["WeaponData"] = "Id,Kind,SPcost\r210101,CannonWeapon,6\r",
            ["ItemData"] = "Id,SPcost,SPadd\n310101,0,5\n",
            ["HullSpAdditionData"] = "Level,Common,Rare,Epic,Legendary\n1,0,0,0,0\n4,2,3,3,3\n",
        };
        ShipLoad rule = ShipLoad.Of(tables.GetValueOrDefault);
        // Level 3 still has the step of row 1, so 20 + 0. Level 4 adds 2 from the Common column,
        // where Rare would make it 23.
        Assert.Equal((20, 22, ((int, int)?)(4, 2)), (rule.CapacityOf(110101, 3), rule.CapacityOf(110101, 4), rule.NextLevelStepOf(110101, 1)));
        Assert.Equal(((6, 0), (0, 5), (ShipLoad.UnknownPartCost, 0)), (rule.WeightOf(210101), rule.WeightOf(310101), rule.WeightOf(310201)));
        Assert.Equal((true, false), (rule.Knows(310101), rule.Knows(110201)));
        // With no tables at all a rule can still be built, and its hulls carry nothing.
        Assert.Equal(0, ShipLoad.Of(_ => null).CapacityOf(110101, 1));

        // The bad cell must be refused while the rule is built, not when the part is first
        // weighed, so only Of is called below.
        tables["WeaponData"] = "Id,SPcost\n210101,six\n";
        Assert.Equal(
            "WeaponData: row 210101 has 'six' in SPcost, which is not a whole number",
            Assert.Throws<InvalidDataException>(() => ShipLoad.Of(tables.GetValueOrDefault)).Message);
    }
}
