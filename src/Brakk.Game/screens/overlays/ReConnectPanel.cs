namespace Brakk.Game;

/// <summary>
/// Shown while the connection to the game server is being made again, or while it waits for the player to play here again.
/// </summary>
public sealed class ReConnectPanel : BasePanel
{
    public required SceneObject waitingGO;
    public required SceneObject elsewhereGO;

    public static ReConnectPanel? Instance => Current<ReConnectPanel>.Value;

    /// <summary>From <see cref="Show"/> to <see cref="Hide"/>, unlike the object, which outlasts a hide tween.</summary>
    public bool IsShown { get; private set; }

    public override void Init()
    {
        Current<ReConnectPanel>.Value = this;
        base.Init();
    }

    /// <summary>Shows what the connection is doing now.</summary>
    public void Refresh()
    {
        bool isElsewhere = NetworkClient.Instance.IsPlayingElsewhere;
        waitingGO.Active = !isElsewhere;
        elsewhereGO.Active = isElsewhere;

        // A tutorial keeps the touches on its own layer, and only the player can end this.
        if (isElsewhere && IsShown)
            EventControl.Instance?.LendFromGuide(EventLayer.TopUI);
        else
            EventControl.Instance?.TakeBack();
    }

    public void PlayHereOnClick() => NetworkClient.Instance.PlayHere();

    public override void Show()
    {
        IsShown = true;
        Refresh();
        base.Show();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
    }

    public override void Hide()
    {
        IsShown = false;
        EventControl.Instance?.TakeBack();
        base.Hide();
    }
}
