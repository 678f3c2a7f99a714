namespace Brakk.Wire;

/// <summary>A received message whose header has been read and whose body is still bytes.</summary>
/// <param name="Id">0 for a notify or a push.</param>
/// <param name="Route">Null for a response, and for a route code that is not in the dictionary.</param>
public readonly record struct MessageFrame(MessageType Type, uint Id, string? Route, ReadOnlyMemory<byte> Body);
