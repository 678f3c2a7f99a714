namespace Brakk.Game;

/// <summary>
/// While some file cannot be written, or the server's disk is full, tells the player so over every screen, and writes the files
/// again each second until they can be. It takes no touches: the game goes on meanwhile, and what it keeps waits in memory.
/// </summary>
public sealed class DiskNotice : Component
{
    private const float RetrySeconds = 1;

    public required SceneObject bannerGO;

    protected override void OnCreate()
    {
        bannerGO.Active = UnsavedFiles.Any || ServerDisk.IsFull;
        CallRepeating(Retry, RetrySeconds, RetrySeconds);
    }

    private void Retry()
    {
        ServerDisk.Retry();
        bool filesWait = UnsavedFiles.Any && !UnsavedFiles.Retry();
        bannerGO.Active = filesWait || ServerDisk.IsFull;
    }
}
