namespace Brakk.Harness;

/// <summary>Lets a frame be drawn with no window: the pixels go nowhere.</summary>
public sealed class NoTextures : ITextureStore
{
    public int Pages { get; private set; }

    public int AddPage(int size) => Pages++;

    public void Write(int page, int x, int y, int width, int height, byte[] pixels) { }

    public void RemoveAll() { }
}
