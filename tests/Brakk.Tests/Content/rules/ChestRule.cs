/*
 * Checks the chest tables type by type. For each type, Check builds one id per game level, fetches
 * the rows of ChestData and ChestObjDropData in that order, and hands both lists to CheckGrowth,
 * which compares neighbours. CheckChest and CheckGuarantee then look at the chest's level 1 row.
 * The sequence in ChestDropCountData is checked once, after the types.
 */
using System.Text.RegularExpressions;
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>
/// Every chest can be rolled at every level, gives gold, and can keep the quality that it guarantees; a higher level never
/// makes a chest poorer, and the description gives the number of parts that it holds.
/// </summary>
internal sealed class ChestRule : IContentRule
{
    private const int SequenceLength = 100;

    public void Check(ContentAudit audit)
    {
        foreach (string type in ContentAudit.ChestTypes)
        {
            // Type and level run together, as in Wood1. The order matters, because CheckGrowth
            // takes neighbours in the list for neighbouring levels.
            string[] ids = [.. Enumerable.Range(1, ContentAudit.GameLevels).Select(level => type + level)];
            List<TableRow> levels = audit.RequireRows("ChestData", ids);
            foreach (TableRow row in levels)
            {
                audit.RequireIntegers(row, "GoldDropNum", "PriceGem");
                audit.RequireAboveZero(row, "GoldDropNum", "PriceGem");
            }

            List<TableRow> weights = audit.RequireRows("ChestObjDropData", ids);
            foreach (TableRow row in weights)
            {
                audit.RequireIntegers(row, ContentAudit.Qualities);
                audit.Require(ContentAudit.Qualities.Sum(row.Int) > 0, row, "no quality has any weight");
            }

            CheckGrowth(audit, levels, weights);

            TableRow chest = audit.Table("ChestData")[ids[0]];
            CheckChest(audit, chest);
            // A chest that guarantees no parts needs no quality, so its AtLeaseBrakkQuality is not
            // looked at.
            if (chest.Int("AtLeaseBrakkNum") > 0)
                CheckGuarantee(audit, chest, weights);
        }

        foreach (TableRow row in audit.RequireNumberedRows("ChestDropCountData", SequenceLength))
            audit.RequireOneOf(row, "ChestType", ContentAudit.ChestTypes);
    }

    /// <summary>Rows come in level order: each gives at least the gold of the one before, and as large a share of better parts.</summary>
    private static void CheckGrowth(ContentAudit audit, List<TableRow> levels, List<TableRow> weights)
    {
        foreach ((TableRow lower, TableRow higher) in levels.Zip(levels.Skip(1)))
            audit.Require(higher.Int("GoldDropNum") >= lower.Int("GoldDropNum"), higher, $"gives less gold than {lower.Id}");
        foreach ((TableRow lower, TableRow higher) in weights.Zip(weights.Skip(1)))
            audit.Require(BetterShare(higher) >= BetterShare(lower), higher, $"drops fewer parts above Common than {lower.Id}");
    }

    /// <summary>
    /// The share of weight that is not Common: weights of 700, 200, 80 and 20 give 1 - 700/1000 =
    /// 0.3. The cast avoids whole-number division, and Math.Max avoids dividing by zero when a row
    /// has no weight.
    /// </summary>
    private static double BetterShare(TableRow weights) =>
        1 - (double)weights.Int(ContentAudit.Qualities[0]) / Math.Max(1, ContentAudit.Qualities.Sum(weights.Int));

    private static void CheckChest(ContentAudit audit, TableRow chest)
    {
        audit.RequireIntegers(chest, "OpenTime", "DropObjNum", "SkillDropNum");
        audit.RequireAboveZero(chest, "OpenTime", "DropObjNum");
        audit.RequireTexts(chest, "Name", "Desc");
        audit.RequireSprite(chest, chest["SpriteName"] + "_body");
        audit.RequireSprite(chest, chest["SpriteName"] + "_head");
        audit.RequireSprite(chest, chest["ShopSpriteName"]);
        audit.Require(chest.Int("AtLeaseBrakkNum") <= chest.Int("DropObjNum"), chest, "guarantees more parts than it holds");
        foreach (string language in Languages.Written)
        {
            // Takes the first run of digits, so no other number may come before the part count in
            // a description. A text without digits gives an empty value, which is reported as a
            // mismatch.
            Match count = Regex.Match(chest.Text("Desc", language), "[0-9]+");
            audit.Require(count.Value == chest["DropObjNum"], chest, $"the {language} description gives {count.Value} parts, not {chest["DropObjNum"]}");
        }
    }

    /// <summary>
    /// A guarantee can be kept only if the quality has weight at every level and the first league
    /// already unlocks a part of it.
    /// </summary>
    private static void CheckGuarantee(ContentAudit audit, TableRow chest, List<TableRow> weights)
    {
        audit.RequireOneOf(chest, "AtLeaseBrakkQuality", ContentAudit.Qualities);
        string quality = chest["AtLeaseBrakkQuality"];
        foreach (TableRow row in weights)
            audit.Require(row.Int(quality) > 0, row, $"the guaranteed quality {quality} has no weight");

        TableRow firstLeague = audit.Table("LeagueLevelData")[1];
        // Qualities are listed from the lowest up, while the digit in a part id starts at 1, hence
        // the + 1: Common, at index 0, is digit 1.
        int digit = Array.IndexOf(ContentAudit.Qualities, quality) + 1;
        bool unlocked = firstLeague.Ints("UnlockBrakkObj").Any(subId => PartDigits.Of(subId).Quality == digit);
        audit.Require(unlocked, firstLeague, $"unlocks no {quality} part, which {chest.Id} guarantees");
    }
}
