using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brakk.Desktop;

/// <summary>Draws a world's <see cref="DrawList"/> with the graphics device.</summary>
public sealed class Renderer : ITextureStore, IDisposable
{
    private const int QuadsPerCall = 8192;

    // A vertex tint: red in the lowest byte, alpha in the highest.
    private const uint OpaqueBlack = 0xff000000;

    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private static readonly short[] Indices =
        [.. Enumerable.Range(0, QuadsPerCall).SelectMany(quad => new[] { 0, 1, 2, 1, 3, 2 }.Select(corner => (short)(quad * 4 + corner)))];

    private readonly GraphicsDevice device;
    private readonly SpriteEffect effect;
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Texture2D?> pages = [];
    private readonly KeptPicture plan = new();
    private readonly Texture2D white;
    private readonly Vertex[] corners = new Vertex[4];
    private RenderTarget2D? kept;

    // The device deletes a disposed texture a frame or two later, and only then is its memory free to give back.
    private int framesUntilGivingBack;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Xna.Color.White]);
        List = new DrawList(this);
    }

    public DrawList List { get; }

    /// <summary>By number; a removed page is null.</summary>
    public IReadOnlyList<Texture2D?> Pages => pages;

    /// <summary>Draws the list as it was last built into the current render target.</summary>
    public void Submit(Letterbox box)
    {
        GiveBackFreedMemory();
        device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        device.Clear(Xna.Color.Black);
        Prepare(box);
        DrawQuads(box, Screen.Bounds, 0, List.QuadCount, bounds: default, quadBounds: default);
    }

    /// <summary>
    /// Shows the list as it was last built in the window. Where the quads at the back stood still, their picture is kept
    /// from earlier frames and copied out, and only the quads in front of them are drawn: in the calm lobby, most of the
    /// scenery and the buttons over it.
    /// </summary>
    public void Present(Letterbox box)
    {
        if (kept is not { } picture || picture.Width != box.WindowWidth || picture.Height != box.WindowHeight)
        {
            kept?.Dispose();
            picture = kept = new RenderTarget2D(
                device, box.WindowWidth, box.WindowHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            device.SetRenderTarget(picture);
            device.Clear(Xna.Color.Black);
            device.SetRenderTarget(null);
            plan.Forget();
        }

        plan.Plan(List, box.PixelsPerUnit);
        if (!plan.IsWorthIt)
        {
            Submit(box);
            return;
        }

        GiveBackFreedMemory();
        device.SetRenderTarget(picture);
        device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        Prepare(box);
        foreach (KeptPicture.Area area in plan.Refreshes)
        {
            device.ScissorRectangle = Pixels(box, area.Place);
            device.BlendState = BlendState.Opaque;
            device.Textures[0] = white;
            DrawQuad(area.Place.Min, area.Place.Max, OpaqueBlack);
            device.BlendState = BlendState.AlphaBlend;
            DrawQuads(box, area.Place, 0, area.Quad, plan.BatchBounds, plan.QuadBounds);
        }

        device.SetRenderTarget(null);
        CopyOut(picture);
        Prepare(box);
        foreach (KeptPicture.Area area in plan.Rest)
            DrawQuads(box, area.Place, area.Quad, List.QuadCount, plan.BatchBounds, plan.QuadBounds);
    }

    private void Prepare(Letterbox box)
    {
        device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = clipping;
        effect.TransformMatrix = Xna.Matrix.CreateScale(box.PixelsPerUnit, -box.PixelsPerUnit, 1)
            * Xna.Matrix.CreateTranslation(box.Centre.X, box.Centre.Y, 0);
        effect.CurrentTechnique.Passes[0].Apply();
    }

    // Draws the quads from the first to before the end that fall in the area; the bounds of each batch and quad, where
    // given, leave out those outside.
    private void DrawQuads(Letterbox box, Rect area, int first, int end, ReadOnlySpan<Rect> bounds, ReadOnlySpan<Rect> quadBounds)
    {
        Xna.Rectangle shown = Pixels(box, area);
        for (int i = 0; i < List.Batches.Length; i++)
        {
            Batch batch = List.Batches[i];
            int from = Math.Max(first, batch.FirstQuad), to = Math.Min(end, batch.FirstQuad + batch.QuadCount);
            if (from >= to || (bounds.Length > i && !bounds[i].Overlaps(area)))
                continue;
            if (quadBounds.Length >= end)
            {
                while (from < to && !quadBounds[from].Overlaps(area))
                    from++;
                while (to > from && !quadBounds[to - 1].Overlaps(area))
                    to--;
                if (from == to)
                    continue;
            }

            var clip = Xna.Rectangle.Intersect(Pixels(box, batch.Clip), shown);
            if (clip.Width <= 0 || clip.Height <= 0)
                continue;
            device.ScissorRectangle = clip;
            device.Textures[0] = pages[batch.Page];
            for (int done = from; done < to; done += QuadsPerCall)
            {
                int quads = Math.Min(QuadsPerCall, to - done);
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, List.Vertices, done * 4, quads * 4, Indices, 0, quads * 2, Layout);
            }
        }
    }

    // Pixel for pixel, with nothing blended, over the whole window.
    private void CopyOut(RenderTarget2D picture)
    {
        device.Viewport = new Viewport(0, 0, picture.Width, picture.Height);
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.RasterizerState = RasterizerState.CullNone;
        effect.TransformMatrix = Xna.Matrix.Identity;
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = picture;
        DrawQuad(Vector2.Zero, new Vector2(picture.Width, picture.Height), uint.MaxValue);
    }

    // From the corner at the lower coordinates to the one at the higher, with the whole texture.
    private void DrawQuad(Vector2 from, Vector2 to, uint tint)
    {
        corners[0] = new Vertex(from, tint, 0, 0);
        corners[1] = new Vertex(new Vector2(to.X, from.Y), tint, 1, 0);
        corners[2] = new Vertex(new Vector2(from.X, to.Y), tint, 0, 1);
        corners[3] = new Vertex(to, tint, 1, 1);
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, corners, 0, 4, Indices, 0, 2, Layout);
    }

    private static Xna.Rectangle Pixels(Letterbox box, Rect area)
    {
        Rect pixels = Rect.Between(Vector2.Round(box.ToPixels(area.Min)), Vector2.Round(box.ToPixels(area.Max)));
        return new Xna.Rectangle((int)pixels.Left, (int)pixels.Bottom, (int)pixels.Width, (int)pixels.Height);
    }

    private void GiveBackFreedMemory()
    {
        if (framesUntilGivingBack > 0 && --framesUntilGivingBack == 0)
            FreedMemory.GiveBack();
    }

    public void Dispose()
    {
        RemoveAll();
        kept?.Dispose();
        white.Dispose();
        effect.Dispose();
        clipping.Dispose();
    }

    public int AddPage(int width, int height)
    {
        var page = new Texture2D(device, width, height);
        int free = pages.IndexOf(null);
        if (free < 0)
            pages.Add(page);
        else
            pages[free] = page;
        return free < 0 ? pages.Count - 1 : free;
    }

    public void RemovePage(int page)
    {
        device.Textures[0] = null;
        pages[page]!.Dispose();
        pages[page] = null;
        framesUntilGivingBack = 3;
    }

    public void Write(int page, int x, int y, int width, int height, byte[] pixels) =>
        pages[page]!.SetData(0, new Xna.Rectangle(x, y, width, height), pixels, 0, width * height * 4);

    public void RemoveAll()
    {
        device.Textures[0] = null;
        pages.ForEach(page => page?.Dispose());
        pages.Clear();
        framesUntilGivingBack = 3;
    }
}
