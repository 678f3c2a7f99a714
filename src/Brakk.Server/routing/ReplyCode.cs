namespace Brakk.Server;

internal static class ReplyCode
{
    public const int Ok = 200;
    public const int AlreadyRegistered = 201;
    public const int Malformed = 400;
    public const int NotLoggedIn = 401;
    public const int NotFound = 404;
    public const int Conflict = 409;
    public const int Failed = 500;

    /// <summary>Nothing was stored because the server's disk is full; the same request may succeed later.</summary>
    public const int StorageFull = 507;
}
