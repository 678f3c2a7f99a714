namespace Brakk.Content;

/// <summary>The names of the game's languages, and which written text each one reads.</summary>
public static class Languages
{
    /// <summary>The languages that every text is written in.</summary>
    public static IReadOnlyList<string> Written { get; } = ["EN_GB", "ZH_CN", "ZH_TW"];

    /// <summary>The languages that the game can be set to.</summary>
    public static IReadOnlyList<string> All { get; } = ["ZH_CN", "ZH_TW", "EN_GB", "ZH_HK", "EN_US"];

    public static string Authored(string language) => language switch
    {
        "EN_US" => "EN_GB",
        "ZH_HK" => "ZH_TW",
        _ => language,
    };
}
