using System.Text;

namespace Brakk.Engine;

/// <summary>
/// Files of the data folder whose last write failed, a full disk most often. What each was to hold stays here, in memory, and
/// is what a read of it gives, until a later write or <see cref="Retry"/> puts it on disk. Any thread.
/// </summary>
public static class UnsavedFiles
{
    private static readonly PerRun<Dictionary<string, Draft>> Drafts = new(() => []);

    /// <summary>Some file of the run holds less than the run has given it.</summary>
    public static bool Any => Locked(drafts => drafts.Count > 0);

    public static bool Holds(string path) => Locked(drafts => drafts.ContainsKey(path));

    /// <summary>The text that the file is to hold, or null when it holds what it was last given.</summary>
    public static string? TextOf(string path) =>
        Locked(drafts => drafts.TryGetValue(path, out Draft draft) ? Encoding.UTF8.GetString(draft.Bytes) : null);

    /// <summary>
    /// Replaces the file by one rename. If that fails, the text is kept for <see cref="Retry"/>, and the first failure of a
    /// file is logged as an error; nothing is thrown.
    /// </summary>
    /// <returns>Whether the file holds the text now.</returns>
    public static bool Write(string path, string text, bool ownerOnly = false) =>
        Locked(drafts => Put(drafts, path, new Draft(Encoding.UTF8.GetBytes(text), ownerOnly)));

    /// <summary>The file is deleted: nothing is to be written to it any more.</summary>
    public static void Forget(string path) => Locked(drafts => drafts.Remove(path));

    /// <summary>Writes again each file that could not be written.</summary>
    /// <returns>Whether every file holds what it was given.</returns>
    public static bool Retry() => Locked(drafts =>
    {
        foreach ((string path, Draft draft) in drafts.ToArray())
            Put(drafts, path, draft);
        return drafts.Count == 0;
    });

    private static bool Put(Dictionary<string, Draft> drafts, string path, Draft draft)
    {
        try
        {
            DataFolder.Replace(path, draft.Bytes, draft.OwnerOnly);
            if (drafts.Remove(path))
                Log.Info($"{path} is written at last");
            return true;
        }
        catch (UnwritableFileException problem)
        {
            if (!drafts.ContainsKey(path))
                Log.Error($"{problem.Message}; what it is to hold is kept in memory until it can be written");
            drafts[path] = draft;
            return false;
        }
    }

    private static TResult Locked<TResult>(Func<Dictionary<string, Draft>, TResult> work)
    {
        Dictionary<string, Draft> drafts = Drafts.Value;
        lock (drafts)
            return work(drafts);
    }

    private readonly record struct Draft(byte[] Bytes, bool OwnerOnly);
}
