/*
 * Checks the weather table against what is listed here: ValuesRead says how many value columns
 * each weather needs, and Limits caps some of them. A weather that reads another value needs its
 * count raised here, or an empty cell goes unreported.
 */
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every value that a battle reads is filled: an empty one reads 1, which as a chance means always.</summary>
internal sealed class WeatherRule : IContentRule
{
    private const float FightSeconds = 15;

    /// <summary>
    /// The count covers the columns from Value1 on: Thunder's 3 demands Value1 to Value3, and
    /// Normal's 0 demands none.
    /// </summary>
    private static readonly Dictionary<string, int> ValuesRead = new()
    {
        ["Normal"] = 0,
        ["RainStorm"] = 2,
        ["Heat"] = 2,
        ["NavyComing"] = 1,
        ["Thunder"] = 3,
        ["Cold"] = 1,
        ["VolcanoEruption"] = 1,
        ["SeaMonster"] = 1,
        ["Wind"] = 3,
        ["KelpWinding"] = 1,
    };

    private static readonly (string Weather, string Column, float Limit)[] Limits =
    [
        ("NavyComing", "Value1", FightSeconds),
        ("Thunder", "Value1", 1),
        ("Thunder", "Value2", 1),
        ("Thunder", "Value3", 1),
        ("SeaMonster", "Value1", 1),
    ];

    public void Check(ContentAudit audit)
    {
        foreach (TableRow row in audit.RequireRows("WeatherData", ValuesRead.Keys))
        {
            audit.RequireTexts(row, "Title", "Desc");
            audit.RequireSprite(row, row["Sprite"]);
            audit.RequireAboveZero(row, [.. Enumerable.Range(1, ValuesRead[row.Id]).Select(number => $"Value{number}")]);
        }

        foreach ((string weather, string column, float limit) in Limits)
        {
            TableRow row = audit.Table("WeatherData")[weather];
            // The limit itself is refused: a Thunder value of 1 fails and 0.99 passes.
            audit.Require(row.Float(column) < limit, row, $"{column} must be below {limit}");
        }
    }
}
