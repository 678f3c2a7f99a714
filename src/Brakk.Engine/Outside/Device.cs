namespace Brakk.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    // The id is the key to the player's account, so it is kept twice: one damaged file must not lose the account.
    private static readonly string[] IdFiles = ["device-id", "device-id.spare"];
    private static readonly PerRun<string> StoredId = new(() => World.Current.Outside.DeviceId ?? LoadOrMakeId());

    /// <summary>Made once for a data folder and never changed.</summary>
    public static string Id => StoredId.Value;

    public static string Name => $"{System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier} desktop";

    /// <summary>The game asks that the screen never dim by itself; the window reads this.</summary>
    public static PerRun<bool> KeepsScreenAwake { get; } = new();

    private static string LoadOrMakeId()
    {
        string?[] stored = [.. IdFiles.Select(ReadId)];
        string id = stored.FirstOrDefault(text => text != null) ?? Guid.NewGuid().ToString("N");
        for (int i = 0; i < IdFiles.Length; i++)
        {
            if (stored[i] != id)
                DataFolder.Replace(DataFolder.PathOf(IdFiles[i]), id, ownerOnly: true);
        }

        return id;
    }

    private static string? ReadId(string name)
    {
        string path = DataFolder.PathOf(name);
        return File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out Guid id) ? id.ToString("N") : null;
    }
}
