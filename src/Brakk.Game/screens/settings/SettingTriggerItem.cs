namespace Brakk.Game;

/// <summary>A button that reads on or off.</summary>
public sealed class SettingTriggerItem : Component
{
    public required Sprite sprite;
    public required Label text;
    public bool isOpen = true;

    public void SetState(bool isopen)
    {
        isOpen = isopen;
        sprite.Name = isopen ? "btn_blue" : "btn_red";
        text.Text = LocalizationData.Instance.GetText(isopen ? "Set_TurnOn" : "Set_TurnOff");
    }

    /// <summary>Flips the switch and gives its new state.</summary>
    public bool TriggleState()
    {
        SetState(!isOpen);
        return isOpen;
    }
}
