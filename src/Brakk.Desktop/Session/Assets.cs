using Brakk.Game;

namespace Brakk.Desktop;

/// <summary>What never changes, and so is read once and shared by all the games of a process.</summary>
public static class Assets
{
    private static readonly Lazy<ArtLibrary> LazyArt = new(() => new ArtLibrary(ContentFolder.PathOf("art")));
    private static readonly Lazy<SoundLibrary> LazySounds = new(() => new SoundLibrary(ContentFolder.PathOf("sounds")));
    private static readonly Lazy<TemplateCatalog> LazyTemplates = new(() => new TemplateCatalog(typeof(Layer).Assembly, typeof(Assets).Assembly));

    public static ArtLibrary Art => LazyArt.Value;

    public static SoundLibrary Sounds => LazySounds.Value;

    public static TemplateCatalog Templates => LazyTemplates.Value;

    /// <summary>Reads the drawings, fonts and sounds on other threads, ahead of the frames that need them.</summary>
    public static void PrepareInBackground()
    {
        Task.Factory.StartNew(() => Art.Prepare(), TaskCreationOptions.LongRunning);
        Task.Factory.StartNew(() => (Glyph.Of('A'), Sounds.RenderAhead()), TaskCreationOptions.LongRunning);
    }
}
