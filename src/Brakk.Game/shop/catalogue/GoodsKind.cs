namespace Brakk.Game;

/// <summary>The values of the shop tables' column "GetType".</summary>
public static class GoodsKind
{
    public const string Gem = "Gem", Gold = "Gold", Skill = "Skill", Chest = "Chest", Benefit = "Benefit", Gift = "Gift";
}
