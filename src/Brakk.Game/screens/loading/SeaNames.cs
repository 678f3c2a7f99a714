namespace Brakk.Game;

/// <summary>Makes up nicknames in the current language, such as "SaltyGull42". Each passes the entry's own checks.</summary>
public static class SeaNames
{
    public static string Draw() => $"{Pick("Input_NameFronts")}{Pick("Input_NameBacks")}{Rng.Effects.Range(10, 100)}";

    private static string Pick(string key) => Rng.Effects.Pick(LocalizationData.Instance.GetText(key).Split('|'));
}
