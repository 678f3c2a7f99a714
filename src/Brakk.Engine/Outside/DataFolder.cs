using System.Text;

namespace Brakk.Engine;

/// <summary>The folder that holds all that the run stores.</summary>
public static class DataFolder
{
    public static string Root => World.Current.Outside.DataFolder;

    public static string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The bytes free on the disk that holds the path's folder; as many as can be when the system cannot tell.</summary>
    public static long FreeBytes(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace;
        }
        catch (Exception problem) when (problem is ArgumentException or IOException or UnauthorizedAccessException)
        {
            // A share that is no drive, say: the write itself will tell whether there is room.
            return long.MaxValue;
        }
    }

    /// <exception cref="IOException">The disk that is to hold the path has less than that free.</exception>
    public static void NeedRoom(string path, long bytes)
    {
        long free = FreeBytes(path);
        if (free < bytes)
            throw new IOException($"{path} needs {bytes} bytes, and its disk has {free} free");
    }

    /// <summary>Writes a whole file as UTF-8 by one rename, so that a crash leaves the old text or the new one.</summary>
    public static void Replace(string path, string text, bool ownerOnly = false) =>
        Replace(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <exception cref="UnwritableFileException">The file is as it was, and no draft is left behind.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        string draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        try
        {
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                File.Delete(draft);
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var file = new FileStream(draft, options))
                file.Write(bytes);
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // A half-written draft on a full disk takes the room that the next try needs.
            DeleteDraft(draft);
            throw new UnwritableFileException(path, problem);
        }
    }

    private static void DeleteDraft(string draft)
    {
        try
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // What cannot be deleted is overwritten by the next try.
        }
    }
}
