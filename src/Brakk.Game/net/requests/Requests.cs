using System.Text.Json;
using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Game;

/// <summary>
/// The ways in which a request's reply becomes a callback. Every request goes to the connection that is logged in at the
/// moment, or waits for the next login (<see cref="NetworkClient.Request"/>), and every callback runs on the main thread in the
/// frame after its reply. A refusal is logged. There are no time-outs and no retries: the callback of a request that is lost
/// with the connection never runs.
/// </summary>
public static class Requests
{
    /// <summary>Hands the reply, whatever its code, to a handler that runs on a transport thread.</summary>
    public static void Send(string route, JsonObject body, Action<JsonObject> onReply) =>
        NetworkClient.Instance.Request(route, body, Noted(route, onReply));

    /// <summary>Like <see cref="Send"/>, for the login's own routes, which go to the connection given at once.</summary>
    internal static void SendBeforeLogin(
        ProtocolClient? connection, string route, JsonObject body, Action<JsonObject> onReply) =>
        connection?.Request(route, body, Noted(route, onReply));

    /// <summary>Calls back on success only.</summary>
    public static void Tell(string route, JsonObject body, Action? onSuccess = null) =>
        Ask(route, body, reply => reply, onSuccess is null ? null : _ => onSuccess());

    /// <summary>Like <see cref="Tell"/>, and a successful reply is logged as well.</summary>
    public static void TellAndLog(string route, JsonObject body, Action? onSuccess = null, Action? onFailure = null) =>
        Ask(route, body, reply => Logged(reply), onSuccess is null ? null : _ => onSuccess(), onFailure);

    /// <summary>Calls back, on success only, with what <paramref name="read"/> takes from the reply.</summary>
    /// <param name="read">Runs on a transport thread, so it must touch nothing but the reply.</param>
    /// <param name="onFailure">Runs in place of the callback when the reply is a refusal or cannot be read.</param>
    public static void Ask<TResult>(
        string route, JsonObject body, Func<JsonObject, TResult> read, Action<TResult>? callback, Action? onFailure = null) =>
        Send(route, body, reply =>
        {
            if (TryRead(reply, read, out var result))
                Queue(callback is null ? null : () => callback(result));
            else
                Queue(onFailure);
        });

    /// <summary>Calls back once for every reply: with its text on success, else with the empty text.</summary>
    public static void AskTextOrEmpty(string route, JsonObject body, Action<string>? callback) =>
        Ask(route, body, Reply.ToText, callback, () => callback?.Invoke(""));

    public static JsonObject Logged(JsonObject reply, string prefix = "")
    {
        Log.Info(prefix + reply.ToText());
        return reply;
    }

    /// <summary>False, with the reason logged, when the reply is a refusal or lacks what <paramref name="read"/> needs.</summary>
    public static bool TryRead<TResult>(JsonObject reply, Func<JsonObject, TResult> read, out TResult result)
    {
        result = default!;
        if (!reply.IsSuccess())
        {
            // A full disk is told of once, by ServerDisk, however often the game tries again.
            if (reply.Code() != Reply.StorageFull)
                Log.Warning($"The server refused a request: {reply.ToText()}");
            return false;
        }

        try
        {
            result = read(reply);
            return true;
        }
        catch (Exception error) when (error is WireFormatException or JsonException or FormatException)
        {
            Log.Error($"A reply cannot be read: {error}");
            return false;
        }
    }

    private static Action<JsonObject> Noted(string route, Action<JsonObject> onReply) => reply =>
    {
        ServerDisk.Note(route, reply);
        onReply(reply);
    };

    private static void Queue(Action? action)
    {
        if (action is not null)
            Loom.QueueOnMainThread(action);
    }
}
