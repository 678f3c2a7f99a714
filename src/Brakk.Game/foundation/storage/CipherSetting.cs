using System.Text.Json.Nodes;
using Brakk.Content;

namespace Brakk.Game;

/// <summary>The build's settings of <see cref="DesCode"/>. Another vector makes existing wrapped files unreadable.</summary>
public static class CipherSetting
{
    private static readonly JsonNode Shipped = JsonNode.Parse(BuiltInContent.Text("Data/JSON/CipherSetting")!)!;
    private static readonly byte[] VectorBytes = Convert.FromHexString((string)Shipped[nameof(Vector)]!);

    /// <summary>The 8-character password of the counters that the profile keeps wrapped in memory.</summary>
    public static string ApplicationKey { get; } = (string)Shipped[nameof(ApplicationKey)]!;

    public static ReadOnlySpan<byte> Vector => VectorBytes;
}
