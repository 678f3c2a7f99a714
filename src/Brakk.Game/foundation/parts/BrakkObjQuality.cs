namespace Brakk.Game;

/// <summary>The second digit of a part id. The names are also table columns.</summary>
public enum BrakkObjQuality
{
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
