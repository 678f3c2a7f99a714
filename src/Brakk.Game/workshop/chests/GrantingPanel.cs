namespace Brakk.Game;

/// <summary>
/// A screen that hands out its rewards as the player taps through it, and all that is left if the game is quit first.
/// </summary>
public abstract class GrantingPanel : BasePanel
{
    public override void Init()
    {
        UserInfoNetClient.Instance?.BeforeLastSave += GrantTheRest;
        base.Init();
    }

    /// <summary>Credits what the player has earned but not yet taken, once.</summary>
    protected abstract void GrantTheRest();

    protected override void OnDestroy() => UserInfoNetClient.Instance?.BeforeLastSave -= GrantTheRest;
}
