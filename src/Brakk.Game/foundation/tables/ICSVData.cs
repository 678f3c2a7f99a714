using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Base of every table. The constructor of a table calls <see cref="InitData"/>; from then on the table reloads when the
/// language changes. An absent cell reads as the empty text, and a cell that is not the number asked for throws.
/// </summary>
public abstract class ICSVData<T> : SingletonBase<T> where T : class, new()
{
    /// <summary>Separates the items of a list cell.</summary>
    protected const char ListSeparator = '|';

    /// <summary>False for a table that has one text for all languages.</summary>
    protected bool isTranslateFile = true;

    private readonly BuildSetting settings = BuildSetting.Instance;
    private CsvTable table = new("");
    private string? fileName;

    public int DataRow => table.Ids.Count;

    private bool PlainCommas => settings.language == Language.EN_GB;

    public void InitData(string fileName)
    {
        if (this.fileName is null)
            settings.languageChangeEvent += SetLanguage;

        this.fileName = fileName;
        string? text = ResourcesManager.Instance.LoadCsv(fileName, isTranslateFile);
        if (text is null)
            Log.Error($"The table {fileName} is missing.");

        table = new CsvTable(text ?? "");
    }

    public void RefreshData()
    {
        if (fileName is not null)
            InitData(fileName);
    }

    public void SetLanguage(int languageIndex) => RefreshData();

    /// <summary>Calling this through <c>Instance</c> makes the table load now.</summary>
    public void JustInit()
    {
    }

    public virtual int GetDataRow() => DataRow;

    /// <summary>The row ids in file order. Callers only read the list.</summary>
    public virtual List<string> GetIDList() => table.Ids;

    public virtual string GetProperty(string name, int id) => table.Read(name, id, PlainCommas);

    public virtual string GetProperty(string name, string id) => table.Read(name, id, PlainCommas);

    public string GetPropertyToString(string name, int id) => GetProperty(name, id);

    public string GetPropertyToString(string name, string id) => GetProperty(name, id);

    /// <summary>An empty cell reads 0.</summary>
    public int GetPropertyToInt(string name, int id) => ToInt(GetProperty(name, id));

    /// <inheritdoc cref="GetPropertyToInt(string, int)"/>
    public int GetPropertyToInt(string name, string id) => ToInt(GetProperty(name, id));

    /// <summary>An empty cell reads 0.</summary>
    public float GetPropertyToFloat(string name, int id) => ToFloat(GetProperty(name, id));

    /// <inheritdoc cref="GetPropertyToFloat(string, int)"/>
    public float GetPropertyToFloat(string name, string id) => ToFloat(GetProperty(name, id));

    protected int GetRequiredInt(string name, int id) =>
        int.TryParse(GetProperty(name, id), CultureInfo.InvariantCulture, out int value) ? value : throw NoNumber(name, id);

    protected int GetRequiredInt(string name, string id) =>
        int.TryParse(GetProperty(name, id), CultureInfo.InvariantCulture, out int value) ? value : throw NoNumber(name, id);

    protected float GetRequiredFloat(string name, int id) =>
        float.TryParse(GetProperty(name, id), CultureInfo.InvariantCulture, out float value) ? value : throw NoNumber(name, id);

    /// <summary>The integers of a list cell; an empty cell gives an empty list.</summary>
    protected List<int> GetIntList(string name, int id) =>
        ConvertTool.StringToAnyTypeList<int>(GetProperty(name, id), ListSeparator) ?? [];

    private static int ToInt(string cell) => cell.Length == 0 ? 0 : int.Parse(cell, CultureInfo.InvariantCulture);

    private static float ToFloat(string cell) => cell.Length == 0 ? 0 : float.Parse(cell, CultureInfo.InvariantCulture);

    private FormatException NoNumber(string name, object id) => new($"{fileName}: row {id} has no number in column {name}.");
}
