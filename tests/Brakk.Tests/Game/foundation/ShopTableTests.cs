/*
 * Checks that the shop's price list and gift table answer according to the build's pay code
 * version and the player's game level. Both tests hand their tables to DownloadedTables.Use before
 * they ask a table's Instance for anything.
 */
using Brakk.Game;

namespace Brakk.Tests;

public class ShopTableTests : FoundationTest
{
    [Fact]
    public void TheCatalogueAnswersFromThePriceListOfTheBuild()
    {
        DownloadedTables.Use(
            ("ShopData", "Id,NameZH,Price,BrakkId\n1,Gems,6,\n2,Gift,30,210101|210201\n3,Gift,1,"),
            ("ShopData_IOS", "Id,NameZH,Price\n1,Gift,0.99"));
        var shop = ShopData.Instance;

        // Two rows are named Gift and the first of them, id 2, is returned; a name in no row gives
        // 0.
        Assert.Equal((3, 6f, 2, 0), (shop.GetDataRow(), shop.GetPrice(1), shop.GetIdByNameZH("Gift"), shop.GetIdByNameZH("Map")));
        // Each call returns one of the two listed ids, so 40 draws are made to see both; a fair
        // pick would miss one about twice in a million million runs.
        Assert.Equal([210101, 210201], Enumerable.Range(0, 40).Select(_ => shop.GetBrakkId(2)).Distinct().Order());

        BuildSetting.Instance.PayCodeVersion = PayCodeVersionEnum.IOS;
        Assert.Equal((1, 0.99f, 1), (shop.GetDataRow(), shop.GetPrice(1), shop.GetIdByNameZH("Gift")));
        Assert.Equal(["1"], shop.GetIDList());
    }

    [Theory]
    [InlineData(0, 201)]
    [InlineData(5, 205)]
    public void AGiftIsReadAtThePlayersGameLevel(int gameLevel, int row)
    {
        DownloadedTables.Use(DownloadedTables.Gifts());
        Profile.PlayerInfo.GameLevel = gameLevel;

        Assert.Equal((3, row), (ShopGiftData.Instance.GetTypeCount(), ShopGiftData.Instance.GetGetNum(2)));
    }
}
