namespace Brakk.Tests;

/// <summary>What a player does in the shop, by mouse.</summary>
internal static class Shopper
{
    public const int GoldenPack = 1, MineLayerGift = 5, SmallGold = 9, SmallSkill = 12, PouchOfGems = 16;

    public static PlayerDataParam Profile => PlayerData.Instance.playerData;

    public static PanelType TopPanel(this TestGame game) => game.Lobby.curShowPanelType;

    public static void OpenShop(this TestGame game, string page)
    {
        game.Tap(nameof(FrameTabItemArea.TabShopOnClick));
        game.Run(1.5f);
        game.Tap(page + "OnClick");
        game.Run(0.3f);
    }

    public static void TapCard(this TestGame game, int row)
    {
        game.OpenShop(ShopData.Instance.GetGetType(row));
        game.TapCard(card => card.itemIndex == row);
    }

    public static void TapCard(this TestGame game, Func<ShopItem, bool> which) =>
        game.Tap(game.Visible<ShopItem>().Single(which).Owner.GetAll<Button>().Single());

    /// <summary>Goes as far as the host's payment prompt.</summary>
    public static void StartPaying(this TestGame game, int row)
    {
        game.TapCard(row);
        game.Tap(nameof(ShopSecondSurePanel.BuyOnClick));
    }

    /// <summary>
    /// Answers the host's payment prompt. A payment through the server reaches the game as the server's push, which travels
    /// unasked, so game time stands still until it has come.
    /// </summary>
    public static void FinishPaying(this TestGame game, bool pays = true)
    {
        bool isPushed = pays && game.Options.PaysThroughServer && NetworkClient.Instance.isConnect;
        int pushes = Pushes(game);
        game.AnswerPrompt(pays);
        if (isPushed)
            game.AwaitArrival(() => Pushes(game) > pushes, "the server's push of the paid order");
        game.RunUntil(() => !PayBuildPayManage.IsPurchasePending);
    }

    private static int Pushes(TestGame game) => game.Log.Lines.Count(line => line.StartsWith("OnPayCallBack", StringComparison.Ordinal));

    /// <summary>Taps through the reward screens and names them.</summary>
    public static List<PanelType> SeeRewards(this TestGame game, Action? atEach = null)
    {
        List<PanelType> seen = [];
        while (game.TopPanel() is PanelType.OpenChestPanel or PanelType.RewardPanel or PanelType.ComponentRewardPanel)
        {
            seen.Add(game.TopPanel());
            game.Run(0.6f);
            atEach?.Invoke();
            game.Tap(seen[^1] == PanelType.OpenChestPanel ? nameof(OpenChestPanel.CloseOnClick) : nameof(RewardPanel.OnClick));
        }
        return seen;
    }

    public static void ReenterLobby(this TestGame game)
    {
        PublicSceneObj.Instance!.LoadScene(SceneType.MainScene);
        game.Step(2);
        game.WaitForLobby();
    }

    public static int Logged(this TestGame game, string text) => game.Log.Lines.Count(line => line.Contains(text));
}
