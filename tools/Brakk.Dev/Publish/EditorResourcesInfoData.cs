using System.Globalization;
using Brakk.Game;

namespace Brakk.Dev;

/// <summary>The bundle table of the last publication, from which the next one takes its version codes.</summary>
internal sealed class EditorResourcesInfoData : CsvDataBase
{
    private readonly Dictionary<string, int> idDict = [];
    private bool isExistFile;

    public void Init(string path)
    {
        idDict.Clear();
        isExistFile = File.Exists(path);
        if (!isExistFile)
            return;

        InitDataFromPath(path);
        for (int id = 1; id <= GetDataRow(); id++)
            idDict[GetProperty("bundleName", id)] = id;
    }

    /// <summary>Empty for a bundle that was never published.</summary>
    public string GetHashCode(string name) => idDict.TryGetValue(name, out int id) ? GetProperty("hashCode", id) : "";

    /// <summary>0 for a bundle that was never published.</summary>
    public int GetVersionCode(string name) =>
        idDict.TryGetValue(name, out int id) ? int.Parse(GetProperty("versionCode", id), CultureInfo.InvariantCulture) : 0;

    public int GetNextVersionCode(string name)
    {
        if (!idDict.ContainsKey(name))
            Console.WriteLine(isExistFile ? "New Bundle" : "No AssetInfo file ");
        return GetVersionCode(name) + 1;
    }
}
