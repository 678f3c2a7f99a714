namespace Brakk.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    // The id is the key to the player's account, so it is kept twice: one damaged file must not lose the account.
    private static readonly string[] IdFiles = ["device-id", "device-id.spare"];
    private static readonly PerRun<string> StoredId = new(() => World.Current.Outside.DeviceId ?? LoadOrMakeId());

    /// <summary>Made once for a data folder and never changed.</summary>
    /// <exception cref="UnwritableFileException">Neither file holds the id, and neither can be written.</exception>
    public static string Id => StoredId.Value;

    /// <summary>See <see cref="Outside.Locale"/>.</summary>
    public static string? Locale => World.Current.Outside.Locale;

    public static string Name => $"{System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier} desktop";

    /// <summary>The game asks that the screen never dim by itself; the window reads this.</summary>
    public static PerRun<bool> KeepsScreenAwake { get; } = new();

    /// <summary>A file that cannot be mended is borne while the other one holds the id.</summary>
    private static string LoadOrMakeId()
    {
        string?[] stored = [.. IdFiles.Select(ReadId)];
#pragma warning disable RS0030 // The id keys an account, so it must differ between machines that run on the same seed.
        string id = stored.FirstOrDefault(text => text != null) ?? Guid.NewGuid().ToString("N");
#pragma warning restore RS0030
        List<UnwritableFileException> failures = [];
        for (int i = 0; i < IdFiles.Length; i++)
        {
            try
            {
                if (stored[i] != id)
                    DataFolder.Replace(DataFolder.PathOf(IdFiles[i]), id, ownerOnly: true);
            }
            catch (UnwritableFileException problem)
            {
                failures.Add(problem);
            }
        }

        if (failures.Count == IdFiles.Length)
            throw failures[0];
        failures.ForEach(problem => Log.Warning($"The device id is kept in one file only: {problem.Message}"));
        return id;
    }

    private static string? ReadId(string name)
    {
        string path = DataFolder.PathOf(name);
        return File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out Guid id) ? id.ToString("N") : null;
    }
}
