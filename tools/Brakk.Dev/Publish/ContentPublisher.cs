using System.Security.Cryptography;
using Brakk.Game;
using SharpCompress.Crypto;

namespace Brakk.Dev;

/// <summary>Keeps a content server's folder: the packed bundles, their table and the version file.</summary>
internal sealed class ContentPublisher(string folder)
{
    /// <summary>The text of every table by its name, as the game reads it in that language.</summary>
    public static Dictionary<string, string> ShippedTables(string language)
    {
        var tables = TableSource.Names.ToDictionary(name => name, name => GameTableText.Of(TableSource.Load(name), language));
        tables[BuiltInContent.TextTable] = GameTableText.OfTexts(TableSource.Texts);
        return tables;
    }

    /// <summary>Raises the version of each bundle that differs from the folder's, and then that of the whole.</summary>
    public ResVersionDataParam Publish(IReadOnlyDictionary<string, string> tables)
    {
        var manifest = new ContentManifest(new Dictionary<string, string[]> { [LoadAssetsManager.csvBundleName] = [] });
        Dictionary<string, ContentBundle> bundles = new()
        {
            [ContentManifest.BundleName] = manifest.ToBundle(),
            [LoadAssetsManager.csvBundleName] = new(tables.ToDictionary(table => table.Key + ".csv", table => table.Value)),
        };

        Directory.CreateDirectory(folder);
        var published = new EditorResourcesInfoData();
        published.Init(PathOf(AssetBundleFilePath.TableFileName));
        var table = new ResourcesInfoData();
        table.InitFromResource();
        ResVersionDataParam? version = PublishedVersion();
        bool changed = false;
        foreach ((string name, ContentBundle bundle) in bundles)
        {
            byte[] bytes = bundle.ToBytes();
            string hash = Convert.ToHexStringLower(SHA256.HashData(bytes));
            bool differs = hash != published.GetHashCode(name);
            changed |= differs;
            int code = differs ? published.GetNextVersionCode(name) : published.GetVersionCode(name);
            table.Record(name, code, $"{Crc32Stream.Compute(bytes):x8}", hash);
            DataFolder.Replace(PathOf(name + AssetBundleFilePath.PackedExtension), LzmaFile.Pack(bytes));
        }

        if (changed || version == null)
            version = After(version ?? Json.Read<ResVersionDataParam>(BuiltInContent.Text("Data/JSON/ResVersionData"))!);

        // The version comes last, so that a game that sees it finds the rest in place.
        DataFolder.Replace(PathOf(AssetBundleFilePath.TableFileName), table.GetTotalString() + '\r');
        DataFolder.Replace(PathOf(AssetBundleFilePath.VersionFileName), $"{version.resVersionCode}\n{version.resVersionName}\n");
        return version;
    }

    private static ResVersionDataParam After(ResVersionDataParam version)
    {
        int code = version.resVersionCode + 1;
        return new ResVersionDataParam { resVersionCode = code, resVersionName = $"{version.Major()}.{code}" };
    }

    private ResVersionDataParam? PublishedVersion()
    {
        string path = PathOf(AssetBundleFilePath.VersionFileName);
        return File.Exists(path) && ResVersionDataParam.TryParse(File.ReadAllText(path), out var version) ? version : null;
    }

    private string PathOf(string name) => Path.Combine(folder, name);
}
