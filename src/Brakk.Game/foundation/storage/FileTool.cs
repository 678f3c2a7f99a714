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
    /// Replaces the file in one step, so that a crash leaves either the old text or the new. A failure is logged.
    /// </summary>
    public static void createORwriteFile(string fileName, string info)
    {
        try
        {
            DataFolder.Replace(RootPath + fileName, info);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error(error.Message);
        }
    }

    /// <summary>The file's text, or null (logged) when it cannot be read.</summary>
    public static string? ReadFile(string fileName)
    {
        try
        {
            return File.ReadAllText(RootPath + fileName);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error(error.Message);
            return null;
        }
    }

    public static bool IsFileExists(string fileName) => File.Exists(RootPath + fileName);

    public static void DelectFile(string fileName)
    {
        if (IsFileExists(fileName))
            File.Delete(RootPath + fileName);
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
