/*
 * Names the part ids used by the battle tests. The first digit gives the kind, 1 for a hull, 2 for
 * a weapon and 3 for an item, and MountingTests relies on it to tell items from weapons.
 */
namespace Brakk.Tests;

/// <summary>The parts that the battle's tests build their ships from.</summary>
internal static class PartIds
{
    public const int Sloop = 110101, Raft = 110201, Longship = 120101, Junk = 120201, Galleon = 130101;
    public const int Dragon = 140101, Leviathan = 140201, Flagship = 140301;
    public const int Cannon = 210101, Launcher = 210201, Anchor = 210301, EpicAnchor = 230301, Flamer = 210401, Scatter = 210501;
    public const int Poison = 220601, Frost = 220701, Bombard = 220801, MineThrower = 220901, Rail = 230501, Magma = 230901;
    public const int Cargo = 310101, Mine = 310201, Propeller = 310301, Spring = 310401;
    public const int Snail = 320501, Bow = 320601, Octopus = 330701, Radio = 330801;
}
