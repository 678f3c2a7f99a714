namespace Brakk.Harness;

/// <summary>Lets a frame be drawn with no window: the pixels go nowhere.</summary>
public sealed class NoTextures : ITextureStore
{
    private readonly SortedSet<int> removed = [];
    private readonly Dictionary<int, long> sizes = [];

    /// <summary>How many pages there are now.</summary>
    public int Pages { get; private set; }

    /// <summary>How many pixels the pages that there are now hold.</summary>
    public long Pixels => sizes.Values.Sum();

    public int AddPage(int width, int height)
    {
        int number = AddNumber();
        sizes[number] = (long)width * height;
        return number;
    }

    public void RemovePage(int page)
    {
        removed.Add(page);
        sizes.Remove(page);
        Pages--;
    }

    public void Write(int page, int x, int y, int width, int height, byte[] pixels) { }

    public void RemoveAll()
    {
        Pages = 0;
        removed.Clear();
        sizes.Clear();
    }

    private int AddNumber()
    {
        Pages++;
        if (removed.Count == 0)
            return Pages - 1;
        int number = removed.Min;
        removed.Remove(number);
        return number;
    }
}
