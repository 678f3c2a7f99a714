namespace Brakk.Engine;

/// <summary>The application around the game. It answers, if at all, through <see cref="Host.Send"/>.</summary>
public interface IHost
{
    /// <summary>Throws when the host has no such method.</summary>
    void Call(string method, params object[] arguments);
}

/// <summary>Traffic between the game and its <see cref="IHost"/>.</summary>
public static class Host
{
    /// <summary>Calls a method of the host; throws when there is no host or no such method.</summary>
    public static void Call(string method, params object[] arguments) =>
        (World.Current.Outside.Host ?? throw new InvalidOperationException("There is no host application"))
        .Call(method, arguments);

    /// <summary>On the next frame, calls the method of that name with one text on the scene object of that name.</summary>
    public static void Send(string receiver, string method, string text) => World.Current.Post(() =>
    {
        if (Scenes.Find(receiver)?.Send(method, text) != true)
            Log.Error($"The host's message {receiver}.{method} found no receiver");
    });
}
