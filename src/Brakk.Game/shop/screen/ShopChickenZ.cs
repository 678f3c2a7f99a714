namespace Brakk.Game;

/// <summary>A snore of the shop's hen: it rises and grows, over and over.</summary>
public sealed class ShopChickenZ : Component
{
    public required Vector2 toPos;
    public required Vector2 toScale;
    public required float time;

    protected override void OnFirstFrame()
    {
        this.MoveTo(toPos, time).Ease(Ease.Linear).Loops(Tween.Forever);
        this.ScaleTo(toScale, time).Ease(Ease.Linear).Loops(Tween.Forever);
    }
}
