/*
 * The values fit the three type bits of MessageCodec's flag byte.
 */
namespace Brakk.Wire;

public enum MessageType
{
    Request = 0,
    Notify = 1,
    Response = 2,
    Push = 3,
}
