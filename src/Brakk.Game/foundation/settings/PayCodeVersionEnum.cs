namespace Brakk.Game;

/// <summary>Which price list the shop uses.</summary>
public enum PayCodeVersionEnum
{
    Android = 0,
    IOS = 1,
}
