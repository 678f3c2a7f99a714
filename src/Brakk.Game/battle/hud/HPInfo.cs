namespace Brakk.Game;

/// <summary>One side's hit-point bar. Its number is what the ship started the fight with.</summary>
public sealed class HPInfo : Component
{
    public required ProgressBarWithAnim hpProgress;
    public required Label hpText;

    public void Init(int hp, int maxhp)
    {
        OnShipHPChange(hp, maxhp);
        hpText.Text = $"{hp}";
    }

    public void OnShipHPChange(int hp, int maxhp) => hpProgress.SetProgress((float)Math.Max(hp, 0) / maxhp);
}
