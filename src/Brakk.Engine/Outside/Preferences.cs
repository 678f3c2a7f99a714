/*
 * Keeps settings as texts in preferences.json, through one TextStore per run that writes the file
 * when a value changes. Numbers are written and parsed in the invariant culture, so that the
 * system's language does not matter.
 */
using System.Globalization;

namespace Brakk.Engine;

/// <summary>Small settings that outlive the run.</summary>
public static class Preferences
{
    private static readonly PerRun<TextStore> Store = new(() => new TextStore(DataFolder.PathOf("preferences.json"), false));

    /// <inheritdoc cref="TextStore.Check"/>
    public static void Check() => Store.Value.Check();

    public static bool Has(string key) => Store.Value[key] != null;

    public static string GetString(string key, string fallback = "") => Store.Value[key] ?? fallback;

    /// <summary>
    /// A missing text, or one that is no int such as "1.5", gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Value[key], CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetString(string key, string value) => Store.Value[key] = value;

    public static void SetInt(string key, int value) => Store.Value[key] = value.ToString(CultureInfo.InvariantCulture);

    public static void Delete(string key) => Store.Value[key] = null;

    public static void DeleteAll() => Store.Value.Clear();
}
