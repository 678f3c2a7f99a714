namespace Brakk.Game;

/// <summary>Shows the web activity page.</summary>
public sealed class WebActivityPanel : MonoSingletonBase<WebActivityPanel>
{
    public override void Init() => Owner.Named(nameof(WebActivityPanel)).KeepAcrossScenes();

    public void Show() => Owner.Active = true;
}
