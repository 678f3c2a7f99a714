namespace Brakk.Desktop;

/// <summary>The command line cannot be followed; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);
