using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// A small table that can be changed and written back: rows end in CR, cells are split at commas, the id is first.
/// </summary>
public class CsvDataBase
{
    private readonly Dictionary<string, string> DataTable = [];
    private List<List<string>> levelArray = [[""]];
    private string assetString = "";
    private int DataRow;

    /// <summary>The rows after the column names, without the blank ones.</summary>
    protected IEnumerable<List<string>> DataRows => levelArray.Skip(1).Where(row => !string.IsNullOrWhiteSpace(row[0]));

    private List<string> ColumnNames => levelArray[0];

    public void InitDataFromPath(string path) => InitFromString(File.ReadAllText(path));

    public void InitData(string fileName) => InitFromString(LoadAssetsManager.Instance.GetConfigData(fileName) ?? "");

    public virtual void InitFromString(string text)
    {
        assetString = text;
        LoadData();
    }

    public void LoadData()
    {
        levelArray = [.. assetString.Replace("\r\n", "\r").Split('\r').Select(line => line.Split(',').ToList())];
        DataTable.Clear();
        DataRow = 0;
        foreach (List<string> row in DataRows)
            Index(row);
    }

    /// <summary>Lets a caller choose the moment at which a table is made.</summary>
    public void JustInit()
    {
    }

    public int GetDataRow() => DataRow;

    public virtual string GetProperty(string name, int id) => GetProperty(name, Text(id));

    public virtual string GetProperty(string name, string id) => DataTable.GetValueOrDefault($"{name}_{id}", "");

    /// <summary>Index 0 holds the column names.</summary>
    public List<string> GetRowData(int index) => levelArray[index];

    public void SetProperty(int row, int col, string value)
    {
        if (row < 0 || row >= levelArray.Count || col < 0 || col >= Math.Min(ColumnNames.Count, levelArray[row].Count))
        {
            Log.Info("out of range");
            return;
        }

        levelArray[row][col] = value;
        DataTable[$"{ColumnNames[col]}_{levelArray[row][0].Trim()}"] = value;
    }

    public void SetProperty(int id, string property, string value)
    {
        int col = ColumnNames.IndexOf(property);
        int row = levelArray.FindIndex(1, cells => cells[0].Trim() == Text(id));
        if (col < 0 || row < 0)
            Log.Info("not id or property");
        else
            SetProperty(row, col, value);
    }

    /// <summary>Appends a row with the next id and one cell for each further column.</summary>
    public void AddRowWithoutId(params IEnumerable<string> cells)
    {
        List<string> row = [Text(DataRow + 1), .. cells];
        levelArray.Add(row);
        Index(row);
    }

    /// <summary>Puts a row into the text only, at the end for index -1. It is neither counted nor found by id.</summary>
    public void AddRowData(List<string> dataList, int index) =>
        levelArray.Insert(index == -1 ? levelArray.Count : index, dataList);

    public string GetTotalString()
    {
        string text = string.Join('\r', levelArray.Where(IsWhole).Select(row => string.Join(',', row)));
        return IsWhole(levelArray[^1]) ? text : text + '\r';
    }

    protected static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    protected bool IsWhole(List<string> row) => row.Count == ColumnNames.Count;

    private void Index(List<string> row)
    {
        DataRow++;
        foreach ((string column, string cell) in ColumnNames.Zip(row).Skip(1))
            DataTable.TryAdd($"{column}_{row[0].Trim()}", cell);
    }
}
