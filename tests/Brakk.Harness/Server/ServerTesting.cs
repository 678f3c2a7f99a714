using Brakk.Server;

namespace Brakk.Harness;

/// <summary>Gives tests and tools their controls of a server, which the server that players run is built without.</summary>
public static class ServerTesting
{
    extension(ServerOptions options)
    {
        /// <summary>The same options, for a server whose controls work.</summary>
        public ServerOptions WithControls() => options with { Hooks = static () => new Faults() };
    }

    extension(SeededPlayer player)
    {
        /// <summary>The JSON text that the server hands out for this player at that moment.</summary>
        public string RecordText(TimeProvider time) =>
            player.ToRecord(new ServerClock(time, time.LocalTimeZone)).ToJsonString();
    }

    extension(LocalServer server)
    {
        /// <exception cref="InvalidOperationException">The server was started without controls.</exception>
        public ServerControls Controls => new(server);
    }
}
