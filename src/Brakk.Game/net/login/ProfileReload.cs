namespace Brakk.Game;

/// <summary>
/// Every login, also after a reconnect, replaces all the profile's records. Whoever keeps such a record, or something derived
/// from one, subscribes here. Handlers run on the main thread at the end of that login, in the frame of the replacement.
/// </summary>
public static class ProfileReload
{
    private static readonly PerRun<List<Subscription>> Subscriptions = new(() => []);

    /// <summary>For the rest of the run.</summary>
    public static void Subscribe(Action handler) => Subscriptions.Value.Add(new Subscription(null, handler));

    /// <summary>Until <paramref name="owner"/> is destroyed, whether it is active or not.</summary>
    public static void Subscribe(Component owner, Action handler)
    {
        ForgetDestroyed();
        Subscriptions.Value.Add(new Subscription(owner, handler));
    }

    internal static void Announce()
    {
        ForgetDestroyed();
        foreach (var subscription in Subscriptions.Value.ToArray())
            Guard.Run(subscription.Handler);
    }

    private static void ForgetDestroyed() =>
        Subscriptions.Value.RemoveAll(subscription => subscription.Owner is { IsAlive: false });

    private sealed record Subscription(Component? Owner, Action Handler);
}
