using System.Globalization;
using System.Text;

namespace Brakk.Dev;

/// <summary>
/// Writes the tables by which names are compared from the Unicode data files: the look-alikes of each character, the order of
/// marks and the characters that show as nothing. The files must be of the Unicode version that the runtime carries.
/// </summary>
internal sealed class NamesCommand : IDevCommand
{
    private const int LastCode = 0x10FFFF;
    private const string SmallCapital = "LATIN LETTER SMALL CAPITAL ";

    private readonly Dictionary<int, UnicodeCategory> categories = [];
    private readonly Dictionary<int, int[]> canonical = [], compatible = [], fonts = [], lookAlikes = [];
    private readonly Dictionary<int, int> lower = [], marks = [], smallCapitals = [];
    private readonly Reduction asTyped, inSmallLetters;

    public NamesCommand() => (asTyped, inSmallLetters) = (new(StepAsTyped), new(StepInSmallLetters));

    public string Name => "names";

    public string Arguments => "";

    /// <remarks>The script fetches the data files and hands their folder on.</remarks>
    public string Summary => "Writes the tables by which the server compares names, from the Unicode data files, fetched once.";

    public int Run(CommandLine line)
    {
        string folder = line.Word("the folder of the Unicode data files");
        line.Finish();

        string version = VersionOf(Path.Combine(folder, "DerivedCoreProperties.txt"), "# DerivedCoreProperties-", ".txt");
        if (VersionOf(Path.Combine(folder, "confusables.txt"), "# Version: ", "") != version)
            throw new StartException("The character database and the look-alikes are of different Unicode versions.");
        ReadCharacters(Path.Combine(folder, "UnicodeData.txt"));
        CheckRuntimeVersion(version);
        foreach (string[] fields in Fields(Path.Combine(folder, "confusables.txt")))
            lookAlikes[Hex(fields[0])] = Codes(fields[1]);
        (int First, int Last)[] ignorable = [.. Ranges(Path.Combine(folder, "DerivedCoreProperties.txt"), "Default_Ignorable_Code_Point")];

        string made = $"# Made by ./dev names from the Unicode {version} data files, in which {categories.Count} characters are assigned.";
        WriteFolding(made, ignorable);
        WriteMarks(made);
        File.WriteAllLines(
            ContentFolder.PathOf("names/ignorable.txt"),
            [
                "# The characters that show as nothing wherever they stand (Default_Ignorable_Code_Point).",
                made,
                "# Each line is the first and the last character of a range, in hexadecimal.",
                .. ignorable.Select(range => $"{range.First:X4} {range.Last:X4}"),
            ]);
        return 0;
    }

    /// <summary>
    /// Two tables, one for each folded form of a name. As typed, each character becomes what it is decomposed to, or else what
    /// it passes for, or else its compatibility decomposition, until nothing changes: case stays, since capital I passes for l
    /// and small i does not. In small letters, each character is first put in small letters (a small capital and a letter of
    /// another font as the small letter of their own), then becomes what it is decomposed to, or else the capital that it is a
    /// small form of, or else what it passes for, or else its compatibility decomposition, or else its small letter, until
    /// nothing changes.
    /// </summary>
    private void WriteFolding(string made, (int First, int Last)[] ignorable)
    {
        WriteFolding(
            "names/folding-as-typed.txt", "as typed", made, ignorable, code => [.. InMarkOrder(asTyped.Of(code))]);
        WriteFolding(
            "names/folding-small.txt", "in small letters", made, ignorable,
            code => [.. InMarkOrder(Small(code).SelectMany(part => inSmallLetters.Of(part)))]);
    }

    private void WriteFolding(string path, string form, string made, (int First, int Last)[] ignorable, Func<int, int[]> fold)
    {
        var lines = new List<string>
        {
            $"# The form that each character takes {form} when names are compared, with the look-alikes that Unicode lists (confusables).",
            made,
            "# Each line is a character and what it folds to, in hexadecimal. Hangul syllables are left out: they decompose by",
            "# arithmetic, and then each letter folds by its own line. Characters that show as nothing are left out too.",
        };
        foreach (int code in categories.Keys.Order())
        {
            if (IsHidden(code, ignorable) || Hangul(code) != null)
                continue;
            int[] folded = fold(code);
            foreach (int part in folded)
            {
                if (!fold(part).SequenceEqual([part]))
                    throw new StartException($"U+{code:X4} folds {form} to U+{part:X4}, which folds on.");
            }

            if (!folded.SequenceEqual([code]))
                lines.Add($"{code:X4} {string.Join(' ', folded.Select(part => part.ToString("X4", CultureInfo.InvariantCulture)))}");
        }

        File.WriteAllLines(ContentFolder.PathOf(path), lines);
    }

