namespace Brakk.Game;

/// <summary>The first digit of a part id. The names are also those of the template folders.</summary>
public enum BrakkType
{
    Hull = 1,
    Weapon = 2,
    Item = 3,
    Unknow = 100,
}
