namespace Brakk.Server;

/// <summary>The words that the server itself puts before players: mails and the activity page.</summary>
internal static class ServerTexts
{
    private static readonly Lazy<TableSource> Table = new(() => TableSource.Read(ContentFolder.PathOf("texts/server.csv")));

    public static string Get(string key, string language, params object[] values) =>
        string.Format(Table.Value.Cell(key, language), values);
}
