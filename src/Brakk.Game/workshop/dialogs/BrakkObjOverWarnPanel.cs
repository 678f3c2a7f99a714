/*
 * Shows how full the three pool rows are, each as count/limit, and opens itself once a count
 * reaches its warning threshold. The caller passes the counts; the thresholds and limits come from
 * PropertyTool.
 */
namespace Brakk.Game;

/// <summary>Warns that a row of the pool is nearly full.</summary>
public sealed class BrakkObjOverWarnPanel : BasePanel
{
    private static readonly Colour normalColor = new(1, 0.57f, 0.3f), overColor = new(1, 0, 0);

    public required Label hullCountText, weaponCountText, itemCountText;

    public static BrakkObjOverWarnPanel? Instance => Current<BrakkObjOverWarnPanel>.Value;

    public override void Init()
    {
        base.Init();
        Current<BrakkObjOverWarnPanel>.Value = this;
    }

    public void CheckAndShowWarn(int hullnum, int weaponnum, int itemnum)
    {
        // The single | evaluates all three calls, where || would stop at the first high count and
        // leave the later labels stale.
        bool isAnyHigh = ShowCount(hullCountText, hullnum, PropertyTool.hullPoolWarnNum, PropertyTool.hullPoolMaxNum)
            | ShowCount(weaponCountText, weaponnum, PropertyTool.weaponPoolWarnNum, PropertyTool.weaponPoolMaxNum)
            | ShowCount(itemCountText, itemnum, PropertyTool.itemPoolWarnNum, PropertyTool.itemPoolMaxNum);
        // A panel that is already open only gets new figures, and low counts do not close it.
        if (isAnyHigh && !Owner.Active)
            MainSceneUIControl.Instance?.Show(PanelType.BrakkObjOverWarnPanel);
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.BrakkObjOverWarnPanel);

    /// <returns>Whether the count is high enough to warn of.</returns>
    private static bool ShowCount(Label text, int count, int warnFrom, int limit)
    {
        (text.Text, text.Colour) = ($"{count}/{limit}", Theme.OnPaper(count >= warnFrom ? overColor : normalColor));
        return count >= warnFrom;
    }
}
