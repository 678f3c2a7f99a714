/*
 * Builds a flat JSON body for each report and passes it to Requests, which sends it on the
 * logged-in connection or holds it until the next login. Callers learn nothing of the outcome, as
 * refusals are only logged.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>Reports game events and purchases to the server. Every value travels as text, and nothing calls back.</summary>
public sealed class EventNetClient : RequestClient<EventNetClient>
{
    /// <param name="keysAndValues">Key, value, key, value: at least one pair.</param>
    public void SendEvent(string eventType, params string[] keysAndValues)
    {
        // Zero needs its own test, because 0 % 2 is 0 and would pass as even.
        if (keysAndValues.Length == 0 || keysAndValues.Length % 2 != 0)
        {
            Log.Error("params is not right");
            return;
        }

        // The pairs are written over this entry, so a repeated key keeps its last value and a key
        // "eventType" would replace the name.
        var body = new JsonObject { ["eventType"] = eventType };
        foreach (var pair in keysAndValues.Chunk(2))
            body[pair[0]] = pair[1];
        Requests.Tell("event.eventHandler.setEvent", body);
    }

    public void SendShopEvent(int payIndex, float price, string productName, string payType)
    {
        var body = new JsonObject
        {
            ["payIndex"] = payIndex.ToString(CultureInfo.InvariantCulture),
            ["price"] = price.ToString(CultureInfo.InvariantCulture),
            ["name"] = productName,
            ["gameLevel"] = PlayerData.Instance.GameLevel.ToString(CultureInfo.InvariantCulture),
            ["channelId"] = PlatformSetting.channelID,
            ["payType"] = payType,
        };
        // Ask, not Tell, so that the read step can log a successful reply.
        Requests.Ask("event.eventHandler.setShopEvent", body, reply => Requests.Logged(reply, "SendShopEvent"), callback: null);
    }
}
