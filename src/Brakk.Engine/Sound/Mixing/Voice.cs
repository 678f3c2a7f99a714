namespace Brakk.Engine;

/// <summary>A mixer's slot for one playing clip. Every change of gain is a ramp, since a step would click.</summary>
internal sealed class Voice
{
    private const float SoundRamp = 1 / (0.03f * SoundClip.SampleRate), MusicRamp = 1 / (0.3f * SoundClip.SampleRate);

    private readonly short[] window = new short[(PackedSamples.BlockFrames + 1) * SoundClip.Channels];
    private PackedSamples? windowSamples;
    private int windowBlock;
    private double position, rate;
    private float volume, level;
    private bool isStopping;

    /// <summary>Null while the slot is free.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>Lower for a voice that started earlier.</summary>
    public long Order { get; private set; }

    public bool IsPaused { get; set; }

    /// <summary>Playing or paused, as opposed to free or fading out after a stop.</summary>
    public bool IsLive => Clip != null && !isStopping;

    public void Start(SoundClip clip, float volume, double rate, long order)
    {
        Clip = clip;
        Order = order;
        this.volume = Math.Clamp(volume, 0, 1);
        this.rate = rate;
        position = 0;
        level = 0;
        isStopping = IsPaused = false;
    }

    public void Stop() => isStopping = true;

    public void Skip(double frames)
    {
        if (isStopping)
            Clip = null;
        else if (Clip != null && !IsPaused)
            Move(frames);
    }

    public void AddTo(Span<float> sum, float categoryGain)
    {
        SoundClip clip = Clip!;
        bool isFading = isStopping || IsPaused;
        if ((isFading && level == 0) || !clip.IsRendered)
        {
            if (isStopping)
                Clip = null;
            return;
        }

        float target = isFading ? 0 : categoryGain;
        float ramp = clip.Category == SoundCategory.Music ? MusicRamp : SoundRamp;

        // A one-shot starts from silence by itself, and a ramp would blunt its attack.
        if (position == 0 && !clip.Loops)
            level = target;

        PackedSamples samples = clip.Packed;
        for (int i = 0; i < sum.Length && Clip != null; i += SoundClip.Channels)
        {
            level += Math.Clamp(target - level, -ramp, ramp);
            float gain = level * volume / short.MaxValue;
            int frame = (int)position;
            float between = (float)(position - frame);
            int here = (frame - Unpacked(samples, frame / PackedSamples.BlockFrames)) * SoundClip.Channels;
            sum[i] += gain * float.Lerp(window[here], window[here + 2], between);
            sum[i + 1] += gain * float.Lerp(window[here + 1], window[here + 3], between);
            Move(1);
        }
    }

    // Unpacks the block into the window unless it is there already, and tells which frame the window starts with. The
    // window also holds the frame after the block, so that a position between two frames always finds both.
    private int Unpacked(PackedSamples samples, int block)
    {
        if (samples != windowSamples || block != windowBlock)
        {
            samples.Decode(block, window);
            (windowSamples, windowBlock) = (samples, block);
        }

        return block * PackedSamples.BlockFrames;
    }

    private void Move(double frames)
    {
        position += frames * rate;
        if (position < Clip!.Frames)
            return;
        if (Clip.Loops)
            position %= Clip.Frames;
        else
            Clip = null;
    }
}
