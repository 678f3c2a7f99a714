namespace Brakk.Game;

/// <summary>
/// Hands analytics events to the host. Parameters are keys and values in turn. A failure is logged, never thrown.
/// </summary>
public static class CollectInfoEvent
{
    private static readonly PerRun<bool> IsOn = new(() => true);

    /// <summary>Whether events other than advert slots reach the host.</summary>
    public static bool Is_Tavrel_Event
    {
        get => IsOn.Value;
        set => IsOn.Value = value;
    }

    /// <summary>The host needs no preparation for events.</summary>
    public static void Init()
    {
    }

    public static void SendEvent(EventType eventType, params string[]? event_params) =>
        SendEvent(eventType.ToString(), event_params);

    /// <summary>The count is joined to the name: "Gift105".</summary>
    public static void SendEventWithCount(EventType eventType, string count, params string[]? event_params) =>
        SendEvent(eventType + count, event_params);

    public static void SendEvent(string eventName, params string[]? event_params)
    {
        event_params ??= [];
        if (event_params.Length % 2 != 0)
            Log.Error($"The event {eventName} has no value for its key {event_params[^1]}.");
        else if (Is_Tavrel_Event)
            Send(eventName, string.Join('|', event_params.Chunk(2).Select(pair => $"{pair[0]}-{pair[1]}")));
    }

    public static void SendAdvertisement(AdType eventType) => Send(nameof(EventType.Advertisement), eventType.ToString());

    private static void Send(string name, string payload)
    {
        try
        {
            Host.Call("SendEvent", name, payload);
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
        }
    }
}
