namespace Brakk.Game;

/// <summary>The header of a tier of places, with the gold or gems and the skill pieces that they earn.</summary>
public sealed class RankRewardItem : Component
{
    public required Label moneyText;
    public required Label skillText;

    public void SetData((int Money, int Pieces) reward) => (moneyText.Text, skillText.Text) = ($"{reward.Money}", $"{reward.Pieces}");
}
