/*
 * Runs every IContentRule in the assembly against the shipped content, then proves that rules do
 * catch damage. Each rule writes its faults into a ContentAudit, and the test reads them from
 * there. ABrokenCellIsNamed changes one cell in a copy of a table and looks for the matching
 * fault, while ABrokenNameInTheCodeIsNamed feeds single source lines to SourceLiteralRule. A new
 * rule class needs no registration, only a constructor without parameters.
 */
using Brakk.Content;

namespace Brakk.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// Keyed by class name without the namespace, so two rules of the same name would make
    /// ToDictionary throw. The test cases share these instances, so a rule must keep no state
    /// between calls of Check.
    /// </summary>
    private static readonly Dictionary<string, IContentRule> Rules = typeof(IContentRule).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentRule)))
        .ToDictionary(type => type.Name, type => (IContentRule)Activator.CreateInstance(type)!);

    public static TheoryData<string> RuleNames => [.. Rules.Keys.Order()];

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void TheShippedContentHolds(string rule)
    {
        var audit = new ContentAudit();
        audit.Apply(Rules[rule]);
        // The count includes repeated faults, but the list shows each one once, so the two can
        // differ.
        Assert.True(audit.Faults.Count == 0, $"{audit.Faults.Count} faults:\n{string.Join('\n', audit.Faults.Distinct())}");
    }

    [Theory]
    [InlineData(nameof(SpriteCellRule), "WeatherData", "Heat", "Sprite", "sun", "(Heat): there is no picture 'sun'")]
    [InlineData(nameof(TranslationRule), "HintData", "2", "Hint@ZH_TW", "", "(2): Hint has no ZH_TW text")]
    [InlineData(nameof(TranslationRule), "SkillData", "40101", "Desc@ZH_CN", "生命", "Desc has other placeholders in ZH_CN")]
    [InlineData(nameof(TableShapeRule), "HintData", "2", "Id", "1", "(1): the id is also at HintData.csv:2")]
    [InlineData(nameof(LevelRule), "LeagueLevelData", "5", "UnlockBrakkObj", "219900", "(5): 219900 is not the sub id of a part")]
    [InlineData(nameof(ChestRule), "ChestObjDropData", "Epic3", "Epic", "0", "the guaranteed quality Epic has no weight")]
    [InlineData(nameof(ChestRule), "ChestData", "Wood1", "OpenTime", "soon", "'soon' in OpenTime is not a number")]
    [InlineData(nameof(ChestRule), "ChestData", "Steel3", "GoldDropNum", "18", "(Steel3): gives less gold than Steel2")]
    [InlineData(nameof(ChestRule), "ChestData", "Steel1", "DropObjNum", "25", "(Steel1): the EN_GB description gives 20 parts, not 25")]
    [InlineData(nameof(ChestRule), "ChestObjDropData", "Silver4", "Common", "900", "(Silver4): drops fewer parts above Common than Silver3")]
    [InlineData(nameof(PartRule), "WeaponData", "210101", "DamageCD", "0", "(210101): DamageCD must be above 0")]
    public void ABrokenCellIsNamed(string rule, string table, string id, string column, string value, string message)
    {
        var audit = new ContentAudit(WithCell(TableSource.Load(table), id, column, value));
        audit.Apply(Rules[rule]);
        Assert.Contains(audit.Faults, fault => fault.StartsWith($"{table}.csv:") && fault.Contains(message));
    }

    [Theory]
    [InlineData("""Show(new Sprite("no_such_ship"));""", "there is no picture 'no_such_ship'")]
    [InlineData("""Counter(ok ? "icon_gold" : "icon_gould");""", "there is no picture 'icon_gould'")]
    [InlineData("""texts.GetText("Nonsense");""", "there is no text 'Nonsense'")]
    [InlineData("""string key = done ? "Load_Zip" : "Load_Zap";""", "there is no text 'Load_Zap'")]
    [InlineData("""Show(new Sprite("stage" + suffix), GetText("Load_" + step));""", null)]
    public void ABrokenNameInTheCodeIsNamed(string line, string? message)
    {
        var audit = new ContentAudit();
        SourceLiteralRule.CheckLine(audit, "Shop.cs:7", line);
        // A null message means that the line must give no fault; the whole list is compared, so an
        // extra fault fails too.
        Assert.Equal(message == null ? [] : [$"Shop.cs:7: {message}"], audit.Faults);
    }

    /// <summary>
    /// Writes the table out as CSV with one cell changed and builds a new table from that. Each
    /// cell is quoted and its inner quotes are doubled, so that commas and quotes in the texts
    /// survive. An id or column that does not exist changes nothing.
    /// </summary>
    private static TableSource WithCell(TableSource table, string id, string changed, string value)
    {
        string Cell(TableRow row, string column) => row.Id == id && column == changed ? value : row[column];
        static string Line(IEnumerable<string> cells) =>
            string.Join(',', cells.Select(cell => $"\"{cell.Replace("\"", "\"\"")}\""));

        IEnumerable<string> rows = table.Rows.Select(row => Line(table.Columns.Select(column => Cell(row, column))));
        return new TableSource(table.Name, string.Join('\n', rows.Prepend(Line(table.Columns))));
    }
}
