namespace Brakk.Game;

/// <summary>The one dimmer, sorted right behind whatever is on top. It blocks no touches.</summary>
public sealed class BlackBG : Component
{
    private const string ShowId = "BlackBGShow";
    private const string HideId = "BlackBGHide";
    private const float DimAlpha = 0.8f;
    private const float FadeSeconds = 0.5f;

    public required Sprite blackBG;

    /// <summary>An opaque backdrop, shown in place of the black sprite.</summary>
    public required Sprite spriteBG;

    public static BlackBG? Instance => Current<BlackBG>.Value;

    /// <returns>The black sprite's sorting order before the call.</returns>
    public int Show(int sortlayer, bool anim = false, bool isBlack = true)
    {
        int before = blackBG.Order;
        StopFades();
        blackBG.SetActive(isBlack);
        spriteBG.SetActive(!isBlack);

        (Sprite shown, float alpha) = isBlack ? (blackBG, DimAlpha) : (spriteBG, 1);
        shown.Order = sortlayer;
        shown.Alpha = anim ? 0 : alpha;
        if (anim)
            shown.FadeTo(alpha, FadeSeconds).Id(ShowId);
        return before;
    }

    public void ShowDialogBG(PanelLayerType type)
    {
        if (type is PanelLayerType.UI or PanelLayerType.UITab or PanelLayerType.Guide)
            Hide(anim: true);
        else if (Enum.IsDefined(type))
            Show(type.Order() - 1);
    }

    /// <summary>After a fade the sprite stays active, but clear.</summary>
    public void Hide(bool anim = false)
    {
        StopFades();
        if (anim)
        {
            (blackBG.Owner.Active ? blackBG : spriteBG).FadeTo(0, FadeSeconds).Id(HideId);
            return;
        }

        blackBG.SetActive(false);
        spriteBG.SetActive(false);
    }

    protected override void OnCreate() => Current<BlackBG>.Value = this;

    private static void StopFades()
    {
        Tweens.Kill(ShowId);
        Tweens.Kill(HideId);
    }
}
