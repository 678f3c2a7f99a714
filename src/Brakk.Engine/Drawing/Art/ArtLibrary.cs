using System.Xml.Linq;

namespace Brakk.Engine;

/// <summary>Every picture under an art folder, by name. Never changes once read, so runs and threads can share it.</summary>
public sealed class ArtLibrary
{
    private const string PaletteFile = "palette.svg";
    private readonly Dictionary<string, Picture> pictures = [];

    public ArtLibrary(string folder)
    {
        var palette = new ArtSheet(PaletteFile, XElement.Load(Path.Combine(folder, PaletteFile)), null);
        foreach (string file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order())
        {
            var sheet = new ArtSheet(Path.GetRelativePath(folder, file).Replace('\\', '/'), XElement.Load(file), palette);
            foreach (XElement symbol in sheet.Symbols)
            {
                var picture = new Picture(symbol, sheet);
                if (!pictures.TryAdd(picture.Name, picture))
                    throw new InvalidDataException($"'{picture.Name}' is in both {pictures[picture.Name].Sheet} and {sheet.Name}");
            }
        }
    }

    public IReadOnlyCollection<Picture> All => pictures.Values;

    public Picture? Find(string name) => pictures.GetValueOrDefault(name);

    /// <summary>Whether the running world has a picture of that name.</summary>
    public static bool Has(string name) => World.Current.Outside.Art?.Find(name) != null;

    /// <summary>Reads every picture's drawing now, so that no frame has to. Meant for a background thread.</summary>
    public void Prepare()
    {
        foreach (Picture picture in pictures.Values)
            picture.Prepare();
    }

    /// <summary>The running world's picture of that name; null for an empty name and, with an error, for an unknown one.</summary>
    internal static Picture? Look(string name)
    {
        Picture? picture = World.Current.Outside.Art?.Find(name);
        if (picture == null && name.Length > 0)
            Log.Error($"There is no picture named '{name}'");
        return picture;
    }
}
