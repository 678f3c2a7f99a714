namespace Brakk.Game;

/// <summary>Springs its object up to full size whenever it appears.</summary>
public sealed class PopIn : Component
{
    private const float StartScale = 0.85f, Seconds = 0.22f;

    protected override void OnEnable()
    {
        Owner.LocalScale = new Vector2(StartScale);
        this.ScaleTo(1, Seconds).Ease(Ease.OutBack).Replacing(this);
    }
}
