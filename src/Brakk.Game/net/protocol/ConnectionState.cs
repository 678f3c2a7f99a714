/*
 * Tells ProtocolClient's listeners how connecting went; Closed follows only an opened transport.
 */
namespace Brakk.Game;

public enum ConnectionState
{
    Closed = 0,
    Connecting = 1,
    Connected = 2,
    Disconnected = 3,
    Timeout = 4,
    Error = 5,
}
