namespace Brakk.Server;

/// <summary>What the server knows of one connection.</summary>
internal sealed class Session
{
    /// <summary>Null until a login, and after a logout.</summary>
    public string? AccountId { get; set; }

    /// <summary>Whether the handshake showed the key of the game that hosts the server, whose requests go first.</summary>
    public bool IsHost { get; set; }

    /// <summary>Kept out of the next draw, so that nobody meets the same opponent twice running.</summary>
    public string? LastOpponentId { get; set; }
}
