namespace Brakk.Server;

/// <summary>
/// The routes of one listener. Each request runs in a transaction of its own and always gets a reply with a "code".
/// </summary>
/// <remarks>
/// A route that reads what a request names (a name, a list, a text) reads it first, before the request waits for the world's
/// turn, and hands back only the work for the world: so that however long a request is, it holds the world no longer than its
/// own account's work, and what is too long for its route is refused without the world.
/// </remarks>
internal sealed class Router(ServerWorld world, Action<string> report)
{
    private readonly Dictionary<string, (Func<Request, Func<JsonObject>> Read, bool NeedsLogin, bool TakesTurn)> routes = [];

    public IEnumerable<string> Routes => routes.Keys;

    /// <summary>Null in a server that players run; see <see cref="IServerHooks.NoteWaiting"/>.</summary>
    public IServerHooks? Hooks { get; set; }

    public bool Knows(string route) => routes.ContainsKey(route);

    public static JsonObject Refusal(int code, string message) => new() { ["code"] = code, ["msg"] = message };

    public void Add(string route, Func<Request, JsonObject> handle) => AddRead(route, request => () => handle(request));

    /// <summary>Adds a route whose reply is the bare code.</summary>
    public void AddCommand(string route, Action<Request> handle) => Add(route, request =>
    {
        handle(request);
        return [];
    });

    /// <summary>Adds a route that needs no login.</summary>
    public void AddOpen(string route, Func<Request, JsonObject> handle) =>
        routes.Add(route, (request => () => handle(request), false, true));

    /// <summary>
    /// Adds a route that needs no login and touches nothing of the world: it is answered at once, waiting behind no request of
    /// anyone's, so that a caller need not show who it is to be answered first.
    /// </summary>
    public void AddFixed(string route, Func<Request, JsonObject> answer) => routes.Add(route, (request => () => answer(request), false, false));

    /// <summary>
    /// Adds a route that reads its request before its turn: <paramref name="read"/> checks what the request names, touching
    /// nothing of the world, and returns what is done on the world's turn.
    /// </summary>
    public void AddRead(string route, Func<Request, Func<JsonObject>> read) => routes.Add(route, (read, true, true));

    /// <summary>As <see cref="AddRead"/>, for a route that needs no login.</summary>
    public void AddOpenRead(string route, Func<Request, Func<JsonObject>> read) => routes.Add(route, (read, false, true));

    /// <summary>As <see cref="AddRead"/>, for a route whose reply is the bare code.</summary>
    public void AddReadCommand(string route, Func<Request, Action> read) => AddRead(route, request =>
    {
        Action work = read(request);
        return () =>
        {
            work();
            return [];
        };
    });

    /// <param name="session">The connection's state.</param>
    /// <param name="route">The route asked for.</param>
    /// <param name="body">Null when it could not be decoded.</param>
    /// <param name="cancel">Gives up the wait for the world's turn.</param>
    /// <exception cref="OperationCanceledException">The world's turn never came, and nothing was carried out.</exception>
    public async Task<JsonObject> AnswerAsync(Session session, string route, JsonObject? body, CancellationToken cancel = default)
    {
        if (!routes.TryGetValue(route, out var entry))
            return Refusal(ReplyCode.NotFound, "There is no such route.");
        if (entry.NeedsLogin && session.AccountId == null)
            return Refusal(ReplyCode.NotLoggedIn, "Log in first.");
        if (body == null)
            return Refusal(ReplyCode.Malformed, "The body cannot be read.");

        try
        {
            Func<JsonObject> work = entry.Read(new Request(session, body));
            JsonObject reply;
            if (entry.TakesTurn)
            {
                Task<JsonObject> turn = world.TransactAsync(work, session.IsHost, cancel);
                if (!turn.IsCompleted)
                    Hooks?.NoteWaiting(route);
                reply = await turn;
            }
            else
            {
                reply = work();
            }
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
        catch (Exception problem) when (problem is not OperationCanceledException)
        {
            report($"The server failed on {route}: {problem}");
            return Refusal(ReplyCode.Failed, "The server could not carry out the request.");
        }
    }
}
