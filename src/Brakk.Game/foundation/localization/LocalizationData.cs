namespace Brakk.Game;

/// <summary>Every text of the game: a row per key, a column per language. An absent key reads as the empty text.</summary>
public sealed class LocalizationData : ICSVData<LocalizationData>
{
    public LocalizationData()
    {
        isTranslateFile = false;
        InitData("LocalizationData");
    }

    public string GetText(string key) => GetText(key, BuildSetting.Instance.language);

    public string GetText(string key, Language language) => GetProperty(Names<Language>.Of(language), key);
}
