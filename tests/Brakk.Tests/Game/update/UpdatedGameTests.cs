/*
 * Plays the game from start to shop against a content server whose only edit is the price of one
 * item. That price serves as the probe: paying 7 gems means the published tables are in use, and
 * paying more means the built-in ones. The site is built once per test and outlives the game, so a
 * restart meets the same content.
 */
using Brakk.Dev;
using Brakk.Game;
using Brakk.Harness;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>The whole game against the real content server.</summary>
public sealed class UpdatedGameTests : IDisposable
{
    private const int PublishedPrice = 7, SackOfGold = 9;

    /// <summary>
    /// The edit runs before publishing, so the changed price reaches the game just as an update
    /// would bring it.
    /// </summary>
    private readonly PublishedSite site = new("brakk-site-", tables =>
        tables["ShopData"] = string.Join('\n', tables["ShopData"].Split('\n').Select(WithPublishedPrice)));

    public void Dispose() => site.Dispose();

    [Fact]
    public void APublishedPriceIsInTheShopAfterTheProgressScreenAndAfterARestart()
    {
        using var game = TestGame.Start(new TestOptions { ContentUrl = site.ContentUrl });
        game.EditStoredProfile(Profiles.Newcomer);

        game.RunUntil(() => game.Shows("Downloading package 2…"));
        // The lobby's loading must wait for the update, or it would read the old tables.
        Assert.Null(LoadingPanel.Instance);
        game.EnterLobby();
        Assert.False(game.Shows("package"));
        Assert.Equal(PublishedPrice, BuyASackOfGold(game));

        // The price must hold in a fresh start of the game too.
        game.Restart();
        game.EnterLobby();
        Assert.Equal(PublishedPrice, BuyASackOfGold(game));
    }

    [Theory]
    [InlineData("truncated bundle", nameof(EndOfStreamException))]
    [InlineData("unsafe name", "not a plain file name")]
    [InlineData("dead server", null)]
    public void AfterAFailedUpdateTheLobbyLoadsOnTheBuiltInTables(string fault, string? error)
    {
        string bundle = Path.Combine(site.Published, LoadAssetsManager.csvBundleName + AssetBundleFilePath.PackedExtension);
        if (fault == "truncated bundle")
            File.WriteAllBytes(bundle, File.ReadAllBytes(bundle)[..^500]);
        else if (fault == "unsafe name")
            File.AppendAllText(Path.Combine(site.Published, AssetBundleFilePath.TableFileName), "\r3,../x,1,x,y\r");
        // Nothing is expected to listen on port 1, so connecting fails; this row expects no
        // particular error in the log.
        string url = fault == "dead server" ? $"http://{LocalServer.Host}:1/" : site.ContentUrl;
        using var game = TestGame.Start(new TestOptions { ContentUrl = url });
        if (error != null)
            game.Log.ExpectError(error);
        game.EditStoredProfile(Profiles.Newcomer);

        game.EnterLobby();

        // The shipped price is above 7, which tells the two sets of tables apart.
        Assert.True(BuyASackOfGold(game) > PublishedPrice);
    }

    /// <returns>The gems that it cost, which is what its card shows.</returns>
    private static int BuyASackOfGold(TestGame game)
    {
        game.Tap(nameof(FrameTabItemArea.TabShopOnClick));
        game.Tap(nameof(ShopPanel.GoldOnClick));
        game.Run(0.5f);
        ShopItem sack = game.Visible<ShopItem>().Single(card => card.itemIndex == SackOfGold);
        int gems = PlayerData.Instance.Gem;
        game.Tap(sack.btnCostText);

        int paid = gems - PlayerData.Instance.Gem;
        // Compares the charge with the label, so shown and paid prices cannot drift apart.
        Assert.Equal($"{paid}", sack.btnCostText.Text);
        return paid;
    }

    /// <summary>
    /// Replaces the third cell in the record of the wanted id; the heading, other records and lines
    /// with fewer than three cells pass unchanged.
    /// </summary>
    private static string WithPublishedPrice(string line) =>
        line.Split(',') is [var id, var name, _, .. var rest] && id == $"{SackOfGold}"
            ? string.Join(',', [id, name, $"{PublishedPrice}", .. rest])
            : line;
}
