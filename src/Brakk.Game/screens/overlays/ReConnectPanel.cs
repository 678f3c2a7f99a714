namespace Brakk.Game;

/// <summary>Shown while the connection to the game server is being made again.</summary>
public sealed class ReConnectPanel : BasePanel
{
    public static ReConnectPanel? Instance => Current<ReConnectPanel>.Value;

    /// <summary>From <see cref="Show"/> to <see cref="Hide"/>, unlike the object, which outlasts a hide tween.</summary>
    public bool IsShown { get; private set; }

    public override void Init()
    {
        Current<ReConnectPanel>.Value = this;
        base.Init();
    }

    public override void Show()
    {
        IsShown = true;
        base.Show();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
    }

    public override void Hide()
    {
        IsShown = false;
        base.Hide();
    }
}
