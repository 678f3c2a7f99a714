namespace Brakk.Game;

/// <summary>Marks a panel's own shade: the dimmer, which would darken the screen a second time, goes as it appears.</summary>
public sealed class InPlaceOfDimmer : Component
{
    protected override void OnEnable() => BlackBG.Instance?.Hide();
}
