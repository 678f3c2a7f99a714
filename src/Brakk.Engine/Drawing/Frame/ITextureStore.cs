namespace Brakk.Engine;

/// <summary>The renderer's textures, numbered from 0, which the <see cref="Atlas"/> fills.</summary>
public interface ITextureStore
{
    /// <returns>The new page's number, which may be that of a removed page.</returns>
    int AddPage(int width, int height);

    /// <summary>Frees a page's memory; its number may come back from <see cref="AddPage"/>.</summary>
    void RemovePage(int page);

    /// <summary>Writes premultiplied RGBA pixels, top row first.</summary>
    void Write(int page, int x, int y, int width, int height, byte[] pixels);

    void RemoveAll();
}
