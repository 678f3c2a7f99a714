/*
 * Numbers a chest slot's stages from 1; zero names none.
 */
namespace Brakk.Game;

public enum ChestState
{
    Empty = 1,
    UnOpen = 2,
    Opening = 3,
    CanGet = 4,
}
