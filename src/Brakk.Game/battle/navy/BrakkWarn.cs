namespace Brakk.Game;

/// <summary>A buoy at the edge of the arena. A hull that is driven into it calls the navy.</summary>
public sealed class BrakkWarn : Component, IContactListener
{
    private static readonly Vector3 ToWaterline = new(0, -150, 0);

    public void Reset() => Owner.Active = true;

    public void Exprode()
    {
        AudioManager.Instance.PlaySound(SoundName.explode_2);
        Owner.Active = false;
        BrakkPSManager.Instance.PlayBrakkPS(
            new BrakkPSParam("FX_xiaoshi02", 1, Owner.Parent!, Owner.LocalPosition + ToWaterline));
    }

    public void OnContactEnter(Collider other)
    {
        if (other.AsHull() != null)
            GameMainUIPanel.Instance.StartNavyMove();
    }
}
