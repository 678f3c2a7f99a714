namespace Brakk.Engine;

/// <summary>Plays one of its clips at a time on the objects below it.</summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    private readonly List<SceneObject> targets = [];
    private Clip? playing;
    private bool loops;
    private float time;

    /// <summary>A clip that does not loop has reached its end; the argument is its name.</summary>
    public event Action<string>? Finished;

    /// <summary>The clip that starts, looping, whenever the player is enabled.</summary>
    public string? Idle { get; init; }

    public string? PlayingName => playing?.Name;

    public void Play(string name, bool loop = false)
    {
        playing = Array.Find(clips, clip => clip.Name == name) ?? throw new ArgumentException($"{Owner.Path} has no clip {name}");
        (loops, time) = (loop, 0);
        targets.Clear();
        foreach (Clip.Track track in playing.Tracks)
            targets.Add(
                track.Path == "" ? Owner : Owner.Find(track.Path) ?? throw new ArgumentException($"{Owner.Path} has no {track.Path}"));
        Show(playing);
    }

    public void Stop() => playing = null;

    protected override void OnEnable()
    {
        if (Idle != null)
            Play(Idle, loop: true);
    }

    protected override void OnFrame()
    {
        if (playing is not { } clip)
            return;
        time += Time.Delta;
        if (loops)
            time %= clip.Duration;
        Show(clip);
        if (time < clip.Duration)
            return;
        playing = null;
        Finished?.Invoke(clip.Name);
    }

    private void Show(Clip clip)
    {
        for (int i = 0; i < targets.Count; i++)
            clip.Tracks[i].Apply(targets[i], time, clip.Ease);
    }
}
