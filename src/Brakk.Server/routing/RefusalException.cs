namespace Brakk.Server;

/// <summary>Ends a request with a code and a "msg", undoing whatever it had stored.</summary>
internal sealed class RefusalException(int code, string message) : Exception(message)
{
    public int Code => code;

    public static RefusalException Malformed(string key) => new(ReplyCode.Malformed, $"'{key}' is missing or not valid.");
}
