/*
 * Draws a random product from the weights in the table row for an island's size and the game
 * level, such as LittleIsland3.
 */
namespace Brakk.Game;

/// <summary>The odds of each kind of product, by an island's size and the game level.</summary>
public sealed class IslandProductWeightData : ICSVData<IslandProductWeightData>
{
    public IslandProductWeightData() => InitData("IslandProductWeightData");

    public RewardType GetRandomType(IslandType islandType, int gameLevel)
    {
        string row = $"{islandType}{gameLevel}";
        int gold = GetRequiredInt("Gold", row);
        int gem = GetRequiredInt("Gem", row);
        int parts = GetRequiredInt("Part", row);
        // The weights lie end to end: with 50, 20, 20 and 10, a roll of 0 to 49 is gold, 50 to 69
        // gem, 70 to 89 parts, and from 90 a skill.
        int roll = Rng.Game.Range(0, gold + gem + parts + GetRequiredInt("SkillTotal", row));
        if (roll < gold)
            return RewardType.Gold;
        if (roll < gold + gem)
            return RewardType.Gem;
        return roll < gold + gem + parts
            ? RewardType.Parts
            : (RewardType)RewardData.Instance.ConverSkillIndexInGameLevelToRewardId();
    }
}
