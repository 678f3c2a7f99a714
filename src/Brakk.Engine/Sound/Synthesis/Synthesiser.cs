/*
 * Mixes a recipe's layers and notes into two channel buffers that one Render call owns. Bare
 * layers go in first, then the notes, then each effect runs over the whole mix in recipe order
 * before mastering. Add unfolds a layer's repeats, Sound renders or reuses their mono samples, and
 * Place pans them into the buffers.
 */
namespace Brakk.Engine;

/// <summary>Renders a recipe. One recipe always gives the same samples.</summary>
internal sealed class Synthesiser
{
    /// <summary>How much of what rings past the end of a loop is heard over its beginning.</summary>
    private const int LoopTailFrames = 4 * SoundClip.SampleRate;

    private const float DefaultPitch = 440, LooseTiming = 0.004f, LooseGain = 0.08f;

    private readonly float[] left, right;
    private readonly Dictionary<(SoundLayer, float Pitch, float Length), float[]> rendered = [];
    /// <summary>
    /// The seed is fixed and all unevenness draws on this one generator, so an added, dropped or
    /// reordered draw changes every later one.
    /// </summary>
    private Noise chance = new(7);

    private Synthesiser(int frames) => (left, right) = (new float[frames], new float[frames]);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * SoundClip.SampleRate);

    public static short[] Render(Recipe recipe)
    {
        var take = new Synthesiser(recipe.Frames + (recipe.Loops ? LoopTailFrames : 0));
        // A zero length leaves a sustaining layer only its attack and hold.
        foreach (SoundLayer layer in recipe.Layers)
            take.Add(layer, new Note([], 0, 0, DefaultPitch, 1, 0));
        foreach (Note note in recipe.Notes)
            take.Perform(note);
        foreach (IEffect effect in recipe.Effects)
            effect.Apply(take.left, take.right);
        return Mastering.Finish(recipe, take.left, take.right);
    }

    /// <summary>Plays a note a little unevenly, as a hand would.</summary>
    private void Perform(Note note)
    {
        note = note with
        {
            Start = note.Start + LooseTiming * Math.Abs(chance.Next()),
            Gain = note.Gain * (1 + LooseGain * chance.Next()),
        };
        foreach (SoundLayer layer in note.Instrument)
            Add(layer, note);
    }

    private void Add(SoundLayer layer, Note note)
    {
        for (int turn = 0; turn < layer.Repeat; turn++)
        {
            // The first turn is exact, but its draws are still taken. With Every 0.5 and Fade 0.5,
            // turn 2 comes 1 s after the first at a quarter of its gain, before scatter.
            float stray = turn == 0 ? 0 : layer.Scatter;
            float transpose = MathF.Pow(layer.Rise, turn) * MathF.Pow(2, stray * chance.Next() / 2);
            double start = note.Start + layer.At + layer.Every * (turn + stray * chance.Next());
            float gain = note.Gain * layer.Gain * MathF.Pow(layer.Fade, turn);
            Place(Sound(layer, note, transpose), start, gain, note.Pan + layer.Pan + stray * chance.Next());
        }
    }

    private float[] Sound(SoundLayer layer, Note note, float transpose)
    {
        // Note length counts only for sustaining layers, so other layers share one rendering
        // across lengths. The cached array is handed out again and must not be changed.
        var key = (layer, note.Pitch * transpose, layer.Sustains ? note.Length : 0);
        if (!rendered.TryGetValue(key, out float[]? samples))
            rendered[key] = samples = new ToneSource(layer, note.Pitch, note.Length, transpose).Render(seed: rendered.Count + 1);
        return samples;
    }

    private void Place(float[] samples, double start, float gain, float pan)
    {
        (float toRight, float toLeft) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        // An early start is moved to frame 0, not cut; a start past the end makes the count
        // negative, so nothing is added.
        int first = Math.Max(0, FramesIn(start)), count = Math.Min(samples.Length, left.Length - first);
        for (int i = 0; i < count; i++)
        {
            left[first + i] += samples[i] * gain * toLeft;
            right[first + i] += samples[i] * gain * toRight;
        }
    }
}
