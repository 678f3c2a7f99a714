using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>
/// A kick package may carry a JSON object whose "reason" tells the client why. An empty body, which older servers send and
/// older clients expect, and a body that cannot be read, are a kick for no reason that the client need act on.
/// </summary>
public static class Kick
{
    /// <summary>The same account has logged in on another connection, which keeps it.</summary>
    public const string LoggedInElsewhere = "loggedInElsewhere";

    public static Package Because(string reason) =>
        new(PackageType.Kick, JsonBody.ToBytes(new JsonObject { ["reason"] = reason }));

    /// <summary>The reason that a kick package gives; null when it gives none.</summary>
    public static string? ReasonOf(Package kick)
    {
        if (kick.Body.Length == 0)
            return null;
        try
        {
            return JsonBody.Parse(kick.Body)["reason"] is JsonValue reason && reason.GetValueKind() == JsonValueKind.String
                ? reason.GetValue<string>()
                : null;
        }
        catch (WireFormatException)
        {
            return null;
        }
    }
}
