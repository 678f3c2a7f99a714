using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Separated text to and from typed lists. The readers give null for a null or empty text, keep empty parts, and throw on a part
/// that cannot be converted.
/// </summary>
public static class ConvertTool
{
    public static List<T>? StringToAnyTypeList<T>(string? text, char split) => Parts(text, split)?.Select(To<T>).ToList();

    public static T[]? StringToAnyTypeArray<T>(string? text, char split) => Parts(text, split)?.Select(To<T>).ToArray();

    public static HashSet<T>? StringToAnyTypeHash<T>(string? text, char split) => Parts(text, split)?.Select(To<T>).ToHashSet();

    public static List<T>? StringToAnyEnumList<T>(string? text, char split) where T : struct, Enum =>
        Parts(text, split)?.Select(Enum.Parse<T>).ToList();

    [return: NotNullIfNotNull(nameof(list))]
    public static string? AnyTypeListToString<T>(IEnumerable<T>? list, string split) =>
        list is null ? null : string.Join(split, list.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)));

    private static string[]? Parts(string? text, char split) => string.IsNullOrEmpty(text) ? null : text.Split(split);

    private static T To<T>(string part) => (T)Convert.ChangeType(part, typeof(T), CultureInfo.InvariantCulture);
}
