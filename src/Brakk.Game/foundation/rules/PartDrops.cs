/*
 * Picks random ship parts, either as the contents of a chest or as one part of a given type. The
 * constructor reads the part and chest tables once into lookups that later draws only read, so the
 * tables must be loaded first and later changes to them go unseen. Both kinds of draw try random
 * ids through TryDraw for a limited number of rolls, then choose among the unlocked parts through
 * OfNearestQuality.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Draws part ids digit by digit, which relies on subtypes and indexes being numbered from 1 without gaps. A draw that keeps
/// meeting locked parts settles for an unlocked one of the nearest quality.
/// </summary>
internal sealed class PartDrops
{
    private const int QualityCount = (int)BrakkObjQuality.Legendary;
    /// <summary>
    /// Bounds the search when few or no parts are unlocked; without it a draw could loop forever.
    /// </summary>
    private const int MostRolls = 200;

    private readonly List<int> allIds = [];
    private readonly Dictionary<(int Type, int Quality), int> highestSubType = [];
    private readonly Dictionary<int, int> highestIndexOfSubId = [];
    /// <summary>
    /// Each array is indexed by quality itself, so slot 0 is unused and stays 0.
    /// </summary>
    private readonly Dictionary<(ChestType Chest, int GameLevel), int[]> qualityLimits = [];

    public PartDrops()
    {
        IPartTable[] tables = [HullData.Instance, WeaponData.Instance, ItemData.Instance];
        foreach (string text in tables.SelectMany(table => table.GetAllIdList()))
        {
            if (int.TryParse(text, CultureInfo.InvariantCulture, out int id))
                Add(id);
        }

        for (var chest = ChestType.Wood; chest <= ChestType.Legendary; chest++)
        {
            for (int level = 1; level <= PropertyTool.maxGameLevel; level++)
                qualityLimits[(chest, level)] = ReadLimits(chest, level);
        }
    }

    /// <summary>The parts of a chest, the guaranteed ones first.</summary>
    public List<int> RollChest(ChestType chest, int gameLevel, Predicate<int> isUnlocked)
    {
        // The chest and level must be among those the constructor loaded, otherwise the lookup
        // throws. A draw that finds nothing unlocked is skipped, so the list can be shorter than
        // the chest's drop count.
        var table = ChestData.Instance;
        int guaranteed = table.GetAtLeaseBrakkNum(chest);
        var parts = new List<int>();
        for (int i = 0; i < table.GetDropObjNum(chest); i++)
        {
            int? forcedQuality = i < guaranteed ? (int)table.GetAtLeaseBrakkQuality(chest) : null;
            if (RollPart(qualityLimits[(chest, gameLevel)], forcedQuality, isUnlocked) is { } id)
                parts.Add(id);
        }

        return parts;
    }

    /// <summary>A part of one type and any quality; 0 when none is unlocked.</summary>
    public int RollOfType(BrakkType type, Predicate<int> isUnlocked)
    {
        var ofType = allIds.FindAll(id => BrakkIDTool.GetBrakkType(id) == type);
        int highestQuality = ofType.Select(BrakkIDTool.GetBrakkQuality).DefaultIfEmpty().Max();
        int quality = 1;
        for (int roll = 0; roll < MostRolls; roll++)
        {
            // Each quality up to the highest is equally likely here, as chest weights play no
            // part. A quality the type lacks just costs a roll.
            quality = Rng.Game.Range(1, highestQuality + 1);
            if (TryDraw((int)type, quality, isUnlocked) is { } id)
                return id;
        }

        return OfNearestQuality(ofType.FindAll(isUnlocked), quality) ?? 0;
    }

    /// <summary>By quality from 1, the running sum of the weights; 0 for a quality that has no weight.</summary>
    private static int[] ReadLimits(ChestType chest, int gameLevel)
    {
        int[] limits = new int[QualityCount + 1];
        for (int quality = 1, sum = 0; quality <= QualityCount; quality++)
        {
            int weight = ChestObjDropData.Instance.GetDropWeight(gameLevel, (int)chest, quality);
            sum += weight;
            // Weights 70, 0, 30 give limits 70, 0, 100. A roll of 80 fails the first two and lands
            // in quality 3; a repeated 70 for the second would let a weightless quality match
            // rolls below 70.
            limits[quality] = weight == 0 ? 0 : sum;
        }

        return limits;
    }

    private static int? OfNearestQuality(List<int> candidates, int quality)
    {
        if (candidates.Count == 0)
        {
            Log.Error("No part is unlocked, so none can drop.");
            return null;
        }

        // MinBy keeps the first of equals, so sorting first makes the lower quality win a tie: for
        // 3 with only 2 and 4 unlocked, it is 2.
        int nearest = candidates.Select(BrakkIDTool.GetBrakkQuality).Order().MinBy(other => Math.Abs(other - quality));
        var pool = candidates.FindAll(id => BrakkIDTool.GetBrakkQuality(id) == nearest);
        return Rng.Game.Pick(pool);
    }

    private void Add(int id)
    {
        var group = (BrakkIDTool.GetBrakkTypeIndex(id), BrakkIDTool.GetBrakkQuality(id));
        int subId = BrakkIDTool.GetBrakkSubId(id);
        allIds.Add(id);
        // Keeps the highest number rather than a count, which gives the upper bound for drawing a
        // subtype or index from 1.
        highestSubType[group] = Math.Max(highestSubType.GetValueOrDefault(group), BrakkIDTool.GetBrakkSubType(id));
        highestIndexOfSubId[subId] = Math.Max(highestIndexOfSubId.GetValueOrDefault(subId), BrakkIDTool.GetBrakkSubTypeIndex(id));
    }

    /// <summary>
    /// A roll lands in the band of one quality; when that yields a locked part, it falls through to the higher ones.
    /// </summary>
    private int? RollPart(int[] limits, int? forcedQuality, Predicate<int> isUnlocked)
    {
        int roll = 0;
        for (int rolls = 0; rolls < MostRolls; rolls++)
        {
            roll = Rng.Game.Range(0, limits.Max());
            for (int attempt = 1; attempt <= QualityCount; attempt++)
            {
                int quality = forcedQuality ?? attempt;
                // A forced quality must still have its limit above the roll, and each attempt then
                // retries it with a newly drawn type. With weight 0 it never passes, leaving the
                // choice to the fallback.
                if (roll < limits[quality] && TryDraw(DrawType(), quality, isUnlocked) is { } id)
                    return id;
            }
        }

        // Without a forced quality, the last roll's own band is the target. Slot 0 cannot match,
        // since no roll is below 0.
        return OfNearestQuality(allIds.FindAll(isUnlocked), forcedQuality ?? Array.FindIndex(limits, limit => roll < limit));

        static int DrawType() => Rng.Game.Range((int)BrakkType.Hull, (int)BrakkType.Item + 1);
    }

    private int? TryDraw(int type, int quality, Predicate<int> isUnlocked)
    {
        if (!highestSubType.TryGetValue((type, quality), out int subTypes))
            return null;

        int subId = BrakkIDTool.MakeSubId(type, quality, Rng.Game.Range(1, subTypes + 1));
        // The predicate gets a sub id here but full ids in the fallbacks, so it must answer for
        // both. Subtypes are equally likely whatever their number of variants.
        return highestIndexOfSubId.TryGetValue(subId, out int variants) && isUnlocked(subId)
            ? subId + Rng.Game.Range(1, variants + 1)
            : null;
    }
}
