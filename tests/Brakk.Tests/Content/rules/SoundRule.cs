using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every sound and track that the game can name has a recipe, and every recipe can be named. Music loops.</summary>
internal sealed class SoundRule : IContentRule
{
    private const string Folder = "sounds";

    public void Check(ContentAudit audit)
    {
        var library = new SoundLibrary(ContentFolder.PathOf(Folder));
        string[] tracks = Enum.GetNames<MusicName>();
        string[] names = [.. Enum.GetNames<SoundName>(), .. tracks];

        foreach (string name in names)
            audit.Require(library.Find(name) != null, Folder, $"there is no recipe {name}.sound");
        foreach (SoundClip clip in library.All)
        {
            audit.Require(names.Contains(clip.Id), $"{clip.Id}.sound", "is neither a SoundName nor a MusicName");
            audit.Require(clip.Loops || !tracks.Contains(clip.Id), $"{clip.Id}.sound", "is music, and must loop");
        }
    }
}
