/*
 * Checks the reward rows against a fixed list of types, then the parts in every component reward,
 * and last the gift in row 1 of ComponentRewardData.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every reward type has its row, and the new player's gift is what the tutorial asks them to mount.</summary>
internal sealed class RewardRule : IContentRule
{
    private const int Cannon = 1;

    /// <summary>
    /// The position sets the row number: the first entry belongs to row 1, so reordering the list
    /// changes what each row must hold.
    /// </summary>
    private static readonly string[] Types =
    [
        "Gold", "Gem", "Parts", "SkillAddHP", "SkilAddAP", "SkillAddGold", "SkillReduceDamageCD", "SkillAttackRecoverHP",
        "ChestWood", "ChestSteel", "ChestSilver", "ChestGolden", "SkillTotal", "BrakkObj",
    ];

    public void Check(ContentAudit audit)
    {
        foreach (TableRow row in audit.RequireRows("RewardData", Enumerable.Range(1, Types.Length)))
        {
            audit.RequireOneOf(row, "RewardType", [Types[row.Number - 1]]);
            audit.RequireSprite(row, row["IconSprite"]);
            audit.RequireTexts(row, "RewardDesc");
        }

        foreach (TableRow row in audit.Table("ComponentRewardData").Rows)
        {
            foreach (int id in row.Ints("ComponentList"))
                audit.RequirePart(row, id);
        }

        TableRow gift = audit.Table("ComponentRewardData")[1];
        // Sorting makes the order in the cell irrelevant, and false sorts before true. Parts
        // 210101, 210401 and 310201 become (2, false), (2, true), (3, false), which is accepted.
        var kinds = gift.Ints("ComponentList").Select(PartDigits.Of).Select(part => (part.Type, part.Subtype == Cannon)).Order();
        audit.Require(
            kinds.SequenceEqual([(PartDigits.Weapon, false), (PartDigits.Weapon, true), (PartDigits.Item, false)]),
            gift,
            "must be one cannon, one other weapon and one item that is not of subtype 1");
    }
}
