using System.Text.Json.Nodes;
using Brakk.Wire;

namespace Brakk.Game;

public sealed partial class ProtocolClient
{
    private readonly Dictionary<uint, PendingRequest> pending = [];
    private readonly Dictionary<string, Action<JsonObject>[]> pushHandlers = [];
    private MessageCodec codec = MessageCodec.Plain;
    private uint lastRequestId;
    private long messagesSent;
    private bool lastSentWasNotify;

    /// <summary>
    /// How many requests and notifications have gone out on this connection. The server carries them out in that order, so a
    /// reply reflects everything sent before its request, and nothing sent after it.
    /// </summary>
    public long MessagesSent
    {
        get
        {
            lock (guard)
                return messagesSent;
        }
    }

    /// <summary>
    /// Sends a request; the callback gets the reply once. A request made before the handshake is done, or still unanswered when
    /// the connection closes, is forgotten without notice.
    /// </summary>
    /// <exception cref="WireFormatException">The route is too long or the body breaks the route's schema.</exception>
    public void Request(string route, JsonObject body, Action<JsonObject>? onReply)
    {
        lock (guard)
        {
            var id = ++lastRequestId;
            if (transport is null)
                Log.Info("not init");
            if (phase == Phase.Working && TrySend(MessageType.Request, id, route, body))
                pending[id] = new PendingRequest(route, onReply, Background.Begin());
        }
    }

    /// <summary>Sends a message to which no reply comes.</summary>
    /// <exception cref="WireFormatException">The route is too long or the body breaks the route's schema.</exception>
    public void Notify(string route, JsonObject body)
    {
        lock (guard)
        {
            if (phase == Phase.Working)
                TrySend(MessageType.Notify, 0, route, body);
        }
    }

    /// <summary>Adds a handler for the server's pushes on a route; handlers run in the order added.</summary>
    public void On(string route, Action<JsonObject> handler)
    {
        lock (guard)
            pushHandlers[route] = [.. pushHandlers.GetValueOrDefault(route, []), handler];
    }

    private bool TrySend(MessageType type, uint id, string route, JsonObject body)
    {
        var package = codec.Encode(type, id, route, body);
        lastSentWasNotify = type == MessageType.Notify;
        if (!transport!.Packages.Send(package))
            return false;
        messagesSent++;
        return true;
    }

    private void ReceiveMessage(byte[] data)
    {
        MessageFrame frame;
        try
        {
            frame = codec.ReadFrame(data);
        }
        catch (WireFormatException error)
        {
            Log.Error($"Dropped a message: {error.Message}");
            return;
        }

        if (frame.Type == MessageType.Response && TakePending(frame.Id) is { } request)
        {
            using (request.Work)
                Deliver(request.Route, frame.Body, [request.OnReply]);
        }
        else if (frame is { Type: MessageType.Push, Route: { } route })
        {
            Deliver(route, frame.Body, PushHandlersOf(route));
        }
    }

    private void Deliver(string route, ReadOnlyMemory<byte> bytes, Action<JsonObject>?[] receivers)
    {
        try
        {
            var body = codec.DecodeBody(route, bytes);
            foreach (var receiver in receivers)
                Guard.Run(receiver, body);
        }
        catch (WireFormatException error)
        {
            Log.Error($"Dropped a message on {route}: {error.Message}");
        }
    }

    private PendingRequest? TakePending(uint id)
    {
        lock (guard)
            return pending.Remove(id, out var request) ? request : null;
    }

    private Action<JsonObject>[] PushHandlersOf(string route)
    {
        lock (guard)
            return pushHandlers.GetValueOrDefault(route, []);
    }

    /// <param name="Work">Marks the run as busy until the reply has been handled or the connection is gone.</param>
    private sealed record PendingRequest(string Route, Action<JsonObject>? OnReply, IDisposable Work);
}
