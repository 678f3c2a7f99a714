namespace Brakk.Content;

/// <summary>
/// A table kept as lines of hexadecimal numbers separated by spaces, with comments on lines that start with #, read without
/// anything that would slow the start: the name tables are read as the server starts inside the game.
/// </summary>
public sealed class HexLines
{
    private readonly int[] numbers, starts;

    private HexLines(int[] numbers, int[] starts) => (this.numbers, this.starts) = (numbers, starts);

    public int Count => starts.Length - 1;

    public ReadOnlySpan<int> this[int line] => numbers.AsSpan(starts[line], starts[line + 1] - starts[line]);

    /// <summary>The line whose first number is the given one, or -1; the lines must be in the order of their first numbers.</summary>
    public int LineOf(int first)
    {
        int low = 0, high = Count - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2, found = numbers[starts[middle]];
            if (found == first)
                return middle;
            (low, high) = found < first ? (middle + 1, high) : (low, middle - 1);
        }

        return -1;
    }

    /// <summary>The line whose range, from its first to its second number, holds the given number, or -1.</summary>
    public int LineAround(int number)
    {
        int low = 0, high = Count - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2, first = numbers[starts[middle]], last = numbers[starts[middle] + 1];
            if (number >= first && number <= last)
                return middle;
            (low, high) = number > last ? (middle + 1, high) : (low, middle - 1);
        }

        return -1;
    }

    /// <exception cref="FormatException">A line holds something other than hexadecimal numbers.</exception>
    public static HexLines Read(string path)
    {
        string text = File.ReadAllText(path);
        var numbers = new List<int>(text.Length / 4);
        var starts = new List<int>(text.Length / 16) { 0 };
        bool comment = false, inNumber = false;
        int number = 0;
        foreach (char letter in text)
        {
            if (letter == '\n')
            {
                if (inNumber)
                    numbers.Add(number);
                if (numbers.Count > starts[^1])
                    starts.Add(numbers.Count);
                (comment, inNumber, number) = (false, false, 0);
            }
            else if (comment)
            {
                continue;
            }
            else if (letter == '#' && !inNumber && numbers.Count == starts[^1])
            {
                comment = true;
            }
            else if (letter is ' ' or '\r')
            {
                if (inNumber)
                    numbers.Add(number);
                (inNumber, number) = (false, 0);
            }
            else
            {
                number = number * 16 + DigitOf(letter);
                inNumber = true;
            }
        }

        if (inNumber)
            numbers.Add(number);
        if (numbers.Count > starts[^1])
            starts.Add(numbers.Count);
        return new HexLines([.. numbers], [.. starts]);
    }

    private static int DigitOf(char letter) => letter switch
    {
        >= '0' and <= '9' => letter - '0',
        >= 'A' and <= 'F' => letter - 'A' + 10,
        >= 'a' and <= 'f' => letter - 'a' + 10,
        _ => throw new FormatException($"'{letter}' is not a hexadecimal digit."),
    };
}
