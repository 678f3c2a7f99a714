/*
 * Tells packages apart by one byte; MessageCodec.Encode produces Data.
 */
namespace Brakk.Wire;

public enum PackageType : byte
{
    Handshake = 1,
    HandshakeAck = 2,
    Heartbeat = 3,
    Data = 4,
    Kick = 5,
}
