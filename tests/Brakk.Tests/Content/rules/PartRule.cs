/*
 * Checks the three part tables, which share one id scheme. CheckTable does what they have in
 * common, namely the id, the gap check, texts and bonus links, and then calls the table's own
 * check through a delegate. The set of ids is gathered from all parts beforehand, because the gap
 * check looks up other rows. Fixed kinds and the load bonuses of HullSpAdditionData come last.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Part ids have no gaps for a chest roll to fall into, and the parts' numbers suit the battle's formulas.</summary>
internal sealed class PartRule : IContentRule
{
    private const int TopHullLevel = 25;

    /// <summary>The sub ids that the rules single out, and what they take each one for.</summary>
    private static readonly Dictionary<int, string> FixedKinds = new()
    {
        [210100] = "CannonWeapon",
        [220100] = "CannonWeapon",
        [230100] = "CannonWeapon",
        [240100] = "CannonWeapon",
        [210400] = "FlamerWeapon",
        [220400] = "FlamerWeapon",
        [230400] = "FlamerWeapon",
        [240400] = "FlamerWeapon",
        [241000] = "FlamerWeapon",
        [230500] = "RailWeapon",
    };

    public void Check(ContentAudit audit)
    {
        HashSet<int> ids = [.. audit.Parts.Select(row => row.Number)];
        CheckTable(audit, "HullData", PartDigits.Hull, ids, CheckHull);
        CheckTable(audit, "WeaponData", PartDigits.Weapon, ids, CheckWeapon);
        CheckTable(audit, "ItemData", PartDigits.Item, ids, CheckItem);

        audit.RequireRows("WeaponData", [240901]);
        // A sub id ends in index 0 and is no row itself, so the part with index 1 stands for it:
        // 210400 is checked at 210401. Subtracting 1 from the row number leads back to the key.
        foreach (TableRow row in audit.RequireRows("WeaponData", FixedKinds.Keys.Select(subId => subId + 1)))
            audit.RequireOneOf(row, "Kind", [FixedKinds[row.Number - 1]]);
        CheckLoadBonuses(audit);
    }

    private static void CheckTable(
        ContentAudit audit, string table, int type, HashSet<int> ids, Action<ContentAudit, TableRow> own)
    {
        foreach (TableRow row in audit.Table(table).Rows)
        {
            var part = PartDigits.Of(row.Number);
            bool wellFormed = part is { Quality: >= 1 and <= 4, Subtype: >= 1, Index: >= 1 } && part.Type == type;
            audit.Require(wellFormed, row, "is not an id for this table");
            audit.Require(ids.Contains(Before(part).Id), row, $"leaves a gap: there is no {Before(part).Id}");
            audit.Require(row["PrefabName"] != "", row, "has no PrefabName");
            // The texts and the mass are required only at index 1, the first row of each sub id.
            if (part.Index == 1)
            {
                audit.RequireTexts(row, "Title", "Desc", "ShortDesc");
                audit.RequireIntegers(row, "Mass");
            }

            if (row.Int("AdditionSubId") != 0)
            {
                audit.RequireSubId(row, row.Int("AdditionSubId"));
                audit.Require(part.Quality > 1, row, "a Common part gives no bonus, so it must have no link");
            }

            own(audit, row);
        }
    }

    /// <summary>
    /// The part that must exist if this one does. 210403 needs 210402, 210401 needs 210301, and
    /// 220101 needs 210101. The first part of a type gives itself and so passes. Together these
    /// steps lead from any well-formed id down to the first, which rules out gaps in index, subtype
    /// and quality.
    /// </summary>
    private static PartDigits Before(PartDigits part) => part switch
    {
        { Index: > 1 } => part with { Index = part.Index - 1 },
        { Subtype: > 1 } => part with { Subtype = part.Subtype - 1 },
        { Quality: > 1 } => part with { Quality = part.Quality - 1 },
        _ => part,
    };

    private static void CheckHull(ContentAudit audit, TableRow row)
    {
        // The hull's numbers, like its mass, are required only at index 1, so later rows are
        // skipped.
        if (PartDigits.Of(row.Number).Index != 1)
            return;
        audit.RequireIntegers(row, "SP", "HP", "HPadd", "Energy");
        audit.RequireAboveZero(row, "SP", "HP");

        // The ram formula throws a lighter or livelier ship off the screen, and barely parts a heavier one from its opponent.
        int mass = row.Int("Mass");
        audit.Require(mass is >= 3000 and <= 3700, row, "Mass must be 3,000 to 3,700");
        // The bounds use whole-number division: a mass of 3,100 allows an Energy of 206 to 310.
        audit.Require(row.Int("Energy") >= mass / 15 && row.Int("Energy") <= mass / 10, row, "Energy must be about Mass / 12");
    }

    private static void CheckWeapon(ContentAudit audit, TableRow row)
    {
        audit.RequireIntegers(row, "SPcost", "AP", "APadd");
        audit.RequireAboveZero(row, "AP", "DamageCD");
        // The empty cell is tested first, so that a missing delay is a fault and is not read as a
        // number.
        audit.Require(row["StartCD"] != "" && row.Float("StartCD") >= 0, row, "StartCD must be 0 or more");
        // The speed range holds only for weapons that name a bullet.
        if (row["BulletPrefabName"] != "")
            audit.Require(row.Int("BulletSpeed") is >= 850 and <= 1400, row, "BulletSpeed must be 850 to 1,400");
    }

    private static void CheckItem(ContentAudit audit, TableRow row)
    {
        audit.RequireIntegers(row, "SPcost", "HP", "HPadd", "AP", "APadd", "LoopTimes", "SPadd");
        foreach (string column in new[] { "StartCD", "LoopCD" })
            audit.Require(row[column] != "" && row.Float(column) >= 0, row, $"{column} must be 0 or more");
        audit.Require(row.Int("SPadd") == 0 || row.Int("SPcost") == 0, row, "cargo must cost no load");
    }

    /// <summary>
    /// The table may skip levels, but must climb and end at TopHullLevel. Each quality column holds
    /// a running total, so a step may repeat the value before it, but not go below it.
    /// </summary>
    private static void CheckLoadBonuses(ContentAudit audit)
    {
        IReadOnlyList<TableRow> steps = audit.Table("HullSpAdditionData").Rows;
        audit.Require(steps[^1].Number == TopHullLevel, steps[^1], $"the last row must be level {TopHullLevel}");
        foreach (TableRow step in steps)
            audit.RequireIntegers(step, ContentAudit.Qualities);
        foreach ((TableRow lower, TableRow higher) in steps.Zip(steps.Skip(1)))
        {
            audit.Require(higher.Number > lower.Number, higher, "the levels must climb");
            foreach (string quality in ContentAudit.Qualities)
                audit.Require(higher.Int(quality) >= lower.Int(quality), higher, $"{quality} is a total, and may not fall");
        }
    }
}
