/*
 * Runs the first start as a chain of screens: the nickname dialog if a login finds no name, then
 * the progress bar, then the start button. StartLoadingProgress launches the lobby's own routine
 * beside IEProgress, which only polls the lobby's index and count to move the bar.
 * StartGameOnClick hands over to the lobby. The connection and elsewhere notices come and go
 * independently of that chain, and the connection notice also fetches the maintenance text. The
 * panel registers itself as current in OnCreate and is kept across scenes.
 */
namespace Brakk.Game;

/// <summary>Covers the first start, from the first connection until the start button is pressed.</summary>
public sealed class LoadingPanel : Component
{
    private const string LocalZone = "Local";
    private const float FirstProgress = 0.01f;
    /// <summary>
    /// Limits how fast the bar catches up: from 0.01 it needs about 50 frames to fill, even if the
    /// lobby loads at once.
    /// </summary>
    private const float ProgressPerFrame = 0.02f;
    private const float EffectRestX = -271;
    private const float EffectStartX = -260;
    private static readonly TimeSpan MaintenancePatience = TimeSpan.FromSeconds(5);

    public required NickNameInput nickName;
    public required SceneObject networkConnectGO;
    public required Label networkConnectText;
    public required SceneObject elsewhereGO;
    public required SceneObject gameUpdateGo;
    public required SceneObject startgameBtn;
    public required Label srcVerText;
    public required Label resVerText;
    public required Label zoneIdText;
    public required ProgressBarNoMask progressBar;
    public required Label loadText;

    /// <summary>Rides on the front of the bar.</summary>
    public required SceneObject loadPS;

    public bool isStartLoadingProgress;
    /// <summary>
    /// True once a maintenance text has arrived while the notice was up; it stops further fetches
    /// until the notice is hidden.
    /// </summary>
    public bool hasGetMaintainInfo;

    private bool isFetchingMaintainInfo;

    public static LoadingPanel? Instance => Current<LoadingPanel>.Value;

    public void Show() => Owner.Active = true;

    public void Hide() => Owner.Active = false;

    public void SetVersionInfo()
    {
        srcVerText.Text = NetWorkConfigData.Instance.programVersion;
        resVerText.Text = ResVersionData.Instance.versionData.resVersionName;
        zoneIdText.Text = ZoneName(PlayerData.Instance.zoneId);
    }

    /// <summary>The desktop host names its own zone "Local", a word for the player; other zones keep the name they are given.</summary>
    private static string ZoneName(string zoneId) =>
        zoneId == LocalZone ? LocalizationData.Instance.GetText("Load_ZoneLocal") : zoneId;

    /// <summary>Every login that finds no nickname calls this, also one that follows a reconnect.</summary>
    public void ShowNickNameInput()
    {
        // Once loading has begun the name is already chosen, so a new login is sent that name and
        // the dialog stays closed.
        if (isStartLoadingProgress)
        {
            nickName.SendAcceptedName();
        }
        else if (nickName.Owner.Active)
        {
            // The dialog is already open, so the typed text is kept and only the unanswered
            // questions are asked again.
            nickName.Resume();
        }
        else
        {
            nickName.Show();
            SetVersionInfo();
            progressBar.SetActive(false);
            EventControl.Instance?.ChangeEventLayer(EventLayer.InformationUI);
        }
    }

    /// <summary>Loads the lobby behind the bar. Only the first call counts.</summary>
    public void StartLoadingProgress()
    {
        // Stands before the guard so that repeated calls still refresh the versions and the zone.
        SetVersionInfo();
        if (isStartLoadingProgress)
            return;

        isStartLoadingProgress = true;
        nickName.SetActive(false);
        progressBar.SetActive(true);
        loadPS.At(EffectRestX, 0);
        StartRoutine(Current<MainSceneUIControl>.Required.IEInit());
        StartRoutine(IEProgress());
    }

    public void SetNetworkConnect(bool isShow)
    {
        networkConnectGO.Active = isShow;
        // Forgetting the old text makes the next showing fetch a new one. While a fetch is under
        // way, showing the notice again does not start a second.
        if (!isShow)
            hasGetMaintainInfo = false;
        else if (!hasGetMaintainInfo && !isFetchingMaintainInfo)
            StartRoutine(IEGetMaintainInfo());
    }

