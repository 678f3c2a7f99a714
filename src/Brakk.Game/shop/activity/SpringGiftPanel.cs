namespace Brakk.Game;

/// <summary>A seasonal greeting. It sells and gives nothing.</summary>
public sealed class SpringGiftPanel : BasePanel
{
    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.SpringGiftPanel);
}
