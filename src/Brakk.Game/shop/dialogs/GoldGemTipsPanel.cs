/*
 * Fills and runs the dialog for a lack of gold, gems or strength. SetTipsType stores the kind, the
 * button's mode and the follow-up, and SetText turns them into texts and an icon. Both buttons end
 * in CloseOnClick, and GoToOnClick may then go on to the shop. Set the tip before showing it,
 * since showing alone leaves the last content.
 */
namespace Brakk.Game;

/// <summary>Tells the player what they are short of. Call <c>SetTipsType</c>, then show it.</summary>
public sealed class GoldGemTipsPanel : BasePanel
{
    public required Label tipsText;
    public required Label descText;
    public required Label goToText;
    public required Sprite iconSprite;

    private bool showShop;
    private Action? closeCallBack;

    public enum TipsType
    {
        Gold = 0,
        Gem = 1,
        Strength = 2,
    }

    public static GoldGemTipsPanel? Instance => Current<GoldGemTipsPanel>.Value;

    public TipsType curTipsType { get; private set; }

    /// <summary>Opens the tip with a button that leads to the shop.</summary>
    public static void ShowShortOf(TipsType tipsType)
    {
        Instance?.SetTipsType(tipsType, showshop: true);
        MainSceneUIControl.Instance?.Show(PanelType.GoldGemTipsPanel);
    }

    public override void Init()
    {
        Current<GoldGemTipsPanel>.Value = this;
        base.Init();
    }

    public void SetTipsType(TipsType tipsType, bool showshop)
    {
        (curTipsType, showShop, closeCallBack) = (tipsType, showshop, null);
        // Reads showShop for the button's text, so the fields must be set first.
        SetText(tipsType);
    }

    /// <summary>A tip that only closes, and then runs <paramref name="closecb"/>.</summary>
    public void SetTipsType(TipsType tipsType, Action? closecb)
    {
        SetTipsType(tipsType, showshop: false);
        // Must come after the call above, which clears the callback.
        closeCallBack = closecb;
    }

    public void SetText(TipsType tipsType)
    {
        (string title, string text, iconSprite.Name) = tipsType switch
        {
            TipsType.Gold => ("Shop_GoldNotEnough", "Shop_ToBuy", "heap_gold_1"),
            TipsType.Gem => ("Shop_GemNotEnough", "Shop_ToBuy", "heap_gem_2"),
            _ => ("Shop_StrenghNotEnough", "Chal_StrenghTips", "icon_strength"),
        };
        tipsText.Text = LocalizationData.Instance.GetText(title);
        descText.Text = LocalizationData.Instance.GetText(text);
        goToText.Text = LocalizationData.Instance.GetText(showShop ? "Shop_GoTo" : "Shop_Ok");
    }

    /// <summary>
    /// The field is emptied before the callback runs, so a callback that sets up a new tip keeps
    /// its own follow-up, and a second tap runs nothing.
    /// </summary>
    public void CloseOnClick()
    {
        (Action? followUp, closeCallBack) = (closeCallBack, null);
        MainSceneUIControl.Instance?.Hide(PanelType.GoldGemTipsPanel);
        followUp?.Invoke();
    }

    public void GoToOnClick()
    {
        CloseOnClick();
        if (!showShop)
            return;
        // Strength shares the gem branch: ShowShortOf(Strength) would close the tip, call
        // GemOnClick and open the shop.
        if (curTipsType == TipsType.Gold)
            ShopPanel.Instance?.GoldOnClick();
        else
            ShopPanel.Instance?.GemOnClick();
        MainSceneUIControl.Instance?.Show(PanelType.ShopPanel);
    }
}
