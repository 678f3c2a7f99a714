/*
 * Builds the dialogs of the benefit pack and the unit gift. Each template creates its panel with
 * empty labels and sprites, then hands it to Offer with a showcase and its own contents; Offer
 * adds the frame, prices and buttons that both share. The panel's SetData later fills the same
 * label and sprite objects.
 */
namespace Brakk.Game;

internal static class OfferTemplates
{
    private const float Column = 190, LineWidth = 340;

    [Template("UI/Panel/BenefitPanel")]
    private static SceneObject Benefit()
    {
        var panel = new BenefitPanel
        {
            titleText = Kit.Label(34),
            chestText = Kit.Label(28, 300),
            chestSprite = Kit.Icon("", 250),
            goldCountText = Kit.Label(34),
            partCountText = Kit.Label(34),
            gemCountText = Kit.Label(34),
            originPayText = Kit.Label(30).OnPaper(),
            payText = Kit.Label(36, 200),
        };
        // The lines stand 86 apart and are 76 high, which leaves a gap of 10 between them.
        return Offer(panel,
            OfferPieces.Showcase(Tone.Purple, 350, 380, panel.chestSprite, panel.chestText),
            OfferPieces.Line("heap_gold_2", panel.goldCountText, LineWidth).At(Column, 138),
            OfferPieces.Line("heap_parts", panel.partCountText, LineWidth).At(Column, 52),
            OfferPieces.Line("heap_gem_2", panel.gemCountText, LineWidth).At(Column, -34));
    }

    [Template("UI/Panel/GiftPanel")]
    private static SceneObject Gift()
    {
        var panel = new GiftPanel
        {
            titleText = Kit.Label(34),
            brakkNameText = Kit.Label(28, 300),
            brakkSprite = Kit.Icon("", 280),
            descText = Kit.Label(30, LineWidth).OnPaper().Wrapped(130),
            gemCountText = Kit.Label(34),
            originPayText = Kit.Label(30).OnPaper(),
            payText = Kit.Label(36, 200),
        };
        return Offer(panel,
            OfferPieces.Showcase(Tone.Blue, 350, 380, panel.brakkSprite, panel.brakkNameText),
            panel.descText.At(Column, 100),
            OfferPieces.Line("heap_gem_2", panel.gemCountText, LineWidth).At(Column, -24));
    }

    /// <summary>
    /// The contents are grouped without an offset, so their positions count from the dialog's
    /// centre like those of the other pieces. The thin red bar strikes through the original price
    /// and shares its position (66, -150), so the two must be moved together.
    /// </summary>
    private static SceneObject Offer(OfferPanel panel, SceneObject showcase, params IEnumerable<INode> contents) =>
        Kit.Panel(panel, Kit.Dialog(panel.titleText, 840, 500, panel.CloseOnClick,
            showcase.At(-190, -12),
            OfferPieces.Tag(Kit.Text("Shop_Offer", 20, 150), 190).Rotated(12).At(-290, 160),
            Group("Contents", contents),
            panel.originPayText.At(66, -150),
            Kit.Picture("solid", 84, 4).Tinted(Theme.DarkRed).Rotated(12).At(66, -150),
            Kit.Button(panel.payText, Tone.Gold, 230, 84, panel.BuyOnClick).At(245, -150)).At(0, -16)).PopsIn();
}
