/*
 * Finds texts in downloaded bundles and keeps each opened bundle in bundleDic. Every lookup passes
 * through GetAssetBundleByName, which clears bundleTag and lets GetAssetBundle open the
 * dependencies listed in the manifest, then the bundle itself. The manifest is opened directly,
 * since GetAssetBundle cannot work without it.
 */
using Brakk.Content;

namespace Brakk.Game;

/// <summary>Opens the downloaded bundles, each once a run and after those that it needs.</summary>
public sealed class LoadAssetsManager : SingletonBase<LoadAssetsManager>
{
    public const string csvBundleName = "resources.data.csv.n";
    private const string ConfigBundleName = "configdata.normal";

    private readonly Dictionary<string, ContentBundle> bundleDic = [];
    /// <summary>
    /// Names visited during the current request; it ends the recursion when bundles need each
    /// other.
    /// </summary>
    private readonly HashSet<string> bundleTag = [];
    private ContentManifest? manifest;
    private bool opensBundles = true;

    public static bool isLoadFromBundle
    {
        get => Instance.opensBundles;
        set => Instance.opensBundles = value;
    }

    /// <summary>Null, with the reason logged, while the manifest cannot be read; the next read tries again.</summary>
    public ContentManifest? BundleManifest => manifest ??= Attempt(() => ContentManifest.In(Open(ContentManifest.BundleName)));

    /// <summary>The text of a configuration table, in the one language that was published.</summary>
    public string? GetCSVData(string fileName)
    {
        string? text = LoadAsset(csvBundleName, fileName + ".csv");
        if (text == null)
            Log.Error($"not found {fileName} in {csvBundleName}");
        return text;
    }

    /// <summary>A downloaded text, or the built-in one when there is no bundle of such texts.</summary>
    public string? GetConfigData(string dataName) =>
        GetAssetBundleByName(ConfigBundleName) is { } bundle
            ? bundle.LoadAsset(dataName[(dataName.LastIndexOf('/') + 1)..])
            : BuiltInContent.Text(dataName);

    public string? LoadAsset(string bundleName, string assetName) => GetAssetBundleByName(bundleName)?.LoadAsset(assetName);

    public ContentBundle? GetAssetBundleByName(string bundleName)
    {
        if (!opensBundles)
            return null;
        bundleTag.Clear();
        return GetAssetBundle(bundleName);
    }

    public void UnLoadAssetBundle(string name) => bundleDic.Remove(name);

    public void UnLoadWithDependen(string name)
    {
        // The list of dependencies leaves out the bundle itself, hence the separate call below.
        // Without a manifest only that bundle is dropped.
        BundleManifest?.GetAllDependencies(name).ForEach(UnLoadAssetBundle);
        UnLoadAssetBundle(name);
    }

    public void UnLoadAllBundle()
    {
        bundleDic.Clear();
        // The manifest goes too, so that the next request reads it afresh from the file then in
        // use.
        manifest = null;
    }

    private static ContentBundle Open(string name) => ContentBundle.Read(File.ReadAllBytes(AssetBundleFilePath.InUse(name)));

    private static T? Attempt<T>(Func<T> open)
        where T : class
    {
        try
        {
            return open();
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"{problem.Message}\n{problem.StackTrace}");
            return null;
        }
    }

    private ContentBundle? GetAssetBundle(string name)
    {
        // If a needs b and b needs a, asking for a visits b, whose own request for a ends here
        // with null; b is then opened, and a after it.
        if (!bundleTag.Add(name))
            return null;
        if (bundleDic.TryGetValue(name, out ContentBundle? bundle))
            return bundle;
        if (!AssetBundleFilePath.IsPlainName(name) || !File.Exists(AssetBundleFilePath.InUse(name)))
            return null;
        // Without a manifest no further bundle is opened, not even one that needs no other.
        if (BundleManifest is not { } needs)
            return null;

        // The results are ignored: a dependency that is missing or damaged does not keep the
        // bundle from opening.
        foreach (string dependency in needs.GetAllDependencies(name))
            GetAssetBundle(dependency);
        bundle = Attempt(() => Open(name));
        if (bundle != null)
            bundleDic.Add(name, bundle);
        return bundle;
    }
}
