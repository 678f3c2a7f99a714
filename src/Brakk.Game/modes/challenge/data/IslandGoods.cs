namespace Brakk.Game;

/// <summary>How much an island yields, and how the screens and the mail name that.</summary>
public static class IslandGoods
{
    public const int SpeedupPercent = 30;

    public static bool HasMonthCard => PlayerData.Instance.playerData.ShopGiftData.IsBuyMonthCard;

    public static bool IsSkill(RewardType kind) => kind is >= RewardType.SkillAddHP and <= RewardType.SkillAttackRecoverHP;

    /// <summary>A held island's hourly amount with all bonuses.</summary>
    public static int PerHour(IslandItemData island)
    {
        float bonus = island.isProductSpeedup ? SpeedupPercent / 100f : 0;
        if (HasMonthCard)
            bonus += IosMonthCardPanel.productRate / 100f;
        return (int)(island.rate * (1 + bonus));
    }

    public static string Icon(RewardType kind) => RewardData.Instance.GetIconSprite((int)kind);

    /// <summary>The text of a key, with the amount as {0} and the name of the goods as {1}.</summary>
    public static string Describe(string key, int amount, RewardType kind)
    {
        var texts = LocalizationData.Instance;
        string name = texts.GetText(kind switch
        {
            RewardType.Gold => "Shop_Gold",
            RewardType.Gem => "Shop_Gem",
            RewardType.Parts => "Shop_Part",
            _ => "Shop_Skill",
        });
        return string.Format(texts.GetText(key), amount, name);
    }
}
