/*
 * Stacks shelves from the top of the page down and fills each from left to right; room is given
 * back only by clearing the whole page.
 */
namespace Brakk.Engine;

/// <summary>Finds room for rectangles on a page, in rows of similar height.</summary>
internal sealed class ShelfPacker(int width, int height)
{
    private readonly List<(int Y, int Height, int Filled)> shelves = [];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>How many rows, from the top, the shelves take.</summary>
    public int Rows { get; private set; }

    public bool IsEmpty => Rows == 0;

    public void Clear()
    {
        shelves.Clear();
        Rows = 0;
    }

    public (int X, int Y)? Place(int width, int height)
    {
        if (width > Width || height > Height)
            return null;
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            // Of the shelves with room, the least tall that still fits wastes the fewest rows; a
            // tie goes to the earliest.
            if (shelves[i].Height >= height && shelves[i].Filled + width <= Width && (best < 0 || shelves[i].Height < shelves[best].Height))
                best = i;
        }

        int shelfHeight = Math.Min((height + 7) / 8 * 8, Height);
        // A height of 10 makes a shelf of 16, so an open shelf taller than 24 is passed over while
        // rows remain, but used once they run out.
        if ((best < 0 || shelves[best].Height > shelfHeight * 3 / 2) && Rows + shelfHeight <= Height)
        {
            best = shelves.Count;
            shelves.Add((Rows, shelfHeight, 0));
            Rows += shelfHeight;
        }

        if (best < 0)
            return null;
        (int y, int tall, int filled) = shelves[best];
        shelves[best] = (y, tall, filled + width);
        return (filled, y);
    }
}
