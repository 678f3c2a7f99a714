namespace Brakk.Game;

/// <summary>The busy overlay: a spinner over the dimmer, with all touches off. A scene load ends it.</summary>
public sealed class WaitPanel : Component
{
    public required SceneObject waitSprite;

    private int preLayer;
    private int showTimes;

    public static WaitPanel? Instance => Current<WaitPanel>.Value;

    public void Init()
    {
        Current<WaitPanel>.Value = this;
        Scenes.Loaded += OnSceneLoaded;
    }

    public void Show()
    {
        waitSprite.Active = true;
        if (BlackBG.Instance?.Show(PanelLayers.BusyOrder) is { } before and not PanelLayers.BusyOrder)
            preLayer = before;
        EventControl.Instance?.ChangeEventLayer(EventLayer.None);
        showTimes++;
    }

    /// <summary>Ends the overlay on screen, even after nested <see cref="Show"/> calls.</summary>
    /// <param name="showBlackBG">Gives the dimmer back to the dialog under the overlay.</param>
    public void Hide(bool showBlackBG = false)
    {
        if (showTimes <= 0)
            return;

        showTimes--;
        waitSprite.Active = false;
        EventControl.Instance?.RecoverEventLayer();
        if (showBlackBG)
            BlackBG.Instance?.Show(preLayer);
        else
            BlackBG.Instance?.Hide();
    }

    /// <summary>Some <see cref="Show"/> has not had its <see cref="Hide"/> yet.</summary>
    public bool IsShow() => showTimes > 0;

    /// <summary>
    /// Ends the overlay however often it was shown, for when the answers it waits for will never come. Input and the dimmer go
    /// back to what the screen on top needs.
    /// </summary>
    public void TakeDown()
    {
        Hide();
        showTimes = 0;
        if (SceneUIControl.OfScene is { } screens)
            BlackBG.Instance?.ShowDialogBG(screens.TopLayerType);
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        showTimes = 0;
        waitSprite.Active = false;
        BlackBG.Instance?.Hide();
        EventControl.Instance?.ChangeEventLayer(EventLayer.UI);
    }
}
