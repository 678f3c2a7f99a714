namespace Brakk.Game;

/// <summary>Receives the messages of a community service that the host may embed.</summary>
public sealed class CommunitySdk : MonoSingletonBase<CommunitySdk>
{
    /// <summary>Told once whether the service is available.</summary>
    public Action<bool>? CommunitySdkEnableDelegate;

    /// <summary>Told every time whether there is news.</summary>
    public Action<bool>? CommunitySdkInfoChangeDelegate;

    public void IsEnable(Action<bool>? enableCB) => CommunitySdkEnableDelegate = enableCB;

    public void SetCommunitySdkInfoChangeDelegate(Action<bool>? infoAction) => CommunitySdkInfoChangeDelegate = infoAction;

    /// <summary>The host opens the service's screen by itself; the game has no call for it.</summary>
    public void Show()
    {
    }

    public void ShowCheck(string text)
    {
        Action<bool>? asker = CommunitySdkEnableDelegate;
        CommunitySdkEnableDelegate = null;
        asker?.Invoke(text == "Success");
    }

    public void SetCommunitySdkInfoState(string text) => CommunitySdkInfoChangeDelegate?.Invoke(text == "Show");

    public void SetGameSoundState(string text)
    {
        if (text == "Pause")
            AudioManager.Instance.PauseAll();
        else
            AudioManager.Instance.UnPauseAll();
    }

    // The host addresses its messages to this name, in every scene.
    protected override void OnCreate() => Owner.Named(nameof(CommunitySdk)).KeepAcrossScenes();
}
