namespace Brakk.Engine;

/// <summary>Finds room for rectangles on a square page, in rows of similar height.</summary>
internal sealed class ShelfPacker(int size)
{
    private readonly List<(int Y, int Height, int Filled)> shelves = [];
    private int used;

    public bool IsEmpty => used == 0;

    public void Clear()
    {
        shelves.Clear();
        used = 0;
    }

    public (int X, int Y)? Place(int width, int height)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            if (shelves[i].Height >= height && shelves[i].Filled + width <= size && (best < 0 || shelves[i].Height < shelves[best].Height))
                best = i;
        }

        int shelfHeight = Math.Min((height + 7) / 8 * 8, size);
        if ((best < 0 || shelves[best].Height > shelfHeight * 3 / 2) && used + shelfHeight <= size)
        {
            best = shelves.Count;
            shelves.Add((used, shelfHeight, 0));
            used += shelfHeight;
        }

        if (best < 0)
            return null;
        (int y, int tall, int filled) = shelves[best];
        shelves[best] = (y, tall, filled + width);
        return (filled, y);
    }
}
