namespace Brakk.Game;

/// <summary>The build's settings of <see cref="DesCode"/>. Another vector makes existing wrapped files unreadable.</summary>
public static class CipherSetting
{
    /// <summary>The 8-character password of the counters that the profile keeps wrapped in memory.</summary>
    public const string ApplicationKey = "Kr4k3n!7";

    public static ReadOnlySpan<byte> Vector => [0x42, 0x72, 0x61, 0x6b, 0x6b, 0x13, 0x57, 0x9b];
}
