namespace Brakk.Harness;

/// <summary>Lets a frame be drawn with no window: the pixels go nowhere.</summary>
public sealed class NoTextures : ITextureStore
{
    private readonly SortedSet<int> removed = [];

    /// <summary>How many pages there are now.</summary>
    public int Pages { get; private set; }

    public int AddPage(int size)
    {
        Pages++;
        if (removed.Count == 0)
            return Pages - 1;
        int number = removed.Min;
        removed.Remove(number);
        return number;
    }

    public void RemovePage(int page)
    {
        removed.Add(page);
        Pages--;
    }

    public void Write(int page, int x, int y, int width, int height, byte[] pixels) { }

    public void RemoveAll()
    {
        Pages = 0;
        removed.Clear();
    }
}
