namespace Brakk.Engine;

/// <summary>A file of the data folder could not be written. The message names the file and the reason, in one line.</summary>
public sealed class UnwritableFileException(string path, Exception cause)
    : IOException($"{path} cannot be written ({Reason(path, cause)})", cause)
{
    private static string Reason(string path, Exception cause) =>
        Directory.Exists(path) ? "a folder stands in its place" : cause.Message;
}
