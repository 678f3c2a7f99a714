/*
 * Turns recipe text into Recipe objects, and the instrument text into a band of named layer lists.
 * Both readers run through ForEachLine, which wraps each line in a RecipeLine, passes its first
 * word on and checks that nothing is left over. Play lines go to a Sequencer that writes into the
 * recipe's own note list. Lines act in order, so a step or phrase must stand above the lines that
 * use it.
 */
namespace Brakk.Engine;

internal static class RecipeReader
{
    public static Dictionary<string, List<SoundLayer>> ReadInstruments(string file, string text)
    {
        var band = new Dictionary<string, List<SoundLayer>>();
        List<SoundLayer>? layers = null;
        ForEachLine(file, text, (word, line) =>
        {
            // The chained assignment stores the new list and also makes it current, so the layer
            // lines that follow fill it. A name used twice keeps only its second list.
            if (word == "instrument")
                band[line.Word()] = layers = [];
            else
                (layers ?? throw new FormatException("a layer must follow an instrument")).Add(ReadLayer(word, line));
        });
        return band;
    }

    public static Recipe Read(string file, string text, Dictionary<string, List<SoundLayer>> band)
    {
        var recipe = new Recipe();
        var sequencer = new Sequencer(band, recipe.Notes);
        ForEachLine(file, text, (word, line) => ReadLine(word, line, recipe, sequencer));
        return recipe.Frames > 0 ? recipe : throw new InvalidDataException($"{file}: the length is missing");
    }

    private static void ReadLine(string word, RecipeLine line, Recipe recipe, Sequencer sequencer)
    {
        switch (word)
        {
            case "length":
                recipe.Frames = Synthesiser.FramesIn(line.Number());
                break;
            case "bars":
                // Uses the step set so far: after a step of 0.25 seconds with 8 to the bar, 4 bars
                // give 4 * 2 = 8 seconds.
                recipe.Frames = Synthesiser.FramesIn(line.Number() * sequencer.BarSeconds);
                break;
            case "loop":
                recipe.Loops = true;
                break;
            case "music":
                recipe.Category = SoundCategory.Music;
                break;
            case "level":
                recipe.Level = line.Number();
                break;
            case "vary":
                recipe.Vary = line.Number();
                break;
            case "echo":
                recipe.Effects.Add(new Echo(line.Number("time", 0.2f), line.Number("feedback", 0.3f), line.Number("mix", 0.25f)));
                break;
            case "room":
                recipe.Effects.Add(new Room(line.Number("decay", 1), line.Number("mix", 0.2f)));
                break;
            case "step":
                sequencer.SetStep(line.Number(), line.Number("bar", 0));
                break;
            case "phrase":
                sequencer.Define(line.Word(), line.Rest());
                break;
            case "play":
                sequencer.Play(line);
                break;
            default:
                recipe.Layers.Add(ReadLayer(word, line));
                break;
        }
    }

    /// <summary>
    /// The letter test is needed because Enum.TryParse also accepts numbers, so a line starting
    /// with 3 would otherwise pass as a wave.
    /// </summary>
    private static SoundLayer ReadLayer(string word, RecipeLine line) =>
        char.IsLetter(word[0]) && Enum.TryParse(word, ignoreCase: true, out Wave wave)
            ? new SoundLayer(wave, line)
            : throw new FormatException($"'{word}' means nothing here");

    private static void ForEachLine(string file, string text, Action<string, RecipeLine> read)
    {
        foreach ((int index, string content) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (content is "" or ['#', ..])
                continue;
            // Only FormatException is caught, so code that reads a line must throw that type for
            // its message to gain the file and line.
            try
            {
                var line = new RecipeLine(content);
                read(line.Word(), line);
                line.Finish();
            }
            catch (FormatException error)
            {
                throw new InvalidDataException($"{file}, line {index + 1}: {error.Message}", error);
            }
        }
    }
}
