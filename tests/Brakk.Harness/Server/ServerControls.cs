using System.Net;
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>
/// What a test can do to a running server that was started with WithControls; none of it can be
/// reached over a socket. A route is named in full or by its last word ("saveAllPlayerData").
/// </summary>
public sealed class ServerControls
{
    private readonly LocalServer server;
    private readonly ServerWorld world;
    private readonly Faults faults;
    private readonly Service gate, connector;

    internal ServerControls(LocalServer server)
    {
        this.server = server;
        world = server.World;
        faults = server.Hooks as Faults
            ?? throw new InvalidOperationException("The server was started without controls: start it with options.WithControls().");
        gate = server.Gate;
        connector = server.Connector;
    }

    public int MinVersionCode
    {
        get => InWorld(() => world.MinVersionCode);
        set => InWorld(() => world.MinVersionCode = value);
    }

    public bool IsActivityOpen
    {
        get => InWorld(() => world.IsActivityOpen);
        set => InWorld(() => world.IsActivityOpen = value);
    }

    /// <summary>
    /// While set, the database behaves as on a full disk: a request that would store anything fails and is undone, one that
    /// only reads goes through.
    /// </summary>
    public bool IsDiskFull
    {
        get => InWorld(() => faults.ActsFull);
        set => InWorld(() => faults.ActsFull = value);
    }

    /// <summary>While set, requests are carried out but nothing at all is sent, not even a heartbeat.</summary>
    public bool IsSilent
    {
        get => faults.IsSilent;
        set => faults.IsSilent = value;
    }

    /// <summary>The full names of the connector's routes.</summary>
    public IReadOnlyList<string> Routes => [.. connector.Router.Routes];

    /// <summary>The rows that the server's queries have handed back since it started.</summary>
    public long RowsRead => InWorld(() => faults.RowsRead);

    /// <summary>The statements that the server has run since it started.</summary>
    public long Statements => InWorld(() => faults.Statements);

    /// <summary>The ids of all accounts, oldest first.</summary>
    public IReadOnlyList<string> AccountIds => InWorld(world.Accounts.AllIds);

    /// <summary>The ids of the accounts that are logged in now.</summary>
    public IReadOnlyList<string> LoggedIn =>
        [.. connector.Connections.Select(connection => connection.AccountId).OfType<string>()];

    /// <summary>Answers the route with this code and stores nothing.</summary>
    public RouteFault Refuse(string route, int code = ReplyCode.Failed, string message = "Refused.") =>
        Answer(route, Router.Refusal(code, message));

    /// <summary>Answers the route with exactly this reply and stores nothing.</summary>
    public RouteFault Answer(string route, JsonObject reply) => Break(route, RouteFault.Kind.FixedReply, reply.ToJsonString());

    /// <summary>
    /// Holds a request of the route, and so all later ones of its connection, until the fault is disposed. If the connection
    /// closes first, they are lost as if they had never arrived.
    /// </summary>
    public RouteFault Stall(string route) => Break(route, RouteFault.Kind.Stall);

    /// <summary>
    /// Takes the world's turn and keeps it until the hold is disposed, as a long request would: each connection's next request
    /// then waits under way, and the rest in its queue.
    /// </summary>
    public RouteFault HoldWorld()
    {
        var hold = new RouteFault("", RouteFault.Kind.Stall);
        var taken = new TaskCompletionSource();
        _ = Task.Run(() => InWorld(() =>
        {
            taken.SetResult();
#pragma warning disable RS0030 // The turn is kept until the test lifts the hold, from its own thread.
            hold.Lifted.Wait();
        }));
        taken.Task.Wait();
#pragma warning restore RS0030
        return hold;
    }

    /// <summary>
    /// Holds all that the server writes to the sockets of gate and connector, a TLS handshake's flight among them, until the
    /// fault is disposed, as a server too busy to answer would. Its hits count the writes that were held.
    /// </summary>
    public RouteFault HoldWrites() => faults.HoldWrites();

    /// <summary>
    /// Holds each new connection of gate and connector before it reads anything, until the fault is disposed, as a server that has
    /// no time for its callers would. Its hits count the connections held.
    /// </summary>
    public RouteFault HoldStarts() => faults.HoldStarts();

    /// <summary>The bytes that the system holds unread for a held connection from the client at that end point.</summary>
    public int Unread(EndPoint client) => faults.Unread(client);

    /// <summary>
    /// Whether the server waits on the client that calls from this end point, owing it nothing; false too when it keeps no such
    /// connection.
    /// </summary>
    public bool WaitsOn(EndPoint client) =>
        gate.Connections.Concat(connector.Connections).Any(connection => client.Equals(connection.Peer)
            && connection.IsAwaited(out _) && !connection.HasOwedBytes());

    /// <summary>Whether gate or connector keeps a connection from this end point.</summary>
    public bool Keeps(EndPoint client) =>
        gate.Connections.Concat(connector.Connections).Any(connection => client.Equals(connection.Peer));

