namespace Brakk.Engine;

/// <summary>Some pages of the <see cref="Atlas"/> that fill up together and are emptied together.</summary>
/// <param name="usualLimit">How many pages it may fill, unless a single frame needs more.</param>
internal sealed class PageSet(int usualLimit)
{
    private readonly List<(int Number, ShelfPacker Packer)> pages = [];
    private int? limit;
    private bool isRefilling;

    public int UsualLimit { get; } = usualLimit;

    private int Used
    {
        get
        {
            int used = 0;
            foreach ((_, ShelfPacker packer) in pages)
                used += packer.IsEmpty ? 0 : 1;
            return used;
        }
    }

    public bool Holds(int number)
    {
        foreach ((int held, _) in pages)
        {
            if (held == number)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Call it between frames. When it returns true, all that lay on these pages is gone. Pages that the frame after an
    /// emptying left empty are given back to the store, so that one crowded scene does not hold their memory for good.
    /// </summary>
    public bool EmptyIfCrowded(ITextureStore store)
    {
        if (isRefilling)
        {
            isRefilling = false;
            foreach ((int number, ShelfPacker packer) in pages)
            {
                if (packer.IsEmpty)
                    store.RemovePage(number);
            }

            pages.RemoveAll(page => page.Packer.IsEmpty);
        }

        int used = Used;
        limit ??= Math.Max(UsualLimit, used);
        if (used <= limit)
            return false;
        Empty();
        return true;
    }

    /// <summary>Counts the pages filled so far as usual until the next emptying, so that filling them ahead of need does not crowd them.</summary>
    public void KeepWhatIsUsed() => limit = Math.Max(limit ?? UsualLimit, Used);

    /// <summary>Call it between frames. All that lay on these pages is gone, and those that the next frame leaves empty go too.</summary>
    public void Empty()
    {
        (limit, isRefilling) = (null, true);
        foreach ((_, ShelfPacker packer) in pages)
            packer.Clear();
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
