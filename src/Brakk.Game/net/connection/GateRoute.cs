using System.Security.Cryptography;
using System.Text;

namespace Brakk.Game;

/// <summary>
/// What the game tells the gate in the uid's place. The gate speaks plain TCP, and the uid is the player's password, so the gate
/// is given a digest of it: the same for a player every time, so that a gate may spread players over its connectors by it, and
/// of no use to log in with.
/// </summary>
public static class GateRoute
{
    public static string Of(string uid) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"brakk gate route\n{uid}")));
}
