/*
 * Splits a part id by division and puts it together again: 210403 is type 2, quality 1, subtype 4,
 * index 3.
 */
namespace Brakk.Tests;

/// <summary>A part id taken apart.</summary>
internal readonly record struct PartDigits(int Type, int Quality, int Subtype, int Index)
{
    public const int Hull = 1;
    public const int Weapon = 2;
    public const int Item = 3;

    public static PartDigits Of(int id) => new(id / 100000, id / 10000 % 10, id / 100 % 100, id % 100);

    public int Id => (Type * 100000) + (Quality * 10000) + (Subtype * 100) + Index;

    /// <summary>
    /// The id with index 0: 210403 gives 210400.
    /// </summary>
    public int SubId => Id - Index;
}
