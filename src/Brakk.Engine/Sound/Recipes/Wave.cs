/*
 * The member names are the words that start layer lines, in either case.
 */
namespace Brakk.Engine;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pluck,
    Noise,
    Rumble,
    Crackle,
}
