namespace Brakk.Game;

/// <summary>The game's language for the system's: Chinese in the script that the region writes, else English.</summary>
public static class SystemLanguage
{
    /// <param name="locale">A name as Linux ("zh_TW.UTF-8@variant", "C") or a culture ("zh-Hant-HK") gives it, or null.</param>
    public static Language Of(string? locale)
    {
        string[] parts = (locale ?? "").Split('.', '@')[0].Split('_', '-');
        if (!parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase))
            return Language.EN_GB;

        // A script, where the name gives one, comes before the region.
        foreach (string part in parts[1..])
        {
            switch (part.ToUpperInvariant())
            {
                case "HANS" or "CN" or "SG":
                    return Language.ZH_CN;
                case "HANT" or "TW" or "HK" or "MO":
                    return Language.ZH_TW;
            }
        }
        return Language.EN_GB;
    }
}
