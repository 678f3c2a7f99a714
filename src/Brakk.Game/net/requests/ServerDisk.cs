using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>
/// Whether the server has lately refused to store for want of room on its disk. While it has, the game tells the player as it
/// does of its own files, and <see cref="Retry"/> sends the whole profile again until it is stored. What the server confirmed
/// before stays stored; what it refused stays in the game's memory. Any thread.
/// </summary>
public static class ServerDisk
{
    private static readonly PerRun<State> Run = new(() => new State());

    public static bool IsFull => Run.Value.IsFull;

    /// <summary>
    /// Looks at every reply, in the order in which they arrive: a refusal for want of room marks the disk as full, and a whole
    /// save that is stored marks it as taking writes again.
    /// </summary>
    public static void Note(string route, JsonObject reply)
    {
        State state = Run.Value;
        if (reply.Code() == Reply.StorageFull && !state.IsFull)
        {
            state.IsFull = true;
            Log.Warning($"{reply.Reason()} The game keeps what it has and tries again.");
        }
        else if (reply.IsSuccess() && route == PlayerDataNetClient.SaveAllRoute && state.IsFull)
        {
            state.IsFull = false;
            Log.Info("The server stores again");
        }
    }

    /// <summary>
    /// Main thread. Sends the whole profile again, unless the last try is still on its way on this connection, or no login has
    /// finished on it: a try would wait for one, and one more would be made for every new connection.
    /// </summary>
    public static void Retry()
    {
        State state = Run.Value;
        if (!state.IsFull)
            return;
        ProtocolClient? connection = NetworkClient.Instance.protocolClient;
        if (!NetworkClient.Instance.isConnect || connection is null || state.TryingOn == connection)
            return;
        if (!ProfileSections.AreHeld(PlayerData.Instance.playerData))
            return;
        state.TryingOn = connection;
        // A method of the state, not a lambda: a lambda's captured state would be allocated on every call, sending or not.
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet(state.Settle, state.Settle);
    }

    private sealed class State
    {
        private volatile bool isFull;

        public bool IsFull
        {
            get => isFull;
            set => isFull = value;
        }

        /// <summary>The connection that carries the retry still unanswered; main thread only.</summary>
        public ProtocolClient? TryingOn { get; set; }

        /// <summary>The retry has been answered, stored or not.</summary>
        public void Settle() => TryingOn = null;
    }
}
