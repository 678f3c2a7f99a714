namespace Brakk.Game;

/// <summary>The names travel in JSON and start the row ids of the chest tables.</summary>
public enum ChestType
{
    Wood = 1,
    Steel = 2,
    Silver = 3,
    Golden = 4,
    Giant = 5,
    Epic = 6,
    Legendary = 7,
    None = 100,
}
