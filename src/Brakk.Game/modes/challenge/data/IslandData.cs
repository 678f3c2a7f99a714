namespace Brakk.Game;

/// <summary>How fast and how long an island produces, by its size, the game level and the product.</summary>
public sealed class IslandData : ICSVData<IslandData>
{
    public IslandData() => InitData("IslandData");

    public int GetRandonProductRatePerHour(IslandType islandType, int gameLevel, RewardType productType)
    {
        string row = RowOf(islandType, gameLevel, productType);
        return Rng.Game.Range(GetRequiredInt("MinPerHour", row), GetRequiredInt("MaxPerHour", row));
    }

    public int GetResetTimeHour(IslandType islandType, int gameLevel, RewardType productType) =>
        GetRequiredInt("ResetTimeHour", RowOf(islandType, gameLevel, productType));

    private static string RowOf(IslandType islandType, int gameLevel, RewardType productType) =>
        $"{islandType}{gameLevel}{(IslandGoods.IsSkill(productType) ? RewardType.SkillTotal : productType)}";
}
