/*
 * Fills the benefit pack's dialog from one catalogue row, adding chest, gold and part details to
 * what OfferPanel shows. Buying, closing and delivery are inherited.
 */
namespace Brakk.Game;

/// <summary>Offers a benefit pack: a chest with gold, upgrade parts and gems.</summary>
public sealed class BenefitPanel : OfferPanel
{
    public required Label chestText;
    public required Label goldCountText;
    public required Label partCountText;
    public required Sprite chestSprite;

    public static BenefitPanel? Instance => Current<BenefitPanel>.Value;

    public override void Init()
    {
        Current<BenefitPanel>.Value = this;
        base.Init();
    }

    /// <summary>
    /// The base call stores the row for the later purchase and fills the title, gems and prices, so
    /// an override that left it out would sell whichever row was set before.
    /// </summary>
    public override void SetData(int shopindex)
    {
        base.SetData(shopindex);
        chestText.Text = ChestData.Instance.GetChestName(Shop.GetChestType(shopindex));
        goldCountText.Text = $"{Shop.GetGold(shopindex)}";
        partCountText.Text = $"{Shop.GetPart(shopindex)}";
        chestSprite.Name = Shop.GetSpriteName(shopindex);
    }
}
