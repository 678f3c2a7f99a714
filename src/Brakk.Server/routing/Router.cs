namespace Brakk.Server;

/// <summary>
/// The routes of one listener. Each request runs in a transaction of its own and always gets a reply with a "code".
/// </summary>
internal sealed class Router(ServerWorld world, Action<string> report)
{
    private readonly Dictionary<string, (Func<Request, JsonObject> Handle, bool NeedsLogin, bool TakesTurn)> routes = [];

    public IEnumerable<string> Routes => routes.Keys;

    public bool Knows(string route) => routes.ContainsKey(route);

    public static JsonObject Refusal(int code, string message) => new() { ["code"] = code, ["msg"] = message };

    public void Add(string route, Func<Request, JsonObject> handle) => routes.Add(route, (handle, true, true));

    /// <summary>Adds a route whose reply is the bare code.</summary>
    public void AddCommand(string route, Action<Request> handle) => Add(route, request =>
    {
        handle(request);
        return [];
    });

    /// <summary>Adds a route that needs no login.</summary>
    public void AddOpen(string route, Func<Request, JsonObject> handle) => routes.Add(route, (handle, false, true));

    /// <summary>
    /// Adds a route that needs no login and touches nothing of the world: it is answered at once, waiting behind no request of
    /// anyone's, so that a caller need not show who it is to be answered first.
    /// </summary>
    public void AddFixed(string route, Func<Request, JsonObject> answer) => routes.Add(route, (answer, false, false));

    /// <param name="session">The connection's state.</param>
    /// <param name="route">The route asked for.</param>
    /// <param name="body">Null when it could not be decoded.</param>
    public async Task<JsonObject> AnswerAsync(Session session, string route, JsonObject? body)
    {
        if (!routes.TryGetValue(route, out var entry))
            return Refusal(ReplyCode.NotFound, "There is no such route.");
        if (entry.NeedsLogin && session.AccountId == null)
            return Refusal(ReplyCode.NotLoggedIn, "Log in first.");
        if (body == null)
            return Refusal(ReplyCode.Malformed, "The body cannot be read.");

        try
        {
            JsonObject reply = entry.TakesTurn
                ? await world.TransactAsync(() => entry.Handle(new Request(session, body)), session.IsHost)
                : entry.Handle(new Request(session, body));
            reply.TryAdd("code", ReplyCode.Ok);
            return reply;
        }
        catch (RefusalException refusal)
        {
            return Refusal(refusal.Code, refusal.Message);
        }
        catch (StorageFullException)
        {
            // The world has told the operator already.
            return Refusal(ReplyCode.StorageFull, StorageFullException.Answer);
        }
        catch (Exception problem)
        {
            report($"The server failed on {route}: {problem}");
            return Refusal(ReplyCode.Failed, "The server could not carry out the request.");
        }
    }
}
