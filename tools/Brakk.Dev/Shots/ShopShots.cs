/*
 * Photographs the offers, the activity pages and the shop in one veteran's game. Panels come
 * either through Visit, which shows and hides them directly, or through taps on the lobby's own
 * buttons. Snap first runs the game for 0.7 seconds, so callers need no wait of their own.
 */
namespace Brakk.Dev;

internal sealed class ShopShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options);
        void Snap(string name)
        {
            game.Run(0.7f);
            studio.Snap(game, name);
        }
        void Visit(PanelType type)
        {
            game.Lobby.Show(type);
            Snap($"{type}");
            // Hidden again so that it does not stay over the next panel.
            game.Lobby.Hide(type);
        }

        BenefitPanel.Instance!.SetData(3);
        Visit(PanelType.BenefitPanel);
        GiftPanel.Instance!.SetData(8);
        Visit(PanelType.GiftPanel);
        Visit(PanelType.IosMonthCardPanel);
        Visit(PanelType.SpringGiftPanel);

        game.Tap(nameof(MainPanel.WebActivityOnClick));
        Snap(nameof(WebActivityPanel));
        game.Tap("brakk://close");

        game.Tap(nameof(MainPanel.ActivityOnClick));
        Snap(nameof(ActivityPanel));
        ActivityPanel.Instance!.springHasBuyGO.Active = true;
        Snap("ActivityPanel-bought");
        // One tap moves one page to the right, so these names must follow the order of the pages.
        foreach (string page in (string[])["first-pay", "day", "week", "weather"])
        {
            game.Tap(nameof(ActivityPanel.ToRightOnClick));
            Snap($"ActivityPanel-{page}");
        }
        game.Tap(nameof(ActivityPanel.OnCloseClick));

        game.Tap(nameof(FrameTabItemArea.TabShopOnClick));
        game.Run(1);
        Snap(nameof(ShopPanel));
        foreach (string page in (string[])["Gift", "Chest", "Gold", "Skill", "Gem", "Benefit"])
        {
            // The page name serves twice: "Gift" taps GiftOnClick and is saved as ShopPanel-gift.
            game.Tap(page + "OnClick");
            Snap($"ShopPanel-{page.ToLowerInvariant()}");
        }
        // Single throws unless the last visible item holds exactly one button.
        game.Tap(game.Visible<ShopItem>().Last().Owner.GetAll<Button>().Single());
        Snap(nameof(ShopSecondSurePanel));
        game.Tap(nameof(ShopSecondSurePanel.CloseOnClick));
        GoldGemTipsPanel.ShowShortOf(GoldGemTipsPanel.TipsType.Gem);
        Snap(nameof(GoldGemTipsPanel));
    }
}
