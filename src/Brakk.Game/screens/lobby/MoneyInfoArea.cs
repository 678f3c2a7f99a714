namespace Brakk.Game;

/// <summary>The top bar's gold and gem counters, whose plus buttons lead to the shop.</summary>
public sealed class MoneyInfoArea : MoneyCounters
{
    public static MoneyInfoArea? Instance => Current<MoneyInfoArea>.Value;

    public void Init()
    {
        Current<MoneyInfoArea>.Value = this;
        ShowMoney();
    }

    public void AddGoldOnClick()
    {
        MainSceneUIControl.Instance?.Show(PanelType.ShopPanel);
        ShopPanel.Instance?.GoldOnClick();
    }

    public void AddGemOnClick()
    {
        MainSceneUIControl.Instance?.Show(PanelType.ShopPanel);
        ShopPanel.Instance?.GemOnClick();
    }

    public void AddTreasureOnClick() => AddGemOnClick();
}
