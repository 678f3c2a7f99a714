/*
 * Builds the scene objects of the two shop dialogs. Each template first creates the panel with its
 * labels and sprite, then places those same objects in the layout, so whatever the panel later
 * writes to them appears in the dialog. Taps go back to the panel's own handlers.
 */
namespace Brakk.Game;

internal static class ShopDialogTemplates
{
    [Template("UI/Panel/GoldGemTipsPanel")]
    private static SceneObject Tips()
    {
        var panel = new GoldGemTipsPanel
        {
            tipsText = Kit.Label(34),
            descText = Kit.Label(27, 350).OnPaper().Wrapped(150),
            goToText = Kit.Label(28, 250),
            iconSprite = Kit.Icon("", 130),
        };
        // The one button serves both kinds of tip, as GoToOnClick itself checks whether to open
        // the shop.
        return Kit.Panel(panel, Kit.Dialog(panel.tipsText, 680, 380, panel.CloseOnClick,
            Kit.Inset(180, 160).At(-190, 40),
            panel.iconSprite.At(-190, 40),
            panel.descText.At(105, 40),
            Kit.Button(panel.goToText, Tone.Green, 280, onTap: panel.GoToOnClick).At(0, -104))).PopsIn();
    }

    [Template("UI/Panel/ShopSecondSurePanel")]
    private static SceneObject Confirmation()
    {
        var panel = new ShopSecondSurePanel
        {
            titleText = Kit.Label(34),
            costText = Kit.Label(34, 220),
            descText = Kit.Label(27, 360).OnPaper().Wrapped(130),
            moreDescText = Kit.Label(22, 360).OnPaper().Tinted(Theme.DarkRed),
            iconSprite = Kit.Icon("", 210),
        };
        // The price label is the face of the buy button, so SetData changes the button's text by
        // setting costText.
        return Kit.Panel(panel, Kit.Dialog(panel.titleText, 780, 430, panel.CloseOnClick,
            OfferPieces.Showcase(Tone.Blue, 280, 310, panel.iconSprite).At(-200, -12),
            panel.descText.At(150, 70),
            panel.moreDescText.At(150, -22),
            Kit.Button(panel.costText, Tone.Gold, 270, 80, panel.BuyOnClick).At(150, -116))).PopsIn();
    }
}
