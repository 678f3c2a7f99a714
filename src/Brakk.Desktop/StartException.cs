namespace Brakk.Desktop;

/// <summary>The game cannot start on this machine as it is; the message tells the player why, in one line.</summary>
public sealed class StartException(string message) : Exception(message)
{
    public static StartException Unwritable(string path, Exception cause) => new(new UnwritableFileException(path, cause).Message);
}
