namespace Brakk.Desktop;

/// <summary>Where the picture lies in a window of some size in pixels: as large as fits, and centred.</summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    public float PixelsPerUnit => Math.Max(0.05f, Math.Min(WindowWidth / Screen.Width, WindowHeight / Screen.Height));

    /// <summary>The pixel at the picture's origin.</summary>
    public Vector2 Centre => new(WindowWidth / 2, WindowHeight / 2);

    private Vector2 Stretch => new(PixelsPerUnit, -PixelsPerUnit);

    public Vector2 ToUnits(Vector2 pixel) => (pixel - Centre) / Stretch;

    public Vector2 ToPixels(Vector2 point) => point * Stretch + Centre;
}
