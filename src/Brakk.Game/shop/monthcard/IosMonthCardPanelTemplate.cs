/*
 * Builds the month card's dialog: a picture at the left, and at the right three perk lines above
 * the buy button. The panel is created first, because the layout needs its labels and click
 * handlers; the panel's Show fills in the texts.
 */
namespace Brakk.Game;

internal static class IosMonthCardPanelTemplate
{
    private const float Column = 190, LineWidth = 420;

    [Template("UI/Panel/IosMonthCardPanel")]
    private static SceneObject Build()
    {
        var panel = new IosMonthCardPanel
        {
            gemsText = Perk(),
            chestsText = Perk(),
            islandsText = Perk(),
            payText = Kit.Label(36, 220),
        };
        return Kit.Panel(panel, Kit.Dialog("Month_Name", 920, 500, panel.CloseOnClick,
            OfferPieces.Showcase(Tone.Blue, 350, 380, Kit.Icon("shop_month_card", 300)).At(-228, -12),
            OfferPieces.Line("heap_gem_2", panel.gemsText, LineWidth).At(Column, 138),
            OfferPieces.Line("chest_golden", panel.chestsText, LineWidth).At(Column, 52),
            OfferPieces.Line("heap_gold_3", panel.islandsText, LineWidth).At(Column, -34),
            Kit.Button(panel.payText, Tone.Gold, 280, 84, panel.BuyOnClick).At(Column, -150)).At(0, -16)).PopsIn();
    }

    /// <summary>
    /// Needs no width here, since OfferPieces.Line sets MaxWidth to 420 - 120 = 300.
    /// </summary>
    private static Label Perk() => Kit.Label(24).OnPaper().Wrapped(64);
}
