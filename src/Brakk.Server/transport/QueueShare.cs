namespace Brakk.Server;

/// <summary>
/// One connection's part of the <see cref="QueueBudget"/>: the bytes that it has read and not yet carried out, and the replies
/// that wait to be written.
/// </summary>
internal sealed class QueueShare(QueueBudget budget, Action overdrawn, Func<bool> isHost) : IDisposable
{
    private volatile bool isOverdrawn;

    /// <summary>What has been read and not yet carried out; kept by the budget, under its lock.</summary>
    public long Held { get; set; }

    /// <summary>What waits to be written; kept by the budget, under its lock.</summary>
    public long Unsent { get; set; }

    /// <summary>Whether the connection is the game's that hosts the server, which the bound for all closes last.</summary>
    public bool IsHost => isHost();

    /// <summary>Whether the connection went beyond a limit or gave way; what it still has queued is to be dropped.</summary>
    public bool IsOverdrawn
    {
        get => isOverdrawn;
        set => isOverdrawn = value;
    }

    /// <summary>Marks the connection as closed at once; what it holds no longer counts.</summary>
    public void Forfeit() => budget.Forfeit(this);

    /// <returns>False when the connection is overdrawn, and so is being closed.</returns>
    public bool Take(int bytes) => budget.Take(this, bytes);

    /// <summary>Gives back what a package cost once it has been carried out.</summary>
    public void Give(int bytes) => budget.Give(this, bytes);

    /// <returns>False when the connection is overdrawn, and so is being closed.</returns>
    public bool TakeReply(int bytes) => budget.TakeReply(this, bytes);

    /// <summary>Gives back what a reply cost once it has been written.</summary>
    public void GiveReply(int bytes) => budget.GiveReply(this, bytes);

    public void Dispose() => budget.Close(this);

    internal void Overdraw() => overdrawn();
}
