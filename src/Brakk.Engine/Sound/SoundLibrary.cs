namespace Brakk.Engine;

/// <summary>Every sound recipe of a folder, by id. Runs and threads can share it, and with it what has been rendered.</summary>
public sealed class SoundLibrary
{
    private const string InstrumentFile = "instruments.txt";
    private readonly Dictionary<string, SoundClip> clips = [];

    /// <summary>Reads and checks the recipes; renders nothing.</summary>
    /// <exception cref="InvalidDataException">A recipe is malformed; the message names its file and line.</exception>
    public SoundLibrary(string folder)
        : this(
            File.ReadAllText(Path.Combine(folder, InstrumentFile)),
            Directory.EnumerateFiles(folder, "*.sound", SearchOption.AllDirectories)
                .Select(file => (Path.GetFileNameWithoutExtension(file), File.ReadAllText(file))))
    {
    }

    public SoundLibrary(string instruments, IEnumerable<(string Id, string Text)> recipes)
    {
        var band = RecipeReader.ReadInstruments(InstrumentFile, instruments);
        foreach ((string id, string text) in recipes)
        {
            if (!clips.TryAdd(id, new SoundClip(id, RecipeReader.Read($"{id}.sound", text, band))))
                throw new InvalidDataException($"There are two recipes for the sound '{id}'");
        }
    }

    public IReadOnlyCollection<SoundClip> All => clips.Values;

    public SoundClip? Find(string id) => clips.GetValueOrDefault(id);

    /// <summary>Renders everything on one background thread, shortest first, so that no sound comes late.</summary>
    public Task RenderAhead() => RenderAhead(All);

    /// <summary>Renders the items of one category on one background thread, shortest first.</summary>
    public Task RenderAhead(SoundCategory category) => RenderAhead(All.Where(clip => clip.Category == category));

    private static Task RenderAhead(IEnumerable<SoundClip> clips) => Task.Run(() =>
    {
        foreach (SoundClip clip in clips.OrderBy(clip => clip.Frames))
            _ = clip.Packed;
    });
}
