/*
 * Checks the chart of islands: which ones a player's level opens, how the chart scrolls and
 * centres, and when rivals and products are renewed. IslandTestBase supplies the game, the panels
 * and the server controls. Request counts on the server tell a cached answer from a fetched one.
 */
namespace Brakk.Tests;

public sealed class IslandChartTests : IslandTestBase
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void EachLevelFreesThreeIslandsAndCloudsKeepEveryTouchFromTheRest(int level)
    {
        Player.playerData.PlayerInfo.GameLevel = level;
        Game.OpenChart();
        // One unit inside the edge, so the corner taps below land just within the touch area.
        Vector2 reach = Island(1).touchCol.Size / 2 - Vector2.One;
        foreach (IslandItem island in Chart.islandList)
        {
            Assert.NotNull(ContentAudit.Art.Find(island.islandSprite.Name));
            // Brings the island into view; the tap positions are read after the step, once it has
            // moved.
            Chart.SetIslandCenter(island.islandId);
            Game.Step();
            foreach (Vector2 side in (Vector2[])[new(0, 0), new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
            {
                Game.Tap(island.touchCol.Centre + side * reach);
                Game.Step();
                bool opened = OnTop == PanelType.ChallengeEnemyPanel && Rival.islandPlacementItem == island.islandPlacementItem;
                // Level 2 opens islands 1 to 3 and level 7 opens 1 to 18. A tap that opens a
                // different island counts as not opened.
                Assert.True(opened == island.islandId <= 3 * (level - 1), $"Island {island.islandId}, side {side}");
                // Closes a wrongly opened panel too, so the next tap reaches the chart.
                if (OnTop == PanelType.ChallengeEnemyPanel)
                    Rival.CloseOnClick();
            }
        }
    }

    [Fact]
    public void TheChartScrollsByDragAndCentresWithinItsRange()
    {
        Game.OpenChart();
        Game.Drag(new Vector2(400, 100), new Vector2(-200, 100));
        Assert.Equal(PanelType.ChallengePanel, OnTop);
        Assert.True(Chart.container.X < -500 && Chart.fastMoveCloud.X < Chart.container.X);

        Chart.SetIslandCenter(9);
        // Island 9 can reach the middle. Islands 18 and 1 lie near the ends, where the scroll
        // value stops at 1 and 0.
        Assert.Equal(0, Island(9).Owner.Position.X, 0.1f);
        Chart.SetIslandCenter(18);
        Assert.Equal(1, Chart.scrollArea.Value);
        Chart.SetIslandCenter(1);
        Assert.Equal(0, Chart.scrollArea.Value);
        Assert.Equal(Json.Write(IslandPlacementData.Instance.GetAllPlacementData()), Json.Write(Chart.GetAllIslandPlacement()));
    }

    [Fact]
    public void RivalsAreKeptForAnHourAndProductsForALevel()
    {
        static string Products() => Json.Write(Enumerable.Range(1, 18).Select(IslandInfoData.Instance.GetInfoById));
        string products = Products();
        Game.Restart();
        Game.EnterLobby();
        Assert.Equal((0, products), (Controls.TimesHandled("getRivalList"), Products()));

        // After an hour the first refresh fetches new rivals and the second finds them fresh.
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Refresh();
        Refresh();
        Assert.Equal(1, Controls.TimesHandled("getRivalList"));

        // A new level renews the rivals without waiting for the hour, and the products with them.
        Player.playerData.PlayerInfo.GameLevel = 3;
        Refresh();
        IslandInfoData.Instance.RefreshInfo(Chart.islandList);
        Assert.Equal(2, Controls.TimesHandled("getRivalList"));
        Assert.NotEqual(products, Products());
    }
}
