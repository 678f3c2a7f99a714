/*
 * Takes bundles from the head of downLoadFileList, alternating between Loom workers and the main
 * thread. Each round ends in a queued step that tells GoOnOrEnd whether to start another download
 * or end the update. A failed bundle keeps its place at the head, so the next round tries it
 * again.
 */
using UpdateLoom = Brakk.Game.BundleHotFix.Loom;

namespace Brakk.Game;

// One bundle at a time: downloaded and unpacked on a worker, then staged and recorded on the main thread.
public sealed partial class UpdateAssetBundle
{
    /// <summary>For the whole run, not for each bundle.</summary>
    private const int MostRetries = 5;

    /// <summary>
    /// Volatile because OnDisable sets it while a worker reads it before each write.
    /// </summary>
    private volatile bool isClose;
    private int downloadFileIndex;
    private int totalFileCount;
    /// <summary>
    /// Counts from 0, so five failures each allow another try and the sixth ends the update.
    /// </summary>
    private int downloadRetryCount;

    private void DownLoadNextFile()
    {
        if (downLoadFileList.Count == 0)
            return;
        panel?.SetProgress(downloadFileIndex, totalFileCount, isDownload: true);
        string name = downLoadFileList[0];
        Log.Info("downloading" + Server.UrlOf(name + AssetBundleFilePath.PackedExtension));
        UpdateLoom.RunAsync(() => Download(name));
    }

    private async Task Download(string name)
    {
        bool complete = false;
        try
        {
            string file = name + AssetBundleFilePath.PackedExtension;
            complete = await Server.Download(file, AssetBundleFilePath.Downloaded(name), () => isClose);
        }
        catch (Exception problem)
        {
            Log.Warning($"The download of {name} failed: {problem.Message}");
        }

        // A download cut short by isClose queues nothing; its partial file stays for a later run
        // to continue.
        if (complete)
            FinishDownload(name);
        else if (!isClose)
            QueueStep(CountFailedAttempt);
    }

    private void FinishDownload(string name)
    {
        Log.Info(name + "Download finished!");
        UpdateLoom.QueueOnMainThread(() => panel?.SetProgress(downloadFileIndex, totalFileCount, isDownload: false));
        UpdateLoom.RunAsync(() =>
        {
            bool unpacked = false;
            Guard.Run(() => unpacked = BundleStaging.DecompressFileLZMA(name));
            // A failed unpacking deletes the download, so the retry starts from the first byte.
            QueueStep(unpacked ? () => FinishDecompressFile(name) : CountFailedAttempt);
        });
    }

    private void QueueStep(Func<bool> step) => UpdateLoom.QueueOnMainThread(() => GoOnOrEnd(step));

    /// <returns>Whether to try again.</returns>
    private bool CountFailedAttempt() => downloadRetryCount++ < MostRetries;

    /// <returns>Whether more bundles wait.</returns>
    private bool FinishDecompressFile(string name)
    {
        BundleStaging.Stage(name);
        // Recorded after staging, so a run killed in between fetches the bundle again.
        BundleStaging.UpdateResoureceInfoData(name, serverResourceInfoData);
        downLoadFileList.Remove(name);
        downloadFileIndex++;
        if (downLoadFileList.Count > 0)
            return true;
        EndDownload();
        return false;
    }

    private void EndDownload()
    {
        // With the mark cleared, EndHotFixUpdate moves the staged bundles into use.
        isDownloadingFile = false;
        BundleStaging.WriteLocalTable(serverResourceInfoData);
        UpdateResVerInfo();
    }

    /// <summary>
    /// Comes last, so a run stopped earlier still has the older version code and compares the
    /// tables again.
    /// </summary>
    private void UpdateResVerInfo()
    {
        ResVersionData.Instance.versionData.resVersionCode = serverVerCode;
        ResVersionData.Instance.versionData.resVersionName = serverVerName;
        ResVersionData.Instance.SaveData();
    }
}
