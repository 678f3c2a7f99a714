/*
 * Holds what the offer dialogs share: SetData chooses the catalogue row and fills the common
 * texts, BuyOnClick starts its payment, and PayCallBack closes the dialog and delivers the
 * product.
 */
namespace Brakk.Game;

/// <summary>A dialog that offers one real-money row of the catalogue outside the shop.</summary>
public abstract class OfferPanel : BasePanel
{
    public required Label titleText;
    public required Label gemCountText;
    public required Label originPayText;
    public required Label payText;

    /// <summary>
    /// Must be set through SetData before a purchase and stay the same until its result, because
    /// PayCallBack looks the product up from it again.
    /// </summary>
    public int shopIndex { get; private set; }

    protected static ShopData Shop => ShopData.Instance;

    public virtual void SetData(int shopindex)
    {
        shopIndex = shopindex;
        titleText.Text = Shop.GetTitle(shopindex);
        gemCountText.Text = $"{Shop.GetGem(shopindex)}";
        originPayText.Text = Shop.GetOriginPriceDesc(shopindex);
        payText.Text = Price.Yuan(Shop.GetPriceStr(shopindex));
    }

    /// <summary>
    /// A catalogue row and a price point are numbered separately, so the row is translated before
    /// it reaches the payment manager.
    /// </summary>
    public void BuyOnClick() => PayBuildPayManage.Instance.Pay(Shop.GetPayIndex(shopIndex), PayCallBack);

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(selfPanelType);

    public void PayCallBack(string result)
    {
        if (result != PayBuildPayManage.Success)
            return;
        CloseOnClick();
        ProductDelivery.Deliver(Shop.GetPayIndex(shopIndex), Checkout.Offer);
    }
}
