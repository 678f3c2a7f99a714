namespace Brakk.Game;

/// <summary>The rule book of economy and progression. It reads its tables once, on first use.</summary>
public sealed partial class PropertyTool : SingletonBase<PropertyTool>
{
    public const int maxGameLevel = 7;
    public const int maxScoreLevel = 33;
    public const int SkillCount = 5;

    /// <summary>A skill id has two digits for the level.</summary>
    public const int MaxSkillLevel = 99;

    public const int hullPoolWarnNum = 270;
    public const int weaponPoolWarnNum = 270;
    public const int itemPoolWarnNum = 270;
    public const int hullPoolMaxNum = 300;
    public const int weaponPoolMaxNum = 300;
    public const int itemPoolMaxNum = 300;

    private const float UnusedPartShare = 0.6f;
    private const int ScorePerMatch = 30;

    private readonly int[] minScores = [.. Enumerable.Range(1, maxGameLevel).Select(GameLevelUnlockData.Instance.GetMinScore)];

    // By quality, from 1.
    private static ReadOnlySpan<int> maxLevels => [0, 10, 15, 20, 25];
    private static ReadOnlySpan<int> UpgradePartWeights => [0, 30, 60, 120, 240];
    private static ReadOnlySpan<int> DismantleWeights => [0, 18, 36, 72, 144];
    private static ReadOnlySpan<int> UpgradeGoldWeights => [0, 20, 40, 80, 160];
    private static ReadOnlySpan<int> SaleWeights => [0, 12, 24, 48, 96];
    private static ReadOnlySpan<int> AdditionQualityBaseValue => [0, 0, 30, 60, 120];
    private static ReadOnlySpan<int> AdditionQualityLvAddValue => [0, 0, 5, 10, 20];

    /// <summary>The nearest game level for which the tables have rows.</summary>
    public static int ClampGameLevel(int level) => Math.Clamp(level, 1, maxGameLevel);

    /// <summary>The nearest league level for which the tables have rows.</summary>
    public static int ClampScoreLevel(int level) => Math.Clamp(level, 1, maxScoreLevel);

    public int GetMaxLvByQuality(int qualityIndex) => maxLevels[qualityIndex];

    public int GetUpgradeCostPart(int lv, BrakkObjQuality quality) => lv * lv * UpgradePartWeights[(int)quality];

    public int GetUpgradeCostGold(int lv, BrakkObjQuality quality) => lv * lv * UpgradeGoldWeights[(int)quality];

    /// <summary>The upgrade material that dismantling gives.</summary>
    public int GetBrakkObjToPart(int lv, BrakkObjQuality quality) => Refund(lv, DismantleWeights[(int)quality]);

    /// <summary>The gold that selling gives.</summary>
    public int GetBrakkObjToSale(int lv, BrakkObjQuality quality) => Refund(lv, SaleWeights[(int)quality]);

    public int GetLvHp(int hpStart, int hpAdd, int lv) => hpStart + hpAdd * (lv - 1);

    public int GetLvAp(int apStart, int apAdd, int lv) => apStart + apAdd * (lv - 1);

    /// <summary>The share by which a part strengthens the parts it is linked to.</summary>
    public float GetAdditionByQuality(int qualityindex, int lv) => AdditionPercent(qualityindex, lv) / 100f;

    /// <summary>
    /// The label of a link bonus, such as "+70%", after the linked part's name when <paramref name="longDesc"/>.
    /// </summary>
    public string GetAdditonDesc(int qualityindex, int lv, int subid, out string additionIconSprite, bool longDesc)
    {
        additionIconSprite = BrakkIDTool.GetBrakkType(subid) == BrakkType.Weapon ? "icon_ap" : "icon_hp";
        string? name = longDesc ? PartTables.Of(subid)?.GetBrakkObjName(subid) : "";
        return FormattableString.Invariant($"{name}+{AdditionPercent(qualityindex, lv)}%");
    }

    /// <summary>A label such as "Rare Weapon", and the colour of the quality.</summary>
    public string GetBrakkObjText(BrakkType type, BrakkObjQuality quality, out Colour qualityColor)
    {
        (string qualityKey, qualityColor) = quality switch
        {
            BrakkObjQuality.Rare => ("Brakk_Rare", new Colour(0.12f, 0.53f, 1f)),
            BrakkObjQuality.Epic => ("Brakk_Epic", new Colour(1f, 0.12f, 0.81f)),
            BrakkObjQuality.Legendary => ("Brakk_Legendary", new Colour(1f, 0.57f, 0.12f)),
            _ => (quality == BrakkObjQuality.Common ? "Brakk_Common" : "", new Colour(0.5f, 0.57f, 0.71f)),
        };
        string typeKey = type switch
        {
            BrakkType.Hull => "Brakk_Hull",
            BrakkType.Weapon => "Brakk_Weapon",
            BrakkType.Item => "Brakk_Item",
            _ => "",
        };

        return LocalizationData.Instance.GetText(qualityKey) + LocalizationData.Instance.GetText(typeKey);
    }

    public int GetChallengeCostStrength(IslandType islandtype) => islandtype switch
    {
        IslandType.BigIsland => 3,
        IslandType.MiddleIsland => 2,
        _ => 1,
    };

    public bool IsOverPoolMaxNum(BrakkType type, int num) => type switch
    {
        BrakkType.Hull => num >= hullPoolMaxNum,
        BrakkType.Weapon => num >= weaponPoolMaxNum,
        BrakkType.Item => num >= itemPoolMaxNum,
        _ => false,
    };

    public int GetGameLevelByScore(long score)
    {
        int level = maxGameLevel;
        while (level > 1 && score < minScores[level - 1])
            level--;

        return level;
    }

    /// <summary>The score change of a wanted match: one point better against a higher level, one worse against a lower.</summary>
    public int GetGameScoreByGameLevel(bool iswin, int selfGameLevel, int enemyGameLevel) =>
        (iswin ? ScorePerMatch : -ScorePerMatch) + Math.Sign(enemyGameLevel - selfGameLevel);

    public int GetChallengeGold(long enemyscore)
    {
        float root = MathF.Sqrt(enemyscore);
        return Nearest(root) * Nearest(root + 50);
    }

    private static int Refund(int lv, int weight) => lv == 1 ? (int)(weight * UnusedPartShare) : (lv - 1) * (lv - 1) * weight;

    private static int AdditionPercent(int quality, int lv) =>
        AdditionQualityBaseValue[quality] + (lv - 1) * AdditionQualityLvAddValue[quality];

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