    private void WriteMarks(string made)
    {
        var lines = new List<string>
        {
            "# The combining class of each mark, by which the marks on one letter are put in one order.",
            made,
            "# Each line is the first and the last character of a range and their class, in hexadecimal.",
        };
        int[] codes = [.. marks.Keys.Order()];
        for (int start = 0; start < codes.Length;)
        {
            int end = start;
            while (end + 1 < codes.Length && codes[end + 1] == codes[end] + 1 && marks[codes[end + 1]] == marks[codes[start]])
                end++;
            lines.Add($"{codes[start]:X4} {codes[end]:X4} {marks[codes[start]]:X2}");
            start = end + 1;
        }

        File.WriteAllLines(ContentFolder.PathOf("names/marks.txt"), lines);
    }

    private int[]? StepAsTyped(int code)
    {
        if (Hangul(code) is { } letters)
            return letters;
        if (canonical.TryGetValue(code, out int[]? parts))
            return parts;
        if (lookAlikes.TryGetValue(code, out int[]? alike) && !alike.SequenceEqual([code]))
            return alike;
        return compatible.TryGetValue(code, out int[]? plain) ? plain : null;
    }

    private int[]? StepInSmallLetters(int code)
    {
        if (Hangul(code) is { } letters)
            return letters;
        if (canonical.TryGetValue(code, out int[]? parts))
            return parts;
        if (smallCapitals.TryGetValue(code, out int capital))
            return [capital];
        if (lookAlikes.TryGetValue(code, out int[]? alike) && !alike.SequenceEqual([code]))
            return alike;
        if (compatible.TryGetValue(code, out int[]? plain))
            return plain;
        return lower.TryGetValue(code, out int small) ? [small] : null;
    }

    /// <summary>
    /// The character in small letters: by its own small letter where it has one, else decomposed where it is a letter with marks
    /// or a letter of another font, and a small capital as the small letter of its capital.
    /// </summary>
    private int[] Small(int code)
    {
        if (lower.TryGetValue(code, out int small))
            return Small(small);
        if (canonical.TryGetValue(code, out int[]? parts) || fonts.TryGetValue(code, out parts))
            return [.. parts.SelectMany(Small)];
        return smallCapitals.TryGetValue(code, out int capital) ? Small(capital) : [code];
    }

    /// <summary>Marks in a row sorted by their class, those of one class keeping their order.</summary>
    private IEnumerable<int> InMarkOrder(IEnumerable<int> codes)
    {
        var pending = new List<int>();
        foreach (int code in codes)
        {
            if (marks.ContainsKey(code))
            {
                pending.Add(code);
                continue;
            }

            foreach (int mark in pending.OrderBy(mark => marks[mark]))
                yield return mark;
            pending.Clear();
            yield return code;
        }

        foreach (int mark in pending.OrderBy(mark => marks[mark]))
            yield return mark;
    }

    private static int[]? Hangul(int code)
    {
        Span<int> letters = stackalloc int[3];
        int count = HangulSyllables.Letters(code, letters);
        return count == 0 ? null : letters[..count].ToArray();
    }

    private bool IsHidden(int code, (int First, int Last)[] ignorable) =>
        categories[code] is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.PrivateUse
        || ignorable.Any(range => code >= range.First && code <= range.Last);

    private void ReadCharacters(string path)
    {
        int? rangeFirst = null;
        foreach (string[] fields in Fields(path))
        {
            int code = Hex(fields[0]);
            var category = Enum.Parse<UnicodeCategory>(CategoryNames[fields[2]]);
            if (fields[1].EndsWith(", First>", StringComparison.Ordinal))
            {
                rangeFirst = code;
                continue;
            }

            for (int each = rangeFirst ?? code; each <= code; each++)
                categories[each] = category;
            rangeFirst = null;
            if (fields[3] != "0")
                marks[code] = int.Parse(fields[3], CultureInfo.InvariantCulture);
            if (fields[5].StartsWith("<font>", StringComparison.Ordinal))
                fonts[code] = compatible[code] = Codes(fields[5]["<font>".Length..]);
            else if (fields[5].StartsWith('<'))
                compatible[code] = Codes(fields[5][(fields[5].IndexOf('>') + 1)..]);
            else if (fields[5] != "")
                canonical[code] = Codes(fields[5]);
            if (fields[13] != "")
                lower[code] = Hex(fields[13]);
            if (fields[1].StartsWith(SmallCapital, StringComparison.Ordinal) && fields[1].Length == SmallCapital.Length + 1)
                smallCapitals[code] = fields[1][^1];
        }
    }

