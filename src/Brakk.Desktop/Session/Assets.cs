using Brakk.Game;

namespace Brakk.Desktop;

/// <summary>What never changes, and so is read once and shared by all the games of a process.</summary>
public static class Assets
{
    private static readonly Lazy<ArtLibrary> LazyArt = new(() => new ArtLibrary(ContentFolder.PathOf("art")));
    private static readonly Lazy<SoundLibrary> LazySounds = new(() => new SoundLibrary(ContentFolder.PathOf("sounds")));
    private static readonly Lazy<TemplateCatalog> LazyTemplates =
        new(() => new TemplateCatalog(typeof(Layer).Assembly, typeof(Assets).Assembly));

    public static ArtLibrary Art => LazyArt.Value;

    public static SoundLibrary Sounds => LazySounds.Value;

    public static TemplateCatalog Templates => LazyTemplates.Value;

    /// <summary>Reads the drawings, fonts and sounds on other threads, ahead of the frames that need them.</summary>
    public static void PrepareInBackground()
    {
        Task art = Task.Factory.StartNew(() => Art.Prepare(), TaskCreationOptions.LongRunning);
        Task sounds = Task.Run(() =>
        {
            Glyph.Of('A');
            return Sounds.RenderAhead(SoundCategory.Sound);
        });

        // The music is first heard in the lobby, after the start. Rendered beside the start's own work, its large arrays set
        // off collections that stop every thread, the start's among them.
        Task music = Task.WhenAll(art, sounds)
            .ContinueWith(_ => Sounds.RenderAhead(SoundCategory.Music), TaskScheduler.Default)
            .Unwrap();

        // Rendering the music leaves over 100 MB of scratch arrays, and the game allocates too little to ever have them collected.
        music.ContinueWith(
            _ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true), TaskScheduler.Default);
    }
}
