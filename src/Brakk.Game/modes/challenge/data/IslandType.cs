/*
 * Island sizes, whose names begin the row keys of the product tables.
 */
namespace Brakk.Game;

public enum IslandType
{
    LittleIsland = 0,
    MiddleIsland = 1,
    BigIsland = 2,
}
