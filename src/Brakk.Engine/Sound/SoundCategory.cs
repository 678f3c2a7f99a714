/*
 * Sorts clips into two groups; a recipe counts as Sound unless it says music.
 */
namespace Brakk.Engine;

public enum SoundCategory
{
    Music,
    Sound,
}
