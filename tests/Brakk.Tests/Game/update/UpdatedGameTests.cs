using Brakk.Dev;
using Brakk.Game;
using Brakk.Harness;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>The whole game against the real content server.</summary>
public sealed class UpdatedGameTests : IDisposable
{
    private const int PublishedPrice = 7;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brakk-site-");
    private readonly LocalServer site;
    private readonly string published;

    public UpdatedGameTests()
    {
        published = folder.CreateSubdirectory("content").FullName;
        Dictionary<string, string> tables = ContentPublisher.ShippedTables("EN_GB");
        tables["ChestData"] = string.Join('\n', tables["ChestData"].Split('\n').Select(WithPublishedPrice));
        new ContentPublisher(published).Publish(tables);
        site = LocalServer.Start(folder.FullName, new ServerOptions { PagePort = 0, ContentFolder = published });
    }

    public void Dispose()
    {
        site.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void APublishedPriceIsInTheLobbyAfterTheProgressScreenAndAfterARestart()
    {
        using var game = TestGame.Start(new TestOptions { ContentUrl = site.ContentUrl });
        game.EditStoredProfile(Profiles.Newcomer);

        game.RunUntil(() => game.Shows("Downloading package 2…"));
        Assert.Null(LoadingPanel.Instance);
        game.EnterLobby();
        Assert.Equal(PublishedPrice, ChestData.Instance.GetPriceGem(ChestType.Golden));
        Assert.False(game.Shows("package"));

        game.Restart();
        game.EnterLobby();
        Assert.Equal(PublishedPrice, ChestData.Instance.GetPriceGem(ChestType.Golden));
    }

    [Fact]
    public void WithATruncatedBundleTheLobbyLoadsOnTheBuiltInTables()
    {
        string bundle = Path.Combine(published, LoadAssetsManager.csvBundleName + ".7z");
        File.WriteAllBytes(bundle, File.ReadAllBytes(bundle)[..^500]);
        using var game = TestGame.Start(new TestOptions { ContentUrl = site.ContentUrl });
        game.Log.AllowError(nameof(EndOfStreamException));
        game.EditStoredProfile(Profiles.Newcomer);

        game.EnterLobby();

        Assert.True(ChestData.Instance.GetPriceGem(ChestType.Golden) > PublishedPrice);
    }

    private static string WithPublishedPrice(string line) =>
        line.Split(',') is ["Golden1", var gold, _, .. var rest]
            ? string.Join(',', ["Golden1", gold, $"{PublishedPrice}", .. rest])
            : line;
}
