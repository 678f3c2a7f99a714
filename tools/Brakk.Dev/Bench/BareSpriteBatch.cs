/*
 * Redraws an existing draw list through SpriteBatch, as a floor to compare the game's own renderer
 * with. It builds nothing itself: the window's renderer must have built its list before Draw is
 * called. Each quad's four corners are turned back into the position, source, angle and scale that
 * SpriteBatch takes.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brakk.Dev;

/// <summary>Draws the quads of the last draw list with nothing but the library's sprite batch: the least that they can cost.</summary>
internal sealed class BareSpriteBatch(GameWindow window) : IDisposable
{
    private readonly SpriteBatch sprites = new(window.GraphicsDevice);

    public void Draw()
    {
        DrawList list = window.Renderer.List;
        window.GraphicsDevice.Clear(Xna.Color.Black);
        // Mirrored quads have their corners in reverse order and would be culled by the default
        // state.
        sprites.Begin(rasterizerState: RasterizerState.CullNone);
        foreach (Batch batch in list.Batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                Draw(window.Renderer.Pages[batch.Page]!, list.Vertices.AsSpan(quad * 4, 4), window.Box);
        }

        sprites.End();
        window.GraphicsDevice.Present();
    }

    public void Dispose() => sprites.Dispose();

    private void Draw(Texture2D page, ReadOnlySpan<Vertex> corners, Letterbox box)
    {
        Vector2 origin = box.ToPixels(corners[0].Position);
        Vector2 across = box.ToPixels(corners[1].Position) - origin, down = box.ToPixels(corners[2].Position) - origin;
        // The size is at least one texel, because the scale below divides by it.
        var source = new Xna.Rectangle(
            (int)(corners[0].U * page.Width), (int)(corners[0].V * page.Height),
            Math.Max(1, (int)((corners[3].U - corners[0].U) * page.Width)),
            Math.Max(1, (int)((corners[3].V - corners[0].V) * page.Height)));
        // A negative cross product means a mirrored quad, which no rotation can produce, so its
        // height is scaled by a negative number. Across (10, 0) and down (0, -20) give -200, and
        // therefore -1.
        float handedness = across.X * down.Y - across.Y * down.X < 0 ? -1 : 1;
        var scale = new Vector2(across.Length() / source.Width, handedness * down.Length() / source.Height);
        sprites.Draw(page, origin, source, new Xna.Color(corners[0].Tint), MathF.Atan2(across.Y, across.X), default, scale, default, 0);
    }
}
