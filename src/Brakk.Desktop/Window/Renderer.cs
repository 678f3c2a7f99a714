using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brakk.Desktop;

/// <summary>Draws a world's <see cref="DrawList"/> with the graphics device.</summary>
public sealed class Renderer : ITextureStore, IDisposable
{
    private const int QuadsPerCall = 8192;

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

    // The device deletes a disposed texture a frame or two later, and only then is its memory free to give back.
    private int framesUntilGivingBack;

    public Renderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new SpriteEffect(device);
        List = new DrawList(this);
    }

    public DrawList List { get; }

    /// <summary>By number; a removed page is null.</summary>
    public IReadOnlyList<Texture2D?> Pages => pages;

    /// <summary>Draws the list as it was last built.</summary>
    public void Submit(Letterbox box)
    {
        if (framesUntilGivingBack > 0 && --framesUntilGivingBack == 0)
            FreedMemory.GiveBack();
        device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        device.Clear(Xna.Color.Black);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = clipping;
        effect.TransformMatrix = Xna.Matrix.CreateScale(box.PixelsPerUnit, -box.PixelsPerUnit, 1)
            * Xna.Matrix.CreateTranslation(box.Centre.X, box.Centre.Y, 0);
        effect.CurrentTechnique.Passes[0].Apply();

        foreach (Batch batch in List.Batches)
        {
            Rect clip = Rect.Between(Vector2.Round(box.ToPixels(batch.Clip.Min)), Vector2.Round(box.ToPixels(batch.Clip.Max)));
            device.ScissorRectangle = new Xna.Rectangle((int)clip.Left, (int)clip.Bottom, (int)clip.Width, (int)clip.Height);
            device.Textures[0] = pages[batch.Page];
            for (int done = 0; done < batch.QuadCount; done += QuadsPerCall)
            {
                int quads = Math.Min(QuadsPerCall, batch.QuadCount - done);
                device.DrawUserIndexedPrimitives(
                    PrimitiveType.TriangleList, List.Vertices, (batch.FirstQuad + done) * 4, quads * 4, Indices, 0, quads * 2, Layout);
            }
        }
    }

    public void Dispose()
    {
        RemoveAll();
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
