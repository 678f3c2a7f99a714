/*
 * Turns the share of time passed into the share of a movement done. At holds formulas for the In
 * curves and derives Out and InOut from them by calling itself with an earlier enum value.
 */
namespace Brakk.Engine;

/// <summary>
/// Order matters: each In member must be followed directly by its Out and InOut, since At subtracts
/// 1 or 2. OutQuad at 0.25 is 1 - InQuad(0.75) = 0.4375.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far a movement has come after the share <paramref name="t"/> of its time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutQuad or Ease.OutCubic or Ease.OutSine or Ease.OutExpo or Ease.OutBack => 1 - (ease - 1).At(1 - t),
        Ease.InOutQuad or Ease.InOutCubic or Ease.InOutSine or Ease.InOutExpo or Ease.InOutBack =>
            t < 0.5f ? (ease - 2).At(2 * t) / 2 : 1 - (ease - 2).At(2 - 2 * t) / 2,
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    /// <summary>
    /// Takes 0 to 2.75; neighbouring arcs meet at height 1, at 1, 2 and 2.5.
    /// </summary>
    private static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => (t - 1.5f) * (t - 1.5f) + 0.75f,
        < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
        _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
    };
}
