using System.Collections.Concurrent;

namespace Brakk.Content;

/// <summary>The text resources that ship with the game, by resource path. May be used from any thread.</summary>
public static class BuiltInContent
{
    public const string TextTable = "LocalizationData";

    /// <summary>The list of bundles that a new install has: a header, and no bundle.</summary>
    private const string NoBundles = "id,bundleName,versionCode,crc,hashCode";

    private static readonly ConcurrentDictionary<string, string?> Made = new();

    /// <summary>The names of the JSON files in content/defaults.</summary>
    public static IReadOnlyList<string> DefaultNames { get; } = ContentFolder.NamesIn("defaults", ".json");

    /// <summary>
    /// The text of "Data/CSV/{language}/{table}", "Data/CSV/LocalizationData", "Data/JSON/{name}" or "Data/ResourceInfoData";
    /// null for any other path.
    /// </summary>
    public static string? Text(string resourcePath) => Made.GetOrAdd(resourcePath, Make);

    private static string? Make(string resourcePath) => resourcePath.Split('/') switch
    {
        ["Data", "CSV", TextTable] => GameTableText.OfTexts(TableSource.Texts),
        ["Data", "CSV", var language, var table] when Languages.All.Contains(language) && TableSource.Names.Contains(table) =>
            GameTableText.Of(TableSource.Load(table), language),
        ["Data", "JSON", var name] when DefaultNames.Contains(name) =>
            File.ReadAllText(ContentFolder.PathOf($"defaults/{name}.json")),
        ["Data", "ResourceInfoData"] => NoBundles,
        _ => null,
    };
}
