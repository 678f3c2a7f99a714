namespace Brakk.Game;

/// <summary>Winged cargo that raises its hull's load capacity, and stays for the whole fight.</summary>
public sealed class LoadItem : ItemBase
{
    public Sway? wing;

    public override float GetUneffectScalePercent() => 0.9f;

    public override void StartApplyEffect() => wing?.Enabled = true;
}
