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
        int capacity = weights.Sum(part => part.Cost - part.Adds) - over;
        Assert.Equal(taken, string.Join(' ', ShipLoad.Overload(capacity, weights)));
    }

    [Fact]
    public void AHullCarriesItsOwnLoadAndTheStepOfTheLastLevelReached()
    {
        const int rareHull = 120101, legendaryHull = 140101;
        Assert.Equal([0, 0, 1, 1, 2], Enumerable.Range(1, 5).Select(level => ShipLoad.LevelStepOf(rareHull, level)));
        Assert.Equal((2, 17 + 1, 37 + 2), (ShipLoad.LevelStepOf(legendaryHull, 3), ShipLoad.CapacityOf(rareHull, 4), ShipLoad.CapacityOf(legendaryHull, 3)));
        Assert.Equal(((int, int)?)(3, 1), ShipLoad.NextLevelStepOf(rareHull, 2));
        Assert.Null(ShipLoad.NextLevelStepOf(rareHull, 25));
    }

    [Fact]
    public void APartThatOnlyAContentUpdateKnowsFitsNoHullAndAnUnknownHullCarriesNothing()
    {
        const int unknownWeapon = 299_901, unknownHull = 199_901, sloop = 110101;
        (int cost, int adds) = ShipLoad.WeightOf(unknownWeapon);
        Assert.True(ShipLoad.Left(ShipLoad.CapacityOf(sloop, 25), [(cost, adds)]) < 0);
        Assert.Equal((0, 0), (ShipLoad.CapacityOf(unknownHull, 5), ShipLoad.LevelStepOf(unknownHull, 5)));
        Assert.Null(ShipLoad.NextLevelStepOf(unknownHull, 1));
    }
}
