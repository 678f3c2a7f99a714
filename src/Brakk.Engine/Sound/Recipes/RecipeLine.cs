/*
 * Splits one recipe line at spaces and hands out its words, removing each as it goes. Positional
 * words come off the front, while flags and name=value options are picked from anywhere, so
 * callers take leading words first and the rest last. Finish then rejects what nobody took.
 */
using System.Globalization;

namespace Brakk.Engine;

/// <summary>The words of one line. Each is taken once, so that whatever is left over is a mistake.</summary>
internal sealed class RecipeLine(string text)
{
    private readonly List<string> left =
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    /// <summary>
    /// The invariant culture keeps the decimal sign a point on machines set to another language.
    /// </summary>
    public static float ParseNumber(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float value)
        ? value
        : throw new FormatException($"'{text}' is not a number");

    public string Word()
    {
        if (left.Count == 0)
            throw new FormatException("the line ends too early");
        string word = left[0];
        left.RemoveAt(0);
        return word;
    }

    public string[] Rest()
    {
        string[] rest = [.. left];
        left.Clear();
        return rest;
    }

    public bool Flag(string name) => left.Remove(name);

    public float Number() => ParseNumber(Word());

    public float Number(string name, float fallback) => Option(name) is { } value ? ParseNumber(value) : fallback;

    public (float, float) Pair(string name) => Option(name)?.Split(',') switch
    {
        null => (0, 0),
        [var first, var second] => (ParseNumber(first), ParseNumber(second)),
        _ => throw new FormatException($"{name} needs two numbers and a comma between them"),
    };

    /// <summary>
    /// The text 800&gt;200 gives the points 800 and 200, and a missing option gives null. Sweep.At
    /// divides by its points, so zero is rejected here.
    /// </summary>
    public Sweep? Sweep(string name)
    {
        if (Option(name) is not { } value)
            return null;
        float[] points = [.. value.Split('>').Select(ParseNumber)];
        return points.All(point => point > 0) ? new Sweep(points) : throw new FormatException($"{name} must stay above zero");
    }

    public void Finish()
    {
        if (left.Count > 0)
            throw new FormatException($"'{left[0]}' means nothing here");
    }

    /// <summary>
    /// Takes the first match only, so a repeated option stays behind as a leftover.
    /// </summary>
    private string? Option(string name)
    {
        string prefix = name + "=";
        string? word = left.Find(word => word.StartsWith(prefix, StringComparison.Ordinal));
        return word != null && left.Remove(word) ? word[prefix.Length..] : null;
    }
}
