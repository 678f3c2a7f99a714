namespace Brakk.Game;

/// <summary>Which bundles each bundle needs. Its text is a JSON object of bundle name to list of bundle names.</summary>
public sealed class ContentManifest(IReadOnlyDictionary<string, string[]> dependencies)
{
    /// <summary>The bundle that holds the manifest.</summary>
    public const string BundleName = "Android";

    public const string AssetName = "AssetBundleManifest";

    /// <exception cref="InvalidDataException">There is no manifest, or it names something other than a file.</exception>
    public static ContentManifest In(ContentBundle bundle)
    {
        if (!Json.TryRead(bundle.LoadAsset(AssetName), out Dictionary<string, string[]>? listed))
            throw new InvalidDataException($"The bundle has no readable {AssetName}");
        if (!listed.Values.All(names => names != null && names.All(AssetBundleFilePath.IsPlainName)))
            throw new InvalidDataException($"{AssetName} lists a dependency that is not a plain file name");
        return new ContentManifest(listed);
    }

    /// <summary>What the bundle needs, at every depth, each once.</summary>
    public List<string> GetAllDependencies(string bundleName)
    {
        List<string> found = [bundleName];
        for (int i = 0; i < found.Count; i++)
            found.AddRange([.. dependencies.GetValueOrDefault(found[i], []).Except(found)]);
        return found[1..];
    }

    public ContentBundle ToBundle() => new(new Dictionary<string, string> { [AssetName] = Json.Write(dependencies) });
}
