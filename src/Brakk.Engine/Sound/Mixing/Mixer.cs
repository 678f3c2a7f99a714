namespace Brakk.Engine;

/// <summary>Adds the playing voices into one stream. The game and the sound device may call it from different threads.</summary>
public sealed class Mixer
{
    public const float FullVolume = 100;

    private const int VoiceCount = 96, BlockFrames = 256, MostVoicesOfOneSound = 8;

    private readonly Lock gate = new();
    private readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly float[] volumes = [FullVolume, FullVolume];
    private readonly float[] block = new float[BlockFrames * SoundClip.Channels];
    private readonly Limiter limiter = new();
    private Noise variation = new(1);
    private long started;

    /// <summary>Set by the device that calls <see cref="Mix"/>. Without a listener nothing is ever rendered.</summary>
    public bool HasListener { get; set; }

    public float GetVolume(SoundCategory category) => volumes[(int)category];

    public void SetVolume(SoundCategory category, float volume) => volumes[(int)category] = Math.Clamp(volume, 0, FullVolume);

    /// <summary>Starts a voice. Where there are too many, an old one gives way.</summary>
    public void Play(SoundClip clip, float volume = 1)
    {
        if (HasListener)
            clip.RenderInBackground();
        lock (gate)
        {
            Voice[] same = [.. Matching(null, clip.Id)];
            if (same.Length >= MostVoicesOfOneSound)
                same.MinBy(voice => voice.Order)!.Stop();
            Voice chosen = Array.Find(voices, voice => voice.Clip == null)
                ?? voices.MinBy(voice => (voice.IsLive, voice.Clip!.Loops, voice.Order))!;
            chosen.Start(clip, volume, 1 + clip.Recipe.Vary * variation.Next(), started++);
        }
    }

    /// <summary>Stops the voices of a category, of an id, or all of them.</summary>
    public void Stop(SoundCategory? category = null, string? id = null)
    {
        lock (gate)
        {
            foreach (Voice voice in Matching(category, id))
                voice.Stop();
        }
    }

    /// <summary>Pauses or resumes the voices of a category, of an id, or all of them. Later voices still play.</summary>
    public void SetPaused(bool paused, SoundCategory? category = null, string? id = null)
    {
        lock (gate)
        {
            foreach (Voice voice in Matching(category, id))
                voice.IsPaused = paused;
        }
    }

    public int PlayingCount(string id)
    {
        lock (gate)
            return Matching(null, id).Count(voice => !voice.IsPaused);
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Advance(double seconds)
    {
        lock (gate)
        {
            foreach (Voice voice in voices)
                voice.Skip(seconds * SoundClip.SampleRate);
        }
    }

    /// <summary>Fills the buffer with the next samples, left and right in turn. Allocates and renders nothing.</summary>
    public void Mix(Span<short> output)
    {
        lock (gate)
        {
            while (!output.IsEmpty)
            {
                Span<float> sum = block.AsSpan(0, Math.Min(block.Length, output.Length));
                sum.Clear();
                foreach (Voice voice in voices)
                {
                    if (voice.Clip is { } clip)
                        voice.AddTo(sum, GetVolume(clip.Category) / FullVolume);
                }

                limiter.Write(sum, output);
                output = output[sum.Length..];
            }
        }
    }

    private IEnumerable<Voice> Matching(SoundCategory? category, string? id) => voices.Where(voice =>
        voice.IsLive && (category == null || voice.Clip!.Category == category) && (id == null || voice.Clip!.Id == id));
}
