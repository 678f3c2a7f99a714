using System.Globalization;

namespace Brakk.Desktop;

/// <summary>The language that the player's system is set to, which a new install starts in.</summary>
public static class SystemLocale
{
    /// <summary>The variables that name the language of messages, the one that wins first.</summary>
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// On Linux the first of the variables that is set and not empty, as <paramref name="variable"/> reads it; elsewhere the
    /// user interface's culture. Null when nothing names a language.
    /// </summary>
    public static string? Read(Func<string, string?> variable, bool readsVariables) => readsVariables
        ? Variables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value))
        : CultureInfo.CurrentUICulture.Name is { Length: > 0 } culture ? culture : null;
}
