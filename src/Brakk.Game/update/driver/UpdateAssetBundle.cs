using System.Diagnostics.CodeAnalysis;

namespace Brakk.Game;

/// <summary>
/// Brings the downloaded content up to the content server's version, once a run, before the lobby loads. However it goes, it
/// ends in <see cref="GameStart.StartLoading"/>.
/// </summary>
public sealed partial class UpdateAssetBundle : Component
{
    private const string DownloadingKey = "isDownloadingFile";

    private static readonly PerRun<bool> FirstUpdate = new(() => true);

    private readonly List<string> downLoadFileList = [];
    private readonly ResourcesInfoData serverResourceInfoData = new();
    private ContentServer? server;
    private ResourcesUpdatePanel? panel;
    private bool isOpenUpdateAssets;
    private int serverVerCode;
    private string serverVerName = "";

    public static UpdateAssetBundle? Instance => Current<UpdateAssetBundle>.Value;

    public static bool isFirstUpdate => FirstUpdate.Value;

    /// <summary>
    /// Set, also across runs, while a list of downloads is unfinished: its staged bundles are not to be used yet.
    /// </summary>
    public static bool isDownloadingFile
    {
        get => Preferences.GetInt(DownloadingKey) == 1;
        private set => Preferences.SetInt(DownloadingKey, value ? 1 : 0);
    }

    /// <summary>The content server's address, ending in "/". The host's setting wins unless it is empty.</summary>
    public string serverAddr { get; set; } = "";

    /// <summary>How long the server may stay silent before a request counts as failed.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(8);

#pragma warning disable RS0030 // A server's silence lasts in real time; tests hand in their own.
    /// <summary>What measures <see cref="Patience"/>.</summary>
    public TimeProvider PatienceClock { get; set; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>The start has been handed on.</summary>
    public bool HasEnded { get; private set; }

    private ContentServer Server => server ??= new ContentServer(serverAddr, Patience, PatienceClock);

    /// <summary>Chooses the source of the tables and hands over to the normal start.</summary>
    public void EndHotFixUpdate()
    {
        ResourcesManager.Instance.curResType = ResourcesManager.ResType.Resources;
        Guard.Run(UseDownloadedContent);
        server?.Dispose();
        panel?.SetActive(false);
        HandOver();
    }

    protected override void OnCreate()
    {
        Current<UpdateAssetBundle>.Value = this;
        isOpenUpdateAssets = PlatformSetting.isOpenUpdateAssets;
        if (PlatformSetting.hotfixAssetServer != "")
            serverAddr = PlatformSetting.hotfixAssetServer;
    }

    protected override void OnEnable() => isClose = false;

    protected override void OnDisable() => isClose = true;

    protected override void OnDestroy() => server?.Dispose();

    protected override void OnFirstFrame()
    {
        if (!isOpenUpdateAssets)
        {
            HandOver();
        }
        else if (isFirstUpdate)
        {
            Log.Info("start update assets");
            FirstUpdate.Value = false;
            panel = ResourcesManager.Instance.LoadUIPanel(nameof(ResourcesUpdatePanel))?.Require<ResourcesUpdatePanel>();
            panel?.Owner.SetParent(Owner);
            panel?.SetActive(true);
            StartRoutine(IECheckResVersionCode());
        }
    }

    private static void UseDownloadedContent()
    {
        if (!isDownloadingFile)
            BundleStaging.ChangeFileToUse();
        if (BundleStaging.IsAllAssetsIsReady())
            ResourcesManager.Instance.curResType = ResourcesManager.ResType.Assets;
    }

    private static bool TryGetText(Task<string> finished, [NotNullWhen(true)] out string? text)
    {
#pragma warning disable RS0030 // The task has finished, so this reads its result and never waits.
        text = finished.IsCompletedSuccessfully ? finished.GetAwaiter().GetResult() : null;
#pragma warning restore RS0030
        if (text == null)
            Log.Warning(finished.Exception?.GetBaseException().Message ?? "The content server does not answer");
        return text != null;
    }

    private void HandOver()
    {
        HasEnded = true;
        GameStart.Instance?.StartLoading();
    }

    private IEnumerator<Wait> IECheckResVersionCode()
    {
        Log.Info("IECheckResVersionCode");
        Task<string> request = Server.GetText(AssetBundleFilePath.VersionFileName);
        yield return Wait.For(request);

        if (TryGetText(request, out string? text) && IsNewer(text))
            StartRoutine(IECompareInfoFile());
        else
            EndHotFixUpdate();
    }

    /// <summary>A different major version is never updated in place.</summary>
    private bool IsNewer(string versionText)
    {
        if (!ResVersionDataParam.TryParse(versionText, out ResVersionDataParam? offered))
        {
            Log.Warning($"The content server's {AssetBundleFilePath.VersionFileName} holds no version");
            return false;
        }

        (serverVerCode, serverVerName) = (offered.resVersionCode, offered.resVersionName);
        ResVersionDataParam local = ResVersionData.Instance.versionData;
        Log.Info($"serVer: {serverVerCode}    localVer {local.resVersionCode}    "
            + $"serName:{serverVerName}   localName:{local.resVersionName}");
        if (local.resVersionCode < serverVerCode && local.Major() == offered.Major())
            return true;
        Log.Info("allreadly update");
        return false;
    }

    private IEnumerator<Wait> IECompareInfoFile()
    {
        Task<string> request = Server.GetText(AssetBundleFilePath.TableFileName);
        yield return Wait.For(request);

        if (TryGetText(request, out string? text))
        {
            GoOnOrEnd(() => QueueChangedBundles(text));
        }
        else
        {
            Log.Error("can not connect to server");
            EndHotFixUpdate();
        }
    }

    private bool QueueChangedBundles(string serverTable)
    {
        serverResourceInfoData.InitFromString(serverTable);
        ResourcesInfoData local = BundleStaging.LocalTable();
        downLoadFileList.Clear();
        foreach (string name in serverResourceInfoData.BundleNames)
        {
            int serverVersion = serverResourceInfoData.GetVersionCodeByBundleName(name);
            int localVersion = local.GetVersionCodeByBundleName(name);
            if (localVersion == -1 || localVersion < serverVersion)
                downLoadFileList.Add(name);
            Log.Info($"{name} {serverVersion} {localVersion}");
        }

        // An earlier run may have been killed after it recorded its last bundle, with the mark still set.
        isDownloadingFile = downLoadFileList.Count > 0;
        if (downLoadFileList.Count == 0)
        {
            Log.Info("ALL file had updated");
            return false;
        }

        (downloadFileIndex, totalFileCount, downloadRetryCount) = (1, downLoadFileList.Count, 0);
        return true;
    }

    /// <summary>
    /// Runs a step, then starts the next download if the step asks for it. Otherwise, or if it fails, the update ends.
    /// </summary>
    private void GoOnOrEnd(Func<bool> step)
    {
        try
        {
            if (step())
            {
                DownLoadNextFile();
                return;
            }
        }
        catch (Exception problem)
        {
            Log.Error(problem);
        }

        EndHotFixUpdate();
    }
}
