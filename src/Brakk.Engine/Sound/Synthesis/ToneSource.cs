/*
 * Renders a layer to mono samples in blocks of 16. Render works out the envelope at both ends of a
 * block, the pitch step and the filter tuning once, then passes each sample through oscillator,
 * filters, envelope and drive. The oscillator and filters are kept from block to block, so samples
 * must be made in order.
 */
namespace Brakk.Engine;

/// <summary>One sounding of a layer.</summary>
/// <param name="layer">What sounds.</param>
/// <param name="notePitch">Stands in where the layer has no pitch of its own.</param>
/// <param name="noteLength">How long a sustaining layer is held.</param>
/// <param name="transpose">Multiplies the pitch and the filters' frequencies.</param>
internal sealed class ToneSource(SoundLayer layer, float notePitch, float noteLength, float transpose)
{
    /// <summary>Pitch, filters and envelope are worked out once in this many samples.</summary>
    private const int ControlFrames = 16;

    /// <summary>A decay has fallen by about 45 dB when it is cut to nothing.</summary>
    private const float DecaySteepness = 5.2f;

    /// <summary>
    /// A note shorter than attack plus hold does not cut them: with 0.1 and 0.2 s, a note of 0.05 s
    /// is still held for 0.3 s.
    /// </summary>
    private readonly float held = Math.Max(layer.Attack + layer.Hold, layer.Sustains ? noteLength : 0);
    private Filter lowpass, highpass, bandpass;

    /// <summary>
    /// A decay takes the place of the release; the two never add up.
    /// </summary>
    private float Seconds => held + (layer.Decay > 0 ? layer.Decay : layer.Release);

    public float[] Render(int seed)
    {
        var oscillator = new Oscillator(layer.Wave, seed);
        float[] samples = new float[Synthesiser.FramesIn(Seconds)];
        for (int start = 0; start < samples.Length; start += ControlFrames)
        {
            float time = (float)start / SoundClip.SampleRate;
            // The end value equals the next block's start value, so the envelope has no steps
            // between blocks.
            float from = EnvelopeAt(time), to = EnvelopeAt((float)(start + ControlFrames) / SoundClip.SampleRate);
            double step = (double)PitchAt(time) / SoundClip.SampleRate;
            TuneFilters(time / Seconds);
            for (int i = 0; i < ControlFrames && start + i < samples.Length; i++)
            {
                float envelope = float.Lerp(from, to, (float)i / ControlFrames);
                // The envelope also scales the modulation depth, so the tone grows plainer as it
                // fades.
                float value = envelope * Filtered(oscillator.Next(step, layer.Fm.Ratio, layer.Fm.Depth * envelope));
                samples[start + i] = layer.Drive > 0 ? MathF.Tanh(value * layer.Drive) : value;
            }
        }

        return samples;
    }

    private float EnvelopeAt(float time)
    {
        float tremolo = 1 - layer.Tremolo.Depth * (1 - MathF.Cos(MathF.Tau * layer.Tremolo.Rate * time)) / 2;
        // With no attack the comparison fails even at time 0, which avoids dividing by zero.
        if (time <= held)
            return tremolo * (time < layer.Attack ? time / layer.Attack : 1);
        // The limit of 1 matters because the last block's end may lie past the sound.
        float gone = Math.Min(1, (time - held) / (Seconds - held));
        // The fourth-power factor brings the decay to exactly zero: halfway it gives about 0.074 *
        // 0.94 = 0.07.
        return tremolo * (layer.Decay > 0 ? MathF.Exp(-DecaySteepness * gone) * (1 - MathF.Pow(gone, 4)) : 1 - gone);
    }

    private float PitchAt(float time)
    {
        // With a glide time, progress passes 1 once the glide is over; otherwise it spans the
        // whole sound.
        float progress = time / (layer.Glide > 0 ? layer.Glide : Seconds);
        float vibrato = 1 + layer.Vibrato.Depth * MathF.Sin(MathF.Tau * layer.Vibrato.Rate * time);
        return (layer.Pitch?.At(progress) ?? notePitch) * (layer.Ratio?.At(progress) ?? 1) * transpose * vibrato;
    }

    private void TuneFilters(float progress)
    {
        if (layer.Lowpass != null)
            lowpass.Tune(layer.Lowpass.At(progress) * transpose, layer.Resonance);
        if (layer.Highpass != null)
            highpass.Tune(layer.Highpass.At(progress) * transpose, layer.Resonance);
        if (layer.Bandpass != null)
            bandpass.Tune(layer.Bandpass.At(progress) * transpose, layer.Resonance);
    }

    private float Filtered(float value)
    {
        if (layer.Lowpass != null)
            value = lowpass.Next(value).Low;
        if (layer.Highpass != null)
            value = highpass.Next(value).High;
        return layer.Bandpass != null ? bandpass.Next(value).Band : value;
    }
}
