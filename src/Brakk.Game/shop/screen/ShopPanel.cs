namespace Brakk.Game;

/// <summary>The shop tab.</summary>
public sealed class ShopPanel : BasePanel
{
    public required ScrollArea scrollArea;

    public static ShopPanel? Instance => Current<ShopPanel>.Value;

    public override void Init()
    {
        Current<ShopPanel>.Value = this;
        base.Init();
    }

    public void FreeGiftOnClick() => scrollArea.Value = 0;

    public void GoldOnClick() => scrollArea.Value = 1;

    public void GemOnClick() => scrollArea.Value = 1;
}
