using System.Collections.Frozen;

namespace Brakk.Game;

/// <summary>
/// The names of an enum's values, as the tables spell their rows and columns. Looking one up allocates nothing, ever:
/// <see cref="Enum.GetName{TEnum}(TEnum)"/> reads a cache that the runtime holds only weakly and builds again after a collection.
/// </summary>
public static class Names<T> where T : struct, Enum
{
    private static readonly FrozenDictionary<T, string> All =
        Enum.GetValues<T>().Distinct().ToFrozenDictionary(value => value, value => Enum.GetName(value)!);

    /// <summary>The value's name, or the empty text for a value that the enum does not name.</summary>
    public static string Of(T value) => All.GetValueOrDefault(value, "");
}
