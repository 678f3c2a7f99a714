namespace Brakk.Desktop;

/// <summary>Holds a data folder, so that no second copy of the game writes into it. The system frees it if the process dies.</summary>
public sealed class DataFolderClaim : IDisposable
{
    private readonly FileStream lockFile;

    private DataFolderClaim(FileStream lockFile) => this.lockFile = lockFile;

    /// <exception cref="StartException">The folder cannot be written, or is held.</exception>
    public static DataFolderClaim Take(string folder)
    {
        string path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"the data folder {folder} cannot be written ({problem.Message})");
        }

        try
        {
            return new DataFolderClaim(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception problem) when (problem is UnauthorizedAccessException || (problem is IOException && Directory.Exists(path)))
        {
            throw StartException.Unwritable(path, problem);
        }
        catch (IOException)
        {
            throw new StartException($"another running copy holds the data folder {folder}; close it, or name another with --data");
        }
    }

    public void Dispose() => lockFile.Dispose();
}
