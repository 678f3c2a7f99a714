/*
 * Holds one pending action while the player decides about a part. CheckIsWarn stores the action
 * and, for a part worth asking about, fills the labels; ContinueOnClick then runs it, and
 * CancleOnClick drops it. Both end by hiding the panel, which CheckIsWarn leaves to its caller to
 * show.
 */
namespace Brakk.Game;

/// <summary>Asks before a valuable part is dismantled or sold.</summary>
public sealed class BrakkItemWarnPanel : BasePanel
{
    public required Label descText, getCountText, sureText;
    public required Sprite getTypeSprite;

    private Action? SureCallBack;

    public static BrakkItemWarnPanel? Instance => Current<BrakkItemWarnPanel>.Value;

    public override void Init()
    {
        base.Init();
        Current<BrakkItemWarnPanel>.Value = this;
    }

    /// <summary>Fills the dialog and tells whether the caller must show it; if not, the caller goes ahead by itself.</summary>
    public bool CheckIsWarn(BrakkObj brakkobj, Action sureCallBack, bool tosale, int getcount)
    {
        SureCallBack = sureCallBack;
        sureText.Text = PartTexts.Format(tosale ? "Brakk_Sale" : "Brakk_Diss");
        // Epic and Legendary parts warn at any level, others from level 2: a Common part returns
        // false at level 1, and at level 2 gets the text that names its level.
        bool isPrecious = brakkobj.quality is BrakkObjQuality.Epic or BrakkObjQuality.Legendary;
        if (!isPrecious && brakkobj.lv < 2)
            return false;

        getCountText.Text = $"{getcount}";
        getTypeSprite.Name = tosale ? "icon_gold" : "icon_parts";
        descText.Text = isPrecious
            ? PartTexts.Format(
                "Brakk_DissWarning1", sureText.Text, PartTexts.Format($"Brakk_{brakkobj.quality}"), brakkobj.brakkObjName)
            : PartTexts.Format("Brakk_DissWarning2", sureText.Text, PartTexts.Level(brakkobj.lv), brakkobj.brakkObjName);
        return true;
    }

    public void ContinueOnClick()
    {
        // The action must run first, because CancleOnClick clears it.
        SureCallBack?.Invoke();
        CancleOnClick();
    }

    public void CancleOnClick()
    {
        SureCallBack = null;
        MainSceneUIControl.Instance?.Hide(PanelType.BrakkItemWarnPanel);
    }
}
