using Brakk.Game;

namespace Brakk.Tests;

/// <summary>Gives the current run small tables of a test's own, by the road that a content update takes.</summary>
internal static class DownloadedTables
{
    public static void Use(params (string Name, string Text)[] tables)
    {
        const string Bundle = LoadAssetsManager.csvBundleName;
        Stage(ContentManifest.BundleName, new ContentManifest(new Dictionary<string, string[]> { [Bundle] = [] }).ToBundle());
        Stage(Bundle, new ContentBundle(tables.ToDictionary(table => table.Name + ".csv", table => table.Text)));
        ResourcesManager.Instance.curResType = ResourcesManager.ResType.Assets;
    }

    /// <summary>A gift table of three kinds and one stray row; a gift's amount is its row id.</summary>
    public static (string Name, string Text) Gifts()
    {
        var rows = Enumerable.Range(0, 22).Select(i => 100 * (i / 7 + 1) + i % 7 + 1).Select(id => $"{id},{id}");
        return ("ShopGiftData", "Id,GetNum\n" + string.Join('\n', rows));
    }

    private static void Stage(string name, ContentBundle bundle) =>
        File.WriteAllBytes(AssetBundleFilePath.InUse(name), bundle.ToBytes());
}
