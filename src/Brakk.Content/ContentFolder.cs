namespace Brakk.Content;

/// <summary>The folder of tables, texts, art, sounds and default files that game and server both read.</summary>
public static class ContentFolder
{
    /// <summary>Beside the program in a published build, at the root of the checkout otherwise.</summary>
    public static string Root { get; } = Find();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>The names, without their extension and in order, of one kind of file in a sub-folder.</summary>
    public static string[] NamesIn(string folder, string extension)
    {
        if (!Directory.Exists(PathOf(folder)))
            return [];
        IEnumerable<string> files = Directory.EnumerateFiles(PathOf(folder), "*" + extension);
        return [.. files.Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)];
    }

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }

        throw new DirectoryNotFoundException($"There is no content folder in or above {AppContext.BaseDirectory}");
    }
}
