using System.Globalization;

namespace Brakk.Tests;

/// <summary>
/// What the real game has taken in so far: the frames played, the pointer events and the presses delivered, the taps that
/// widgets had, and the name of the last widget tapped.
/// </summary>
internal readonly record struct Taken(long Frames, int Events, int Presses, int Taps, string LastTapped)
{
    public static Taken Read(string answer)
    {
        string[] words = answer.Split(' ', 5);
        int Count(int word) => int.Parse(words[word], CultureInfo.InvariantCulture);
        return new Taken(long.Parse(words[0], CultureInfo.InvariantCulture), Count(1), Count(2), Count(3), words[4]);
    }
}
