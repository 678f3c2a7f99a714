/*
 * Decides whether Transport wraps its socket's stream in TLS before packages flow.
 */
namespace Brakk.Game;

public enum TransportKind
{
    Tcp,
    Tls,
}
