namespace Brakk.Server;

/// <summary>
/// All that the routes work on. It is touched by one caller at a time, through <see cref="TransactAsync{T}"/>.
/// </summary>
internal sealed class ServerWorld : IDisposable
{
    private readonly TurnQueue turns = new();
    private readonly Database database;
    private readonly Action<string> report;
    private bool isFull;
    private ShipLoad load;

    public ServerWorld(Database database, ServerOptions options)
    {
        this.database = database;
        report = options.Report;
        Clock = new ServerClock(options.Time, options.TimeZone ?? options.Time.LocalTimeZone);
        Accounts = new AccountStore(database);
        Profiles = new ProfileStore(database);
        Mail = new MailStore(database, Clock);
        MailKeys = new MailKeyStore(database);
        Offers = new OfferStore(database);
        Islands = new IslandStore(database);
        Fights = new FightStore(database);
        Orders = new OrderStore(database);
        Events = new EventStore(database, Clock);
        Claims = new ClaimStore(database);
        Players = new PlayerDirectory(Accounts, Profiles, new AccountIndex(database, Profiles), () => Load);
#pragma warning disable RS0030 // Without a seed, the server's opponents are meant to differ from run to run.
        Matchmaker = new Matchmaker(Players, options.Seed is int seed ? new Random(seed) : new Random());
#pragma warning restore RS0030
        MailLanguage = options.MailLanguage;
        load = options.Load ?? ShipLoad.Shipped;
    }

    public ServerClock Clock { get; }
    public AccountStore Accounts { get; }
    public ProfileStore Profiles { get; }
    public MailStore Mail { get; }
    public MailKeyStore MailKeys { get; }
    public OfferStore Offers { get; }
    public IslandStore Islands { get; }
    public FightStore Fights { get; }
    public OrderStore Orders { get; }
    public EventStore Events { get; }
    public ClaimStore Claims { get; }
    public PlayerDirectory Players { get; }
    public Matchmaker Matchmaker { get; }
    public string MailLanguage { get; }
    public int MinVersionCode { get; set; }
    public bool IsActivityOpen { get; set; } = true;

    /// <summary>The rule by which a player's ship is judged; may be read and changed from any thread.</summary>
    public ShipLoad Load
    {
        get => Volatile.Read(ref load);
        set => Volatile.Write(ref load, value);
    }

    /// <summary>
    /// What the work stored is committed when this returns, and undone when it throws. Callers take their turns in the order in
    /// which they came, and no thread is held while one waits.
    /// </summary>
    /// <param name="work">What the caller does with the world.</param>
    /// <param name="first">Whether the caller goes before all that do not: the game that hosts the server.</param>
    /// <param name="cancel">Gives up the wait for the turn; once the work has begun, it is carried out.</param>
    /// <exception cref="OperationCanceledException">The turn never came: the wait was given up, or the server stops.</exception>
    /// <exception cref="StorageFullException">The disk takes no more; the operator is told once, until it takes writes again.</exception>
    public async Task<T> TransactAsync<T>(Func<T> work, bool first, CancellationToken cancel = default)
    {
        await turns.EnterAsync(first, cancel).ConfigureAwait(false);
        return InTurn(work);
    }

    /// <summary>
    /// Cancels all who wait for the world, waits for the one at work, and closes the database; nobody takes the world again.
    /// </summary>
    public void Dispose()
    {
#pragma warning disable RS0030 // Stopping is synchronous for the host; it waits on one piece of work that has already begun.
        turns.CloseAsync().GetAwaiter().GetResult();
#pragma warning restore RS0030
        database.Dispose();
    }

    private T InTurn<T>(Func<T> work)
    {
        try
        {
            T result = database.InTransaction(work, out bool wrote);
            if (wrote && isFull)
            {
                isFull = false;
                report("The server's disk takes writes again.");
            }

            return result;
        }
        catch (StorageFullException problem) when (!isFull)
        {
            isFull = true;
            report($"{problem.Message}. Requests that store anything are refused until it has room.");
            throw;
        }
        finally
        {
            turns.Exit();
        }
    }
}
