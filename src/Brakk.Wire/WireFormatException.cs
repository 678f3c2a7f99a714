namespace Brakk.Wire;

/// <summary>Bytes that cannot be read as the protocol demands, or a message that cannot be written in it.</summary>
public sealed class WireFormatException(string message, Exception? cause = null) : Exception(message, cause);
