/*
 * Shows one price point and starts its payment only when the buy button is tapped. Ask fills the
 * fields through SetData and opens the dialog; BuyOnClick hands the stored index to Pay, and the
 * result returns through PayCallBack to the caller.
 */
namespace Brakk.Game;

/// <summary>Asks before a real-money purchase. Closing it buys nothing and tells nobody.</summary>
public sealed class ShopSecondSurePanel : BasePanel
{
    public required Label titleText;
    public required Label costText;
    public required Label descText;
    public required Label moreDescText;
    public required Sprite iconSprite;

    private int payIndex;
    private PayBuildPayManage.PayCallBack? payCallBack;

    public static ShopSecondSurePanel? Instance => Current<ShopSecondSurePanel>.Value;

    /// <summary>Fills the dialog and opens it.</summary>
    public static void Ask(int payindex, PayBuildPayManage.PayCallBack callback, string moreDesc)
    {
        Instance?.SetData(payindex, callback, moreDesc);
        MainSceneUIControl.Instance?.Show(PanelType.ShopSecondSurePanel);
    }

    public override void Init()
    {
        Current<ShopSecondSurePanel>.Value = this;
        base.Init();
    }

    public void SetData(int payindex, PayBuildPayManage.PayCallBack? callback, string moreDesc)
    {
        PayData prices = PayData.Instance;
        (payIndex, payCallBack) = (payindex, callback);
        costText.Text = Price.Yuan(prices.GetCostStr(payindex));
        titleText.Text = prices.GetTitle(payindex);
        descText.Text = prices.GetDetailDesc(payindex);
        iconSprite.Name = prices.GetIconSpritName(payindex);
        moreDescText.Text = moreDesc;
        // An empty text hides the line; null would throw here, after the other fields have
        // changed.
        moreDescText.SetActive(moreDesc.Length > 0);
    }

    /// <summary>
    /// Passes the panel's own PayCallBack, not the caller's, so that the dialog closes before the
    /// caller hears the result.
    /// </summary>
    public void BuyOnClick() => PayBuildPayManage.Instance.Pay(payIndex, PayCallBack);

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.ShopSecondSurePanel);

    /// <summary>
    /// Closes on any result without looking at it; judging success is left to the caller's
    /// callback.
    /// </summary>
    public void PayCallBack(string result)
    {
        CloseOnClick();
        payCallBack?.Invoke(result);
    }
}
