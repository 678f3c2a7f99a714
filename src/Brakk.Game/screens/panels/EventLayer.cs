/*
 * Input targets, of which None and EveryThing yield null from ObjectLayer.
 */
namespace Brakk.Game;

/// <summary>Which widgets take input.</summary>
public enum EventLayer
{
    None = 0,
    UI = 1,
    Dialog = 2,
    InformationUI = 3,
    Guide = 4,
    FrontUI = 5,
    TopUI = 6,
    EveryThing = 7,
}
