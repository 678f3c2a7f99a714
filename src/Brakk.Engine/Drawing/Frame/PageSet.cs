namespace Brakk.Engine;

/// <summary>Some pages of the <see cref="Atlas"/> that fill up together and are emptied together.</summary>
/// <param name="usualLimit">How many pages it may fill, unless a single frame needs more.</param>
internal sealed class PageSet(int usualLimit)
{
    private readonly List<(int Number, ShelfPacker Packer)> pages = [];
    private int? limit;
    private bool isRefilling;

    // The pages that a start over planned and has still to add, and how many rows the last of them needs.
    private int plannedPages, lastPlannedRows;

    public int UsualLimit { get; } = usualLimit;

    // A page cut to what a scene drew when it was last shown holds no more than that, and pictures that it cannot take go
    // to whole pages; it is left out of the count, so that a scene can fill as many whole pages as if it had none.
    private int Used
    {
        get
        {
            int used = 0;
            foreach ((_, ShelfPacker packer) in pages)
                used += packer.IsEmpty || IsCut(packer) ? 0 : 1;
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

    /// <summary>
    /// Call it between frames. All that lay on these pages is gone, and those that the next frame leaves empty go too. A page
    /// cut to size takes nothing more, so that it goes with them: what fills it next need not fit.
    /// </summary>
    public void Empty()
    {
        (limit, isRefilling, plannedPages) = (null, true, 0);
        for (int i = 0; i < pages.Count; i++)
        {
            (int number, ShelfPacker packer) = pages[i];
            if (IsCut(packer))
                pages[i] = (number, new ShelfPacker(packer.Width, 0));
            packer.Clear();
        }
    }

    /// <summary>
    /// Call it between frames. Empties the pages, and plans them for rectangles of these sizes, which are to be reserved
    /// next and in this order: as many pages as they fill, the last of them only as tall as its rows. Whole pages that are
    /// there already are filled again, since a new one costs the scene change time; the others go with the next frame.
    /// </summary>
    public void StartOver(IEnumerable<(int Width, int Height)> sizes, int pageSize)
    {
        var trial = new List<ShelfPacker>();
        foreach ((int width, int height) in sizes)
        {
            if (!trial.Exists(packer => packer.Place(width, height) != null))
            {
                trial.Add(new ShelfPacker(pageSize, pageSize));
                trial[^1].Place(width, height);
            }
        }

        int kept = 0;
        for (int i = 0; i < pages.Count; i++)
        {
            (int number, ShelfPacker packer) = pages[i];
            packer.Clear();
            if (IsCut(packer) || kept >= trial.Count - 1)
                pages[i] = (number, new ShelfPacker(packer.Width, 0));
            else
                kept++;
        }

        (limit, isRefilling) = (null, true);
        (plannedPages, lastPlannedRows) = (trial.Count - kept, trial.Count > 0 ? trial[^1].Rows : 0);
    }

    /// <returns>The page, the place on it, and the page's height.</returns>
    public (int Page, int X, int Y, int PageHeight) Reserve(int width, int height, int pageSize, ITextureStore store)
    {
        for (int i = 0; ; i++)
        {
            if (i == pages.Count)
            {
                int rows = plannedPages > 0 && --plannedPages == 0 ? lastPlannedRows : pageSize;
                pages.Add((store.AddPage(pageSize, rows), new ShelfPacker(pageSize, rows)));
            }

            if (pages[i].Packer.Place(width, height) is { } spot)
                return (pages[i].Number, spot.X, spot.Y, pages[i].Packer.Height);
        }
    }

    private static bool IsCut(ShelfPacker packer) => packer.Height < packer.Width;
}
