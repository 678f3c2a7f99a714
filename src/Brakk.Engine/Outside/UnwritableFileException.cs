namespace Brakk.Engine;

/// <summary>A file of the data folder could not be written. The message names the file and the reason, in one line.</summary>
public sealed class UnwritableFileException(string path, Exception cause)
    : IOException($"{path} cannot be written ({Reason(path, cause)})", cause)
{
    // The errors that say the disk has no room left: ENOSPC and EDQUOT on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL.
    private static readonly int[] FullDiskCodes = [28, 122, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public string FilePath => path;

    /// <summary>The write failed for want of room, not for a fault of the file.</summary>
    public bool IsDiskFull => FullDiskCodes.Contains(InnerException!.HResult);

    private static string Reason(string path, Exception cause) =>
        Directory.Exists(path) ? "a folder stands in its place" : cause.Message;
}
