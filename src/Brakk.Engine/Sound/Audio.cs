namespace Brakk.Engine;

/// <summary>The running game's sound. An id that the library lacks plays nothing.</summary>
public static class Audio
{
    private static readonly PerRun<Run> Runs = new(() => new Run());

    /// <summary>This run's mixer, for a sound device to draw from. Without one, its voices follow the game's time.</summary>
    public static Mixer Mixer
    {
        get
        {
            Run run = Runs.Value;
            double now = Time.Now;
            if (!run.Mixer.HasListener)
                run.Mixer.Advance(now - run.LastUse);
            run.LastUse = now;
            return run.Mixer;
        }
    }

    private static SoundLibrary? Library => World.Current.Outside.Sounds;

    /// <summary>Starts one more voice of the item. A looping item plays until it is stopped.</summary>
    public static void Play(string id, float volume = 1)
    {
        if (Library?.Find(id) is { } clip)
            Mixer.Play(clip, volume);
    }

    /// <summary>Plays the track in place of the present one.</summary>
    public static void PlayMusic(string id, float volume = 1)
    {
        if (Library?.Find(id) is not { } clip)
            return;
        StopMusic();
        Mixer.Play(clip, volume);
    }

    public static void Stop(string id) => Mixer.Stop(id: id);

    public static void Pause(string id) => Mixer.SetPaused(true, id: id);

    public static void Resume(string id) => Mixer.SetPaused(false, id: id);

    public static void Stop(SoundCategory category) => Mixer.Stop(category);

    public static void Pause(SoundCategory category) => Mixer.SetPaused(true, category);

    public static void Resume(SoundCategory category) => Mixer.SetPaused(false, category);

    public static void StopMusic() => Stop(SoundCategory.Music);

    public static void PauseMusic() => Pause(SoundCategory.Music);

    public static void ResumeMusic() => Resume(SoundCategory.Music);

    public static void StopAll() => Mixer.Stop();

    public static void PauseAll() => Mixer.SetPaused(true);

    public static void ResumeAll() => Mixer.SetPaused(false);

    /// <summary>How many voices of the item are playing; paused ones do not count.</summary>
    public static int PlayingCount(string id) => Mixer.PlayingCount(id);

    /// <summary>From 0 to 100, which is full gain and where every category starts.</summary>
    public static float GetVolume(SoundCategory category) => Mixer.GetVolume(category);

    public static void SetVolume(SoundCategory category, float volume) => Mixer.SetVolume(category, volume);

    private sealed class Run
    {
        public Mixer Mixer { get; } = new();

        public double LastUse { get; set; }
    }
}
