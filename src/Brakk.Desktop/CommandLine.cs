using System.Globalization;

namespace Brakk.Desktop;

/// <summary>A program's arguments. Take the options first, then the plain words, then call <see cref="Finish"/>.</summary>
public sealed class CommandLine(IEnumerable<string> arguments)
{
    private readonly List<string> left = [.. arguments];

    public bool Flag(string name) => left.Remove(name);

    public string? Option(string name)
    {
        int index = left.IndexOf(name);
        if (index < 0)
            return null;
        if (index == left.Count - 1)
            throw new UsageException($"{name} needs a value");
        string value = left[index + 1];
        left.RemoveRange(index, 2);
        return value;
    }

    public int Number(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int value) => value,
        var text => throw new UsageException($"{name} needs a whole number, not '{text}'"),
    };

    /// <summary>The next plain word, which must be there.</summary>
    public string Word(string meaning)
    {
        if (left.Count == 0 || IsOption(left[0]))
            throw new UsageException($"{meaning} is missing");
        string word = left[0];
        left.RemoveAt(0);
        return word;
    }

    /// <summary>All the plain words that are left.</summary>
    public string[] Words()
    {
        string[] words = [.. left.Where(word => !IsOption(word))];
        left.RemoveAll(word => !IsOption(word));
        return words;
    }

    /// <summary>Refuses whatever was not taken.</summary>
    public void Finish()
    {
        if (left.Count > 0)
            throw new UsageException($"unknown argument '{left[0]}'");
    }

    private static bool IsOption(string word) => word.StartsWith('-');
}
