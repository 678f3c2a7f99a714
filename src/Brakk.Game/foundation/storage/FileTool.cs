namespace Brakk.Game;

/// <summary>Whole-file text access under the writable root.</summary>
public static class FileTool
{
    private const string DataPathKey = "DataPath";

    /// <summary>The data folder with a closing slash. The first one seen is remembered for a run that is given none.</summary>
    public static string RootPath
    {
        get
        {
            string folder = DataFolder.Root;
            string remembered = Preferences.GetString(DataPathKey, "");
            if (folder.Length == 0)
            {
                Log.Info("The persistent data folder is empty.");
                return remembered + "/";
            }

            if (remembered.Length == 0)
                Preferences.SetString(DataPathKey, folder);

            return folder + "/";
        }
    }

    /// <summary>
    /// Replaces the file in one step, so that a crash leaves either the old text or the new. What cannot be written is kept in
    /// memory and written again later (<see cref="UnsavedFiles"/>), and reads give it meanwhile.
    /// </summary>
    /// <returns>Whether the file holds the text now.</returns>
    public static bool createORwriteFile(string fileName, string info) => UnsavedFiles.Write(RootPath + fileName, info);

    /// <summary>The file's text, or null (logged) when it cannot be read.</summary>
    public static string? ReadFile(string fileName)
    {
        try
        {
            string path = RootPath + fileName;
            return UnsavedFiles.TextOf(path) ?? File.ReadAllText(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error(error.Message);
            return null;
        }
    }

    public static bool IsFileExists(string fileName) => File.Exists(RootPath + fileName) || UnsavedFiles.Holds(RootPath + fileName);

    public static void DelectFile(string fileName)
    {
        UnsavedFiles.Forget(RootPath + fileName);
        if (File.Exists(RootPath + fileName))
            File.Delete(RootPath + fileName);
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
