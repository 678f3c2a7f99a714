/*
 * Fills the unit gift's dialog from one catalogue row, adding a name, a description and a picture
 * to the texts and purchase flow of OfferPanel.
 */
namespace Brakk.Game;

/// <summary>Offers a unit gift: a ship part with gems.</summary>
public sealed class GiftPanel : OfferPanel
{
    public required Label brakkNameText;
    public required Label descText;
    public required Sprite brakkSprite;

    public static GiftPanel? Instance => Current<GiftPanel>.Value;

    public override void Init()
    {
        Current<GiftPanel>.Value = this;
        base.Init();
    }

    public override void SetData(int shopindex)
    {
        base.SetData(shopindex);
        // The same title also goes into titleText through the base call, so it appears twice: in
        // the dialog's heading and on the showcase.
        brakkNameText.Text = Shop.GetTitle(shopindex);
        descText.Text = Shop.GetDesc(shopindex);
        brakkSprite.Name = Shop.GetSpriteName(shopindex);
    }
}
