namespace Brakk.Game;

/// <summary>Decides a screen's input layer and whether the dimmer stands behind it.</summary>
public enum PanelLayerType
{
    UI = 0,
    UITab = 1,
    Dialog = 2,
    InfomationUI = 3,
    Guide = 4,
    FrontUI = 5,
    TopUI = 6,
}
