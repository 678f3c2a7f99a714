/*
 * Restarts the server under a game in the lobby, stalls one step of the new login, and lets the
 * player take goods during the wait. Once the login is through, the gain in the game must equal
 * the gain in the stored profile, and a whole save must leave it so. The two routes place the tap
 * before the profile is asked for, and while it is on its way.
 */
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>
/// What the player gains while a login is under way: before the server has let the game in, or while the profile is on its way.
/// </summary>
public sealed class ProfileReloadTests
{
    private const int Cannon = 220101;

    private static PlayerDataParam Profile => PlayerData.Instance.playerData;

    [Theory]
    [InlineData("chest", "GetAllPlayerData")]
    [InlineData("mail", "GetAllPlayerData")]
    [InlineData("chest", "getIsExistUser")]
    [InlineData("mail", "getIsExistUser")]
    public void GoodsTakenWhileALoginIsUnderWayStayInTheGameAsOnTheServer(string goods, string stalledRoute)
    {
        using var game = TestGame.InLobby(arrange: profile => profile.PlayerInfo.Gem = 100);
        if (goods == "chest")
        {
            game.OpenShop("Chest");
        }
        else
        {
            game.Server.Controls.PostMail(game.AccountId, new Mail("Booty", "For you.", $"1*700|14*{Cannon}", MessageData.Reward));
            game.Tap(nameof(MainPanel.MailOnClick));
            game.RunUntil(() => MessagePanel.Instance!.itemList.Count == 1);
        }

        // Both gains are measured from this state, so it has to be taken before the connection is
        // cut.
        Wealth before = Wealth.Of(Profile);
        using (RouteFault stall = game.Server.Controls.Stall(stalledRoute))
        {
            game.StopServer();
            game.StartServer(awaitsLogin: false);
            game.RunUntil(() => !NetworkClient.Instance.IsCallPending("ConnectServerAndLogin"));
            game.StalledWork = int.MaxValue;
            // From here the login waits at the stalled route, and the tap below falls inside that
            // gap.
            game.AwaitArrival(() => stall.Hits == 1);
            Assert.False(ReConnectPanel.Instance!.IsShown, "The screen takes taps again as soon as the line is back.");

            if (goods == "chest")
                game.TapCard(card => card.chestType == ChestType.Steel);
            else
                game.Tap(nameof(MessageItem.OnClick));
            game.Step(3);
        }

        // Leaving the using block has released the stalled route, so the login can finish.
        game.StalledWork = 0;
        game.RunUntil(() => NetworkClient.Instance.isConnect);
        game.Step(3);

        Assert.DoesNotContain(game.Log.Warnings, warning => warning.StartsWith("The server refused", StringComparison.Ordinal));
        Wealth gained = before.GainIn(Profile);
        // Without this check, two gains of nothing would also count as equal.
        Assert.True(gained.Parts > 0, $"{gained}");
        Assert.Equal(gained, before.GainIn(game.StoredProfile()));
        // Equal totals could hide different parts, so the ids are compared too.
        Assert.Equal(PoolIds(game.StoredProfile()), PoolIds(Profile));

        // A whole save sends the game's view; goods held twice or lost on either side would change
        // the stored gain here.
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        game.Step(3);
        Assert.Equal(gained, before.GainIn(game.StoredProfile()));
    }

    private static string PoolIds(PlayerDataParam profile)
    {
        BrakkPoolParam pool = profile.BrakkPool;
        // Sorted, because the order of parts may differ between game and server; duplicates stay,
        // so the number of each part counts too.
        return string.Join(' ', pool.Hull!.Concat(pool.Weapon!).Concat(pool.Item!).Select(part => part.id).Order());
    }
}