    /// <summary>Every character is of the same category here as in the runtime, or the files are of another Unicode version.</summary>
    private void CheckRuntimeVersion(string version)
    {
        int[] differing =
        [
            .. Enumerable.Range(0, LastCode + 1).Where(code => CharUnicodeInfo.GetUnicodeCategory(code)
                != categories.GetValueOrDefault(code, UnicodeCategory.OtherNotAssigned)),
        ];
        if (differing.Length > 0)
            throw new StartException(
                $"The runtime carries another Unicode version than {version}: {differing.Length} characters differ, U+{differing[0]:X4} first.");
    }

    private static IEnumerable<(int First, int Last)> Ranges(string path, string property) =>
        Fields(path).Where(fields => fields[1] == property).Select(fields => fields[0].Split("..") switch
        {
            [var one] => (Hex(one), Hex(one)),
            [var first, var last] => (Hex(first), Hex(last)),
            _ => throw new StartException($"{path} has a range that cannot be read: {fields[0]}"),
        });

    private static IEnumerable<string[]> Fields(string path) =>
        File.ReadLines(path, Encoding.UTF8).Select(line => line.Split('#')[0].Trim()).Where(line => line != "")
            .Select(line => line.Split(';').Select(field => field.Trim()).ToArray());

    private static string VersionOf(string path, string before, string after)
    {
        if (!File.Exists(path))
            throw new StartException($"{path} is missing.");
        string? line = File.ReadLines(path, Encoding.UTF8).Take(12).FirstOrDefault(line => line.StartsWith(before, StringComparison.Ordinal));
        return line?[before.Length..^after.Length] ?? throw new StartException($"{path} does not say its Unicode version.");
    }

    private static int Hex(string text) => int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static int[] Codes(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Hex)];

    /// <summary>Takes a character step by step until nothing changes, and remembers what each came to.</summary>
    private sealed class Reduction(Func<int, int[]?> step)
    {
        private readonly Dictionary<int, int[]> reduced = [];
        private readonly HashSet<int> reducing = [];

        public int[] Of(int code)
        {
            if (reduced.TryGetValue(code, out int[]? known))
                return known;
            if (!reducing.Add(code))
                return [code];
            int[] result = step(code) is { } parts ? [.. parts.SelectMany(Of)] : [code];
            reducing.Remove(code);
            reduced[code] = result;
            return result;
        }
    }

    private static readonly Dictionary<string, string> CategoryNames = new()
    {
        ["Lu"] = "UppercaseLetter",
        ["Ll"] = "LowercaseLetter",
        ["Lt"] = "TitlecaseLetter",
        ["Lm"] = "ModifierLetter",
        ["Lo"] = "OtherLetter",
        ["Mn"] = "NonSpacingMark",
        ["Mc"] = "SpacingCombiningMark",
        ["Me"] = "EnclosingMark",
        ["Nd"] = "DecimalDigitNumber",
        ["Nl"] = "LetterNumber",
        ["No"] = "OtherNumber",
        ["Zs"] = "SpaceSeparator",
        ["Zl"] = "LineSeparator",
        ["Zp"] = "ParagraphSeparator",
        ["Cc"] = "Control",
        ["Cf"] = "Format",
        ["Cs"] = "Surrogate",
        ["Co"] = "PrivateUse",
        ["Pc"] = "ConnectorPunctuation",
        ["Pd"] = "DashPunctuation",
        ["Ps"] = "OpenPunctuation",
        ["Pe"] = "ClosePunctuation",
        ["Pi"] = "InitialQuotePunctuation",
        ["Pf"] = "FinalQuotePunctuation",
        ["Po"] = "OtherPunctuation",
        ["Sm"] = "MathSymbol",
        ["Sc"] = "CurrencySymbol",
        ["Sk"] = "ModifierSymbol",
        ["So"] = "OtherSymbol",
    };
}
