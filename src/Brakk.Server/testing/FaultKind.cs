/*
 * Selects what a RouteFault does to its route until it is disposed.
 */
namespace Brakk.Server;

internal enum FaultKind
{
    FixedReply,
    Stall,
    LoseRequest,
    LoseReply,
}
