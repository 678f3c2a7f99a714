/*
 * Plays the web activity page inside a running lobby, through success, a failed load and a full
 * server disk. Gains are a Wealth taken before the action against the stored profile, so they show
 * what was saved and not just what was on screen.
 */
namespace Brakk.Tests;

public sealed class WebActivityTests
{
    [Fact]
    public void ThePageGivesItsRewardOnceEvenIfOpenedTwice()
    {
        // HTML gives these characters a meaning, so the greeting matches only if the page shows
        // the name as plain text.
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.nickName = "Salt & <Tar>");
        Wealth before = Wealth.Of(Shopper.Profile);

        game.Tap(nameof(MainPanel.WebActivityOnClick));
        // A second opening while the first is under way; a doubled reward would show as 400 gold
        // below.
        WebActivityPanel.Instance.Show();
        game.RunUntil(() => game.Shows("Ahoy, Salt & <Tar>!"));
        game.TapText("Collect");
        Assert.Equal([PanelType.RewardPanel, PanelType.RewardPanel], game.SeeRewards());
        Assert.Equal(new Wealth(Gold: 200, Gems: 5), before.GainIn(game.StoredProfile()));

        game.Tap(nameof(MainPanel.WebActivityOnClick));
        game.RunUntil(() => game.Shows("Ahoy"));
        Assert.DoesNotContain("Collect", game.Texts);
        game.Tap("brakk://close");
        Assert.False(WaitPanel.Instance!.IsShow());
    }

    [Fact]
    public void AFailedLoadGivesTheLobbyBack()
    {
        using var game = TestGame.InLobby();
        game.Log.ExpectError("Something wrong in webview loading: ");
        NetWorkConfigData.Instance.activityServerUrl += "/nowhere";

        game.Tap(nameof(MainPanel.WebActivityOnClick));
        // This panel comes to the top only if the failed page has let go of the lobby.
        game.Tap(nameof(MainPanel.ActivityOnClick));

        Assert.Equal(PanelType.ActivityPanel, game.TopPanel());
    }

    [Fact]
    public void APageThatMeetsAFullServerDiskShowsTheNoticeOfOtherRequests()
    {
        using var game = TestGame.InLobby();
        game.Log.ExpectError("Something wrong in webview loading: ");
        string notice = LocalizationData.Instance.GetText("Disk_Full");
        game.Server.Controls.IsDiskFull = true;

        game.Tap(nameof(MainPanel.WebActivityOnClick));
        game.RunUntil(() => game.Shows(notice));
        Assert.False(WaitPanel.Instance!.IsShow());

        game.Server.Controls.IsDiskFull = false;
        game.RunUntil(() => !game.Shows(notice));
    }

    /// <summary>
    /// In both rows 2*20 accounts for the gems and 14*220101 for one part; 9*1 and 11*3 together
    /// add the other 26.
    /// </summary>
    [Theory]
    [InlineData("14*220101|2*20", 1, PanelType.RewardPanel)]
    [InlineData("9*1|14*220101|2*20|11*3", 1 + 26, PanelType.OpenChestPanel)]
    public void ChestsAndPartsAreStoredBeforeTheirScreens(string configure, int parts, PanelType first)
    {
        using var game = TestGame.InLobby();
        Wealth before = Wealth.Of(Shopper.Profile);

        WebActivityPanel.Instance.GetReward(configure);
        game.Step(3);
        // Read before SeeRewards goes through the screens, so the saving cannot depend on the
        // player closing them.
        Wealth gain = before.GainIn(game.StoredProfile());
        List<PanelType> screens = game.SeeRewards();

        Assert.Equal((20, parts), (gain.Gems, gain.Parts));
        Assert.Equal((first, PanelType.ComponentRewardPanel), (screens[0], screens[^1]));
        Assert.Equal(gain, before.GainIn(Shopper.Profile));
    }
}
