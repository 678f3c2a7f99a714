namespace Brakk.Server;

/// <summary>The words that the server itself puts before players: mails and the activity page.</summary>
internal static class ServerTexts
{
    public static string Get(string key, string language, params object[] values) =>
        string.Format(TableSource.Texts.First(file => file.Name == "server")[key][Languages.Authored(language)], values);
}
