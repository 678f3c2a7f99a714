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
}
