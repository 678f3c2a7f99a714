using System.Text.Json.Nodes;

namespace Brakk.Wire;

/// <summary>The 16-bit codes that stand in for route texts, in both directions.</summary>
public sealed class RouteDictionary
{
    private readonly Dictionary<string, ushort> codes = [];
    private readonly Dictionary<ushort, string> routes = [];

    /// <param name="dict">Route text to code, as the handshake declares it; null for none.</param>
    public RouteDictionary(JsonObject? dict = null)
    {
        foreach (var (route, value) in dict ?? [])
        {
            var code = unchecked((ushort)JsonScalar.ToNumber<long>(value, route));
            codes[route] = code;
            routes[code] = route;
        }
    }

    public bool TryGetCode(string route, out ushort code) => codes.TryGetValue(route, out code);

    public string? RouteOf(ushort code) => routes.GetValueOrDefault(code);
}
