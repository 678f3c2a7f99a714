namespace Brakk.Game;

/// <summary>Calls into the host that the game survives without.</summary>
public static class HostCall
{
    /// <summary>False, with the reason logged as an error, when there is no host or it has no such method.</summary>
    public static bool Try(string method, params object[] arguments) => Try(reason => reason, method, arguments);

    /// <param name="describe">Makes the log line from the reason of a failure.</param>
    public static bool Try(Func<string, string> describe, string method, params object[] arguments)
    {
        try
        {
            Host.Call(method, arguments);
            return true;
        }
        catch (Exception error)
        {
            Log.Error(describe(error.Message));
            return false;
        }
    }
}
