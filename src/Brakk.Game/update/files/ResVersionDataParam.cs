using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brakk.Game;

/// <summary>A version of the content. The name is the major version, a dot, and anything else.</summary>
public sealed class ResVersionDataParam
{
    public int resVersionCode;
    public string resVersionName = "";

    /// <summary>Reads the content server's version file: the code on one line, the name on the next.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out ResVersionDataParam? version)
    {
        version = text.Split('\n') is [var first, var second, ..]
            && int.TryParse(first, CultureInfo.InvariantCulture, out int code)
            ? new ResVersionDataParam { resVersionCode = code, resVersionName = second.Trim() }
            : null;
        return version?.Major() != null;
    }

    /// <summary>Null when the name does not start with a number.</summary>
    public int? Major() =>
        int.TryParse(resVersionName?.Split('.')[0], CultureInfo.InvariantCulture, out int major) ? major : null;
}
