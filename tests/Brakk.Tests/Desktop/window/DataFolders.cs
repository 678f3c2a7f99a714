namespace Brakk.Tests;

/// <summary>Carries a data folder between the real process and a headless game.</summary>
internal static class DataFolders
{
    /// <summary>A headless game, before its first frame, on a copy of the folder.</summary>
    public static TestGame Open(string folder)
    {
        var game = TestGame.Start();
        game.Restart(() =>
        {
            Directory.Delete(game.DataFolder, recursive: true);
            Copy(folder, game.DataFolder);
        });
        return game;
    }

    public static PlayerDataParam StoredProfile(string folder)
    {
        using TestGame game = Open(folder);
        return game.StoredProfile();
    }

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
