namespace Brakk.Server;

/// <summary>
/// Holds a server's data folder, so that no second server stores into the same database. The system lets go of it when the
/// process ends, however it ends, so a killed server leaves nothing that keeps the next one out.
/// </summary>
internal sealed class FolderClaim : IDisposable
{
    public const string FileName = "server.lock";

    private readonly FileStream lockFile;

    private FolderClaim(FileStream lockFile) => this.lockFile = lockFile;

    /// <exception cref="FolderInUseException">Another server, in this process or another, holds the folder.</exception>
    /// <exception cref="IOException">The lock file cannot be made; the message names it.</exception>
    public static FolderClaim Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new FolderClaim(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException problem) when (IsHeld(problem))
        {
            throw new FolderInUseException(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            string reason = Directory.Exists(path) ? "a folder stands in its place" : problem.Message;
            throw new IOException($"{path} cannot be written ({reason})", problem);
        }
    }

    public void Dispose() => lockFile.Dispose();

    // The lock is taken as the file opens. Where it is held, Linux and macOS answer that the call would block (EWOULDBLOCK),
    // Windows that the file is shared.
    private static bool IsHeld(IOException problem) =>
        problem.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
