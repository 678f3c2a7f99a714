/*
 * Checks one SkillData row for each entry of Types, then the SkillLevelData rows that give the
 * effects and costs by level. Neighbouring levels are compared in row order, so the numbered rows
 * must come first.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Skill k unlocks at game level k, and every level of a skill costs something and gives more than the last.</summary>
internal sealed class SkillRule : IContentRule
{
    private const int TopLevel = 99;
    private static readonly string[] Types = ["AddHP", "AddAP", "AddGold", "ReduceDamageCD", "AttackRecoverHP"];
    private static readonly string[] Effects = ["HP", "AP", "Gold", "Speed", "Vamp"];

    public void Check(ContentAudit audit)
    {
        for (int index = 1; index <= Types.Length; index++)
        {
            // Skill 1 is row 40101 and skill 5 is row 40501.
            TableRow skill = audit.Table("SkillData")[40001 + (100 * index)];
            audit.RequireOneOf(skill, "SkillType", [Types[index - 1]]);
            audit.Require(skill.Int("UnLockGameLevel") == index, skill, $"must unlock at game level {index}");
            audit.RequireAboveZero(skill, "Weight");
            audit.RequireTexts(skill, "Name", "Desc", "Info");
            // Only the English text is checked here; TranslationRule compares the placeholders of
            // the other languages.
            audit.Require(skill.Text("Desc", "EN_GB").Contains("%d"), skill, "Desc has no %d for the effect");
        }

        IReadOnlyList<TableRow> levels = audit.RequireNumberedRows("SkillLevelData", TopLevel);
        foreach (TableRow level in levels)
        {
            audit.RequireAboveZero(level, [.. Effects, "GoldCost", "SkillCost"]);
            audit.Require(level.Float("Speed") < 1, level, "Speed must stay below 1, or weapons never reload");
        }

        // Each effect must rise strictly, so an equal value is a fault; the costs need only be
        // above zero.
        foreach ((TableRow lower, TableRow higher) in levels.Zip(levels.Skip(1)))
        {
            foreach (string effect in Effects)
                audit.Require(higher.Float(effect) > lower.Float(effect), higher, $"{effect} is no better than a level lower");
        }
    }
}
