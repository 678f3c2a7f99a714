namespace Brakk.Engine;

/// <summary>Some pages of the <see cref="Atlas"/> that fill up together and are emptied together.</summary>
/// <param name="usualLimit">How many pages it may fill, unless a single frame needs more.</param>
internal sealed class PageSet(int usualLimit)
{
    private readonly List<(int Number, ShelfPacker Packer)> pages = [];
    private int? limit;

    public int UsualLimit { get; } = usualLimit;

    public bool Holds(int number) => pages.Exists(page => page.Number == number);

    /// <summary>Call it between frames. When it returns true, all that lay on these pages is gone.</summary>
    public bool EmptyIfCrowded()
    {
        int used = 0;
        foreach ((_, ShelfPacker packer) in pages)
            used += packer.IsEmpty ? 0 : 1;
        limit ??= Math.Max(UsualLimit, used);
        if (used <= limit)
            return false;
        limit = null;
        foreach ((_, ShelfPacker packer) in pages)
            packer.Clear();
        return true;
    }

    public (int Page, int X, int Y) Reserve(int width, int height, int pageSize, ITextureStore store)
    {
        for (int i = 0; ; i++)
        {
            if (i == pages.Count)
                pages.Add((store.AddPage(pageSize), new ShelfPacker(pageSize)));
            if (pages[i].Packer.Place(width, height) is { } spot)
                return (pages[i].Number, spot.X, spot.Y);
        }
    }
}
