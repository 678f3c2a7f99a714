/*
 * Holds which shortage the tip is about and whether it should lead to the shop; Init stores the
 * panel in Current, which is where Instance reads it from.
 */
namespace Brakk.Game;

/// <summary>Tells the player what they are short of.</summary>
public sealed class GoldGemTipsPanel : BasePanel
{
    public TipsType curTipsType;
    public bool showShop;

    public enum TipsType
    {
        Gold = 0,
        Gem = 1,
        Strength = 2,
    }

    public static GoldGemTipsPanel? Instance => Current<GoldGemTipsPanel>.Value;

    public override void Init()
    {
        Current<GoldGemTipsPanel>.Value = this;
        base.Init();
    }

    public void SetTipsType(TipsType tipsType, bool showshop) => (curTipsType, showShop) = (tipsType, showshop);
}
