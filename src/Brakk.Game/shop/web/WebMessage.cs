using System.Web;

namespace Brakk.Game;

/// <summary>What a link such as "brakk://reward?rewardConfig=1*500" tells the game.</summary>
public sealed record WebMessage(string Path, string Query)
{
    private const string Scheme = "brakk";

    /// <summary>Null for a link that is not addressed to the game.</summary>
    public static WebMessage? Of(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && uri.Scheme == Scheme ? new WebMessage(uri.Host, uri.Query) : null;

    /// <summary>Empty when the link has no such argument.</summary>
    public string Argument(string name) => HttpUtility.ParseQueryString(Query)[name] ?? "";
}
