namespace Brakk.Game;

/// <summary>Rewarded videos, played by the host while the game waits behind the busy overlay with its sound off.</summary>
public sealed class ADInterface : MonoSingletonBase<ADInterface>
{
    private const string Success = "Success";
    private const float SimulatedSeconds = 2;

    private static readonly PerRun<bool> VideoPending = new();

    private Action? ShowADSuccessCallBack;
    private Action? ShowADFailCallBack;

    /// <summary>From a show operation until the host's answer. A login leaves the busy overlay up meanwhile.</summary>
    public static bool IsVideoPending
    {
        get => VideoPending.Value;
        private set => VideoPending.Value = value;
    }

    public override void Init() => HostCall.Try("ADInit");

    public void ShowChangeLeagueOppoAd(Action? success, Action? fail) =>
        ShowVideo("更换定级赛对手", "ShowChangeLeagueOppoVideoAd", success, fail);

    public void ShowUpgradeChestAd(Action? success, Action? fail) =>
        ShowVideo("升级宝箱", "ShowUpgradeChestVideoAd", success, fail);

    public void ShowReduceChestTimeAd(Action? success, Action? fail) =>
        ShowVideo("减少宝箱时间", "ShowReduceChestTimeVideoAd", success, fail);

    public void ShowChangeEnemyAd(Action? success, Action? fail) =>
        ShowVideo("更换对手", "ShowChangeEnemyVideoAd", success, fail);

    public void ShowChallengeProductSpeedupAd(Action? success, Action? fail) =>
        ShowVideo("加速开采", "ShowChallengeProductSpeedupVideoAd", success, fail);

    /// <summary>The host's message with the outcome. Each stored action runs at most once.</summary>
    public void ADCallBack(string result)
    {
        IsVideoPending = false;
        WaitPanel.Instance?.Hide(false);
        AudioManager.Instance.OpenVolume();

        ref Action? stored = ref result == Success ? ref ShowADSuccessCallBack : ref ShowADFailCallBack;
        Action? action = stored;
        stored = null;
        action?.Invoke();
    }

    // The host addresses its answer to this name, in whichever scene the video was asked for.
    protected override void OnCreate() => Owner.Named(nameof(ADInterface)).KeepAcrossScenes();

    private void ShowVideo(string label, string hostMethod, Action? success, Action? fail)
    {
        (ShowADSuccessCallBack, ShowADFailCallBack) = (success, fail);
        bool isSimulated = BuildSetting.Instance.IsAdFreeReturn;
        if (!isSimulated)
            CollectInfoEvent.SendEvent(EventType.ADClick, "type", label);

        IsVideoPending = true;
        WaitPanel.Instance?.Show();
        AudioManager.Instance.CloseVolume();
        if (isSimulated)
        {
            CancelCalls(nameof(AnswerSimulated));
            CallLater(AnswerSimulated, SimulatedSeconds);
        }
        else if (!HostCall.Try(hostMethod, Owner.Name, nameof(ADCallBack)))
        {
            ADCallBack("Fail");
        }
    }

    private void AnswerSimulated() => ADCallBack(Success);
}