    /// <summary>Requests of the route are neither carried out nor answered; later ones go on.</summary>
    public RouteFault LoseRequests(string route) => Break(route, RouteFault.Kind.LoseRequest);

    /// <summary>Requests of the route are carried out but not answered.</summary>
    public RouteFault LoseReplies(string route) => Break(route, RouteFault.Kind.LoseReply);

    /// <summary>How many requests of the route have been carried out or refused.</summary>
    public int TimesHandled(string route) => faults.TimesHandled(Resolve(route));

    /// <summary>How many requests of the route have found the world taken and waited in line for their turn.</summary>
    public int TimesWaited(string route) => faults.TimesWaited(Resolve(route));

    /// <summary>
    /// The connector's accepts fail with these in turn, as when the system has no room for a connection. The listener waits in
    /// an accept already, so the first of them is met by the accept after the next connection.
    /// </summary>
    public void FailAccepts(params Exception[] failures) => faults.FailAccepts(connector.Port, failures);

    /// <summary>The bytes that all connections together have read and not yet carried out.</summary>
    public long QueuedBytes => gate.Queues.Held;

    /// <summary>The connections that gate and connector keep open, handshakes under way included.</summary>
    public int OpenConnections => gate.Connections.Length + connector.Connections.Length;

    /// <summary>Closes every connection without a word. Requests that have already arrived are carried out first.</summary>
    public void DropConnections()
    {
        gate.CloseConnections();
        connector.CloseConnections();
    }

    /// <summary>Closes the connector's connections with a kick package.</summary>
    public void Kick() => connector.CloseConnections(kick: true);

    /// <summary>Takes gate and connector down, with their connections. The web port stays up.</summary>
    public void StopListening() => server.StopListening();

    /// <summary>Brings gate and connector back on the ports they had.</summary>
    public void StartListening() => server.StartListening();

    /// <summary>The id of the uid's account, which is registered now, as the game would, if there is none.</summary>
    public string Register(string uid) =>
        InWorld(() => world.Accounts.FindByUid(uid) ?? UserRoutes.CreateAccount(world, uid, uid, zoneId: "")).Id;

    /// <summary>The connector's reply to a request of that account, without a socket and whatever faults are set.</summary>
    public JsonObject Ask(string accountId, string route, JsonObject body) =>
#pragma warning disable RS0030 // The test waits for the world's turn as the host does.
        connector.Router.AnswerAsync(new Session { AccountId = accountId }, Resolve(route), body).Result;
#pragma warning restore RS0030

    /// <summary>A stored section, by one of the names in <see cref="SectionNames"/>.</summary>
    public JsonObject ReadSection(string accountId, string section) =>
        InWorld(() => world.Profiles.Read(accountId, section));

    public void ReplaceSection(string accountId, string section, JsonObject value) => EditSection(accountId, section, stored =>
    {
        stored.Clear();
        foreach ((string key, JsonNode? member) in value)
            stored[key] = member?.DeepClone();
    });

    public void EditSection(string accountId, string section, Action<JsonObject> edit) => InWorld(() =>
    {
        JsonObject value = world.Profiles.Read(accountId, section);
        edit(value);
        world.Profiles.Write(accountId, section, value);
    });

    /// <returns>The mail's id; null when the mailbox is full.</returns>
    public string? PostMail(string accountId, Mail mail) => InWorld(() => world.Mail.Post(accountId, mail));

    /// <summary>Newest first.</summary>
    public IReadOnlyList<Mail> MailOf(string accountId) => InWorld(() => world.Mail.NewestFirst(accountId));

    /// <summary>The payment provider's word of an order, as the host passes it on; returns once it is stored and pushed.</summary>
    public Order TellOfOrder(string accountId, string productName, bool isPaid = true)
    {
#pragma warning disable RS0030 // Tests wait for the world on their own threads; the game and the server never do.
        return server.TellOfOrderAsync(accountId, productName, isPaid).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public IReadOnlyList<Order> UnfinishedOrdersOf(string accountId) => InWorld(() => world.Orders.Unfinished(accountId));

    /// <summary>Waits on the test's thread for the world's turn, as an ordinary caller, and does the work in it.</summary>
    private T InWorld<T>(Func<T> work)
    {
#pragma warning disable RS0030 // Tests wait for the world on their own threads; the game and the server never do.
        return world.TransactAsync(work, first: false).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    private void InWorld(Action work) => InWorld(() =>
    {
        work();
        return true;
    });

    private RouteFault Break(string route, RouteFault.Kind kind, string? reply = null) =>
        faults.Add(new RouteFault(Resolve(route), kind, reply));

    /// <summary>The full name of a route that is given in full or by its last word.</summary>
    private string Resolve(string name) =>
        gate.Router.Routes.Concat(connector.Router.Routes)
            .FirstOrDefault(route => route == name || route.EndsWith($".{name}", StringComparison.Ordinal))
        ?? throw new ArgumentException($"There is no route '{name}'.", nameof(name));
}
