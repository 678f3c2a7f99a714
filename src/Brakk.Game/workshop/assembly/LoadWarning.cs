namespace Brakk.Game;

/// <summary>
/// Says, where a part was let go, that the ship could not carry it: the load that it would have made against what the hull
/// carries. It stands over the slot, where the player is looking, long enough to be read.
/// </summary>
public sealed class LoadWarning : Component
{
    private const float PopSeconds = 0.2f, ReadSeconds = 2.2f, FadeSeconds = 0.4f, Lift = 30;

    /// <summary>How far above the slot it stands, clear of the part that was dropped there.</summary>
    private const float AboveSlot = 78;

    public required Label text;

    public void Show(Vector2 slot, int load, int capacity)
    {
        Tweens.Kill(Owner);
        text.Text = PartTexts.Format("Workshop_OverLoad", load, capacity);
        Owner.Position = new Vector3(slot.X, slot.Y + AboveSlot, Owner.Position.Z);
        (Owner.Opacity, Owner.LocalScale, Owner.Active) = (1, new Vector2(0.6f), true);
        this.ScaleTo(1, PopSeconds).Ease(Ease.OutBack);
        this.MoveYBy(Lift, FadeSeconds).Delay(ReadSeconds);
        this.OpacityTo(0, FadeSeconds).Delay(ReadSeconds).OnComplete(() => Owner.Active = false);
    }
}
