/*
 * Each call raises one running count before it is forwarded, so comparing two readings of the
 * count tells whether pages were touched in between; a call that throws is counted too.
 */
namespace Brakk.Engine;

/// <summary>Passes everything on to the renderer's pages, and counts what changes them.</summary>
internal sealed class WatchedStore(ITextureStore pages) : ITextureStore
{
    public int Changes { get; private set; }

    public int AddPage(int width, int height)
    {
        Changes++;
        return pages.AddPage(width, height);
    }

    public void RemovePage(int page)
    {
        Changes++;
        pages.RemovePage(page);
    }

    public void Write(int page, int x, int y, int width, int height, byte[] pixels)
    {
        Changes++;
        pages.Write(page, x, y, width, height, pixels);
    }

    public void RemoveAll()
    {
        Changes++;
        pages.RemoveAll();
    }
}
