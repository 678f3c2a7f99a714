using System.Globalization;
using Brakk.Content;

namespace Brakk.Game;

/// <summary>A list of bundles with their versions: the server's, or that of the bundles staged on this device.</summary>
public sealed class ResourcesInfoData : CsvDataBase
{
    private const string NameColumn = "bundleName", VersionColumn = "versionCode", CrcColumn = "crc", HashColumn = "hashCode";

    private readonly Dictionary<string, int> dicVersionCode = [];

    public IEnumerable<string> BundleNames => Enumerable.Range(1, GetDataRow()).Select(GetBundleName);

    public void InitFromResource() => InitFromString(BuiltInContent.Text("Data/ResourceInfoData")!);

    /// <inheritdoc cref="InitFromString"/>
    public void InitFromPath(string path) => InitDataFromPath(path);

    /// <exception cref="FormatException">The text is not a sound list of bundles.</exception>
    public override void InitFromString(string text)
    {
        base.InitFromString(text);
        if (GetRowData(0) is not [_, NameColumn, VersionColumn, CrcColumn, HashColumn] || !DataRows.All(IsWhole))
            throw new FormatException("The bundle table does not have the columns of one");
        InitDicVerCode();
    }

    /// <exception cref="FormatException">A row is missing or repeated, or has an unsafe name or no version.</exception>
    public void InitDicVerCode()
    {
        dicVersionCode.Clear();
        for (int id = 1; id <= GetDataRow(); id++)
        {
            string name = GetBundleName(id);
            if (!AssetBundleFilePath.IsPlainName(name))
                throw new FormatException($"Bundle {id} is named '{name}', which is not a plain file name");
            if (!int.TryParse(GetProperty(VersionColumn, id), CultureInfo.InvariantCulture, out int version))
                throw new FormatException($"The bundle {name} has no version");
            if (!dicVersionCode.TryAdd(name, version))
                throw new FormatException($"The bundle {name} is listed twice");
        }
    }

    public string GetBundleName(int id) => GetProperty(NameColumn, id);

    public int GetVersionCode(int id) => int.Parse(GetProperty(VersionColumn, id), CultureInfo.InvariantCulture);

    public string GetCRC(int id) => GetProperty(CrcColumn, id);

    public string GetHashCode(int id) => GetProperty(HashColumn, id);

    /// <summary>-1 for a bundle that is not listed.</summary>
    public int GetIDByBundleName(string name) =>
        Enumerable.Range(1, GetDataRow()).FirstOrDefault(id => GetBundleName(id) == name, -1);

    /// <summary>-1 for a bundle that is not listed.</summary>
    public int GetVersionCodeByBundleName(string name) => dicVersionCode.GetValueOrDefault(name, -1);

    public void SetVersionCode(int id, int code) => SetProperty(id, VersionColumn, Text(code));

    public void SetCRC(int id, string text) => SetProperty(id, CrcColumn, text);

    public void SetHashCode(int id, string text) => SetProperty(id, HashColumn, text);

    /// <summary>Changes the bundle's row, or adds one.</summary>
    public void Record(string name, int versionCode, string crc, string hashCode)
    {
        int id = GetIDByBundleName(name);
        if (id < 0)
        {
            AddRowWithoutId(name, Text(versionCode), crc, hashCode);
        }
        else
        {
            SetVersionCode(id, versionCode);
            SetCRC(id, crc);
            SetHashCode(id, hashCode);
        }

        dicVersionCode[name] = versionCode;
    }
}
