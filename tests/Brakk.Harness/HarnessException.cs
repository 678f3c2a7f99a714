namespace Brakk.Harness;

/// <summary>The game did not do what was expected of it, or logged an error.</summary>
public sealed class HarnessException(string message) : Exception(message);
