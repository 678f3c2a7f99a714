namespace Brakk.Server;

/// <summary>The database cannot grow or be written, a full disk most often; the transaction that met it is undone.</summary>
internal sealed class StorageFullException(Exception cause)
    : IOException($"The server's disk is full or cannot be written ({cause.Message.TrimEnd('.')})", cause)
{
    /// <summary>What a client is told, with <see cref="ReplyCode.StorageFull"/>.</summary>
    public const string Answer = "The server's disk is full, so nothing of the request was stored.";
}