    /// <summary>Shows, in the place of the connection notice, that this captain plays in another game.</summary>
    public void SetPlayingElsewhere(bool isElsewhere)
    {
        elsewhereGO.Active = isElsewhere;
        if (!isElsewhere)
        {
            EventControl.Instance?.TakeBack();
            return;
        }

        // A tutorial keeps the touches on its own layer, and only the player can end this.
        networkConnectGO.Active = false;
        EventControl.Instance?.LendFromGuide(EventLayer.InformationUI);
    }

    public void PlayHereOnClick() => NetworkClient.Instance.PlayHere();

    /// <summary>
    /// Puts up the notice with the caller's words and starts no fetch, unlike SetNetworkConnect.
    /// </summary>
    public void SetAndShowNetwordConnect(string text)
    {
        networkConnectText.Text = text;
        networkConnectGO.Active = true;
    }

    public void StartGameOnClick()
    {
        Hide();
        EventControl.Instance?.ChangeEventLayer(EventLayer.UI);
        Current<MainSceneUIControl>.Required.LoadingFinish();
    }

    public IEnumerator<Wait> IEProgress()
    {
        var lobby = Current<MainSceneUIControl>.Required;
        AndroidSDKManage.Instance?.LoadingStart();
        progressBar.Value = FirstProgress;
        EventControl.Instance?.ChangeEventLayer(EventLayer.InformationUI);
        float barLength = progressBar.maxX - progressBar.minX;
        // Ends at once if index and count are equal, 0 of 0 included.
        while (lobby.loadingPanelIndex < lobby.loadingPanelCount)
        {
            yield return Wait.EndOfFrame;
            // The bar stops at the first step that reaches the loaded share: with 1 of 5 panels
            // done it climbs from 0.01 to 0.21 and waits there.
            if (progressBar.Value < (float)lobby.loadingPanelIndex / lobby.loadingPanelCount)
                progressBar.Value += ProgressPerFrame;
            // The template's bar has a barLength of 520, so the boat goes from -260 at 0 to 260 at
            // 1.
            loadPS.At(progressBar.Value * barLength + EffectStartX, 0);
        }

        AndroidSDKManage.Instance?.LoadingFinish();
        progressBar.SetActive(false);
        startgameBtn.Active = true;
        EventControl.Instance?.ChangeEventLayer(EventLayer.InformationUI);
    }

    public IEnumerator<Wait> IEGetMaintainInfo()
    {
        isFetchingMaintainInfo = true;
        string text = "";
        // The callback may run on a pool thread, but text is read only after the wait, once the
        // task has completed.
        Task fetch = FetchText(NetWorkConfigData.Instance.backenInfoServerUrl, fetched => text = fetched);
        yield return Wait.For(fetch);
        // Cleared on success and failure alike; otherwise one failed fetch would block all later
        // ones.
        isFetchingMaintainInfo = false;
        if (fetch.IsCompletedSuccessfully)
        {
            networkConnectText.Text = text;
            Log.Info(text);
            // If the notice was hidden during the fetch, the answer does not count and the next
            // showing asks again.
            hasGetMaintainInfo = networkConnectGO.Active;
        }
        else
        {
            // A time-out cancels the task, and a cancelled task carries no Exception, hence the
            // "time-out" fallback in the warning below.
            networkConnectText.Text = LocalizationData.Instance.GetText("Load_ConnectError");

            // The server answers "not found" while it has no maintenance to tell of.
            if (fetch.Exception?.InnerException is HttpRequestException { StatusCode: System.Net.HttpStatusCode.NotFound })
                Log.Info("No maintenance is announced");
            else
                Log.Warning("IEGetMaintainInfo error " + (fetch.Exception?.InnerException?.Message ?? "time-out"));
        }
    }

    protected override void OnCreate()
    {
        Current<LoadingPanel>.Value = this;
        Owner.KeepAcrossScenes();
        progressBar.SetActive(true);
        progressBar.Value = FirstProgress;
        nickName.SetActive(false);
        gameUpdateGo.Active = false;
        networkConnectGO.Active = false;
        elsewhereGO.Active = false;
    }

    protected override void OnFirstFrame()
    {
        loadText.Text = HintData.Instance.GetRandomHint();
        SetVersionInfo();
    }

    private static async Task FetchText(string url, Action<string> keep)
    {
        using var http = new HttpClient { Timeout = MaintenancePatience };
        keep(await http.GetStringAsync(url).ConfigureAwait(false));
    }
}
