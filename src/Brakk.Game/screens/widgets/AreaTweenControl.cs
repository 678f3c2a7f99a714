/*
 * Show makes the object active in its final pose, then a helper moves or scales it back to the
 * starting value and returns the tween towards the end. Hide animates away from the current pose
 * and deactivates the object on completion. Both first kill either tween by name, so a new call
 * replaces one still running.
 */
namespace Brakk.Game;

/// <summary>
/// Gives a screen, or an area of one, its show and hide animation. Its tweens are named after the object, so objects that
/// animate at the same time need different names.
/// </summary>
public sealed class AreaTweenControl : Component
{
    public bool TweenEnabled = true;

    public Vector3 ShowPos;
    public _ShowTweenMode ShowTweenMode;
    public Ease ShowEaseType = Ease.OutBack;
    public float ShowDuration = 0.4f;

    public Vector3 HidePos;
    public _HideTweenMode HideTweenMode;
    public Ease HideEasyType = Ease.InBack;
    public float HideDuration = 0.4f;

    public Vector2 ShowScale = Vector2.One;
    public Vector2 HideScale = Vector2.Zero;
    /// <summary>
    /// Keeps the height and flattens the width: (0, 1) grows to (1, 1). The vertical one does the
    /// opposite.
    /// </summary>
    public Vector2 HorizontalHideScale = Vector2.UnitY;
    public Vector2 VerticalHideScale = Vector2.UnitX;

    public enum _ShowTweenMode
    {
        Move = 0,
        Enlarge = 1,
        HorizontalEnlarge = 2,
        VerticalEnlarge = 3,
    }

    public enum _HideTweenMode
    {
        Move = 0,
        Shrink = 1,
        HorizontalShrink = 2,
        VerticalShrink = 3,
    }

    /// <summary>
    /// An object named "Shop" uses "ShowShop" and "HideShop". Renaming it during a tween would
    /// leave KillTweens looking for the wrong name.
    /// </summary>
    private string ShowId => nameof(Show) + Owner.Name;

    private string HideId => nameof(Hide) + Owner.Name;

    public void Show(float delay = 0)
    {
        // Both position and scale are restored, since the last hide may have changed either one
        // and the tween below drives only one of them.
        Owner.Active = true;
        (Owner.LocalPosition, Owner.LocalScale) = (ShowPos, ShowScale);
        if (!TweenEnabled)
            return;

        KillTweens();
        (ShowTweenMode == _ShowTweenMode.Move ? MoveShow() : ScaleShow()).Ease(ShowEaseType).Delay(delay).Id(ShowId);
    }

    /// <summary>The object stays active until the animation ends.</summary>
    public void Hide()
    {
        if (!TweenEnabled)
        {
            HideCallBack();
            return;
        }

        KillTweens();
        (HideTweenMode == _HideTweenMode.Move ? MoveHide() : ScaleHide()).Ease(HideEasyType).Id(HideId).OnComplete(HideCallBack);
    }

    private void KillTweens()
    {
        // The hide tween must go as well when showing, or its HideCallBack would switch off an
        // object that was just shown again.
        Tweens.Kill(ShowId);
        Tweens.Kill(HideId);
    }

    private Tween MoveShow()
    {
        // Set at once, not when the tween starts, so the object waits at HidePos during a delay.
        Owner.LocalPosition = HidePos;
        return this.MoveTo(ShowPos, ShowDuration);
    }

    private Tween ScaleShow()
    {
        Owner.LocalScale = ShowTweenMode switch
        {
            _ShowTweenMode.HorizontalEnlarge => HorizontalHideScale,
            _ShowTweenMode.VerticalEnlarge => VerticalHideScale,
            _ => HideScale,
        };
        return this.ScaleTo(ShowScale, ShowDuration);
    }

    private Tween MoveHide() => this.MoveTo(HidePos, HideDuration);

    private Tween ScaleHide()
    {
        // Only the target is chosen here: a hide that interrupts a show shrinks from the scale
        // reached so far.
        Vector2 hideScale = HideTweenMode switch
        {
            _HideTweenMode.HorizontalShrink => HorizontalHideScale,
            _HideTweenMode.VerticalShrink => VerticalHideScale,
            _ => HideScale,
        };
        return this.ScaleTo(hideScale, HideDuration);
    }

    private void HideCallBack() => Owner.Active = false;
}
