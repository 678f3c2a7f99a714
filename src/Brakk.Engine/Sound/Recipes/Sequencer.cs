/*
 * Keeps the tempo and the phrases defined so far, and appends a note for each pitch of a play line
 * to the list it was given. Play takes its options, expands the remaining words and walks them
 * with a step counter that notes, chords and rests advance alike. SetStep must come before lines
 * that count in bars, as a bar lasts zero seconds until then.
 */
namespace Brakk.Engine;

/// <summary>Turns the <c>play</c> lines of one recipe into timed notes.</summary>
internal sealed class Sequencer(Dictionary<string, List<SoundLayer>> band, List<Note> notes)
{
    private const float ConcertPitch = 440, Accent = 1.3f, Ghost = 0.55f;
    /// <summary>
    /// The index of a letter is its distance from C in semitones, with dots for the sharps between:
    /// C is 0 and A is 9.
    /// </summary>
    private const string Scale = "C.D.EF.G.A.B";

    private readonly Dictionary<string, string[]> phrases = [];
    private double stepSeconds = 0.1, stepsInBar;

    public double BarSeconds => stepSeconds * stepsInBar;

    public void SetStep(float seconds, float inBar) => (stepSeconds, stepsInBar) = (seconds, inBar);

    /// <summary>Names a phrase, or lengthens one that has the name already.</summary>
    public void Define(string name, string[] words) => phrases[name] = [.. phrases.GetValueOrDefault(name, []), .. Expand(words)];

    public void Play(RecipeLine line)
    {
        string name = line.Word();
        List<SoundLayer> instrument = band.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument '{name}'");
        // Bars count from 1, so with bars of two seconds bar=3 starts at 4 seconds.
        double start = line.Number("at", 0) + (line.Number("bar", 1) - 1) * BarSeconds;
        float gain = line.Number("gain", 1), pan = line.Number("pan", 0), shift = line.Number("shift", 0);
        float strum = line.Number("strum", 0), gate = line.Number("gate", 0.9f);

        double step = 0;
        foreach (string word in Expand(line.Rest()))
        {
            if (word == "|")
            {
                CheckBarLine(step);
                continue;
            }

            // As an example, C4+E4:2! is a chord of two steps at 1.3 times the gain; the stress
            // mark must come last.
            string[] parts = word.TrimEnd('!', '?').Split(':', 2);
            float steps = parts.Length > 1 ? RecipeLine.ParseNumber(parts[1]) : 1;
            float stress = word[^1] switch { '!' => Accent, '?' => Ghost, _ => 1 };
            string[] chord = parts[0] == "-" ? [] : parts[0].Split('+');
            foreach ((int index, string pitch) in chord.Index())
            {
                double time = start + step * stepSeconds + index * strum;
                float length = (float)(steps * stepSeconds * gate);
                notes.Add(new Note(instrument, time, length, Hertz(pitch, shift), gain * stress, pan));
            }

            step += steps;
        }
    }

    private static float Hertz(string name, float shift)
    {
        if (name == "x")
            return ConcertPitch;
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw new FormatException($"'{name}' is not a note");
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // C4 gives 0 - 9 + 0 + 12 * 0 = -9, which the next line turns into 440 * 2^(-9/12), about
        // 261.6 Hz.
        int aboveConcertPitch = Scale.IndexOf(name[0]) - Scale.IndexOf('A') + accidental + Scale.Length * (name[^1] - '4');
        return ConcertPitch * MathF.Pow(2, (aboveConcertPitch + shift) / Scale.Length);
    }

    private void CheckBarLine(double step)
    {
        // The remainder is the signed distance to the nearest bar line, so a sum of fractions that
        // lands just short passes too.
        if (stepsInBar <= 0 || Math.Abs(Math.IEEERemainder(step, stepsInBar)) > 0.001)
            throw new FormatException($"the bar line after step {step} is not at the end of a bar");
    }

    /// <summary>
    /// Phrases are stored already expanded, so $riff*2 needs no recursion, and words added to a
    /// phrase later do not reach the places that used it before.
    /// </summary>
    private IEnumerable<string> Expand(string[] words) => words.SelectMany(word =>
    {
        string[] parts = word.Split('*', 2);
        int times = parts.Length > 1 ? (int)RecipeLine.ParseNumber(parts[1]) : 1;
        string[] once = parts[0] switch
        {
            "" => throw new FormatException($"'{word}' repeats nothing"),
            ['$', .. var name] => phrases.GetValueOrDefault(name) ?? throw new FormatException($"there is no phrase '{name}'"),
            var plain => [plain],
        };
        return Enumerable.Repeat(once, times).SelectMany(phrase => phrase);
    });
}
