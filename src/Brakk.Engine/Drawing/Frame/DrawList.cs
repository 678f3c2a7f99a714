/*
 * Turns the scene tree into vertices and batches once per frame. Build first lets the atlas start
 * its frame, since that may drop pages, and only then asks for regions. Gather walks the tree,
 * passing inherited values down, and records an item and a sort key for each visible graphic. The
 * sorted keys then decide the order in which the graphics draw themselves, and their quads arrive
 * through Add. The clip field carries the current item's clip from Build to Add.
 */
using System.Runtime.InteropServices;

namespace Brakk.Engine;

/// <summary>One frame of a world as textured quads, back to front. Building it allocates nothing once it has grown.</summary>
public sealed class DrawList(ITextureStore textures)
{
    // About a twentieth of a full screen at one pixel a unit: a few milliseconds of rasterising.
    private const int PixelsAheadPerFrame = 48 << 10;

    private readonly List<(Graphic Graphic, DrawState State)> items = [];
    private readonly List<SortKey> keys = [];
    private readonly List<Batch> batches = [];
    private Rect clip;
    private LayerMask cameraLayers;
    /// <summary>
    /// Without a camera this is the zero matrix, which would collapse every shape to a point, so it
    /// is applied only on layers that the camera's mask contains.
    /// </summary>
    private Matrix3x2 cameraView;

    public Atlas Atlas { get; } = new(textures);

    /// <summary>Four for each quad: upper left, upper right, lower left, lower right.</summary>
    public Vertex[] Vertices { get; private set; } = new Vertex[4096];

    public int QuadCount { get; private set; }

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Build(World world, float pixelsPerUnit)
    {
        world.MakeCurrent();
        Atlas.BeginFrame(pixelsPerUnit, world.Stage.SceneName);
        if (world.Stage.Expected.Count > 0)
            Atlas.DrawAhead(world.Stage.Expected, PixelsAheadPerFrame);
        (cameraLayers, cameraView) = Camera.Main is { } camera ? (camera.Layers, camera.View) : default;
        keys.Clear();
        batches.Clear();
        QuadCount = 0;
        foreach (SceneObject root in world.Stage.Roots)
            Gather(root, new Inherited(0, 0, 1, Screen.Bounds, null));

        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (SortKey key in keys)
        {
            ref (Graphic Graphic, DrawState State) item = ref CollectionsMarshal.AsSpan(items)[key.Index];
            clip = item.State.Clip;
            item.Graphic.Draw(this, item.State);
        }

        items.Clear();
    }

    /// <summary>A colour as a vertex tint. With premultiplied blending, a tint without alpha adds its light.</summary>
    internal static uint Pack(Colour colour, bool additive = false)
    {
        Vector4 parts = Vector4.Clamp(colour.AsVector(), Vector4.Zero, Vector4.One);
        // Colour is multiplied by alpha, and the half rounds to nearest: channels 1, 0, 0 with
        // alpha 0.5 give bytes 128, 0, 0, 128, or 128, 0, 0, 0 when additive.
        parts = (parts with { W = additive ? 0 : 1 }) * (parts.W * 255) + new Vector4(0.5f);
        return (uint)parts.X | (uint)parts.Y << 8 | (uint)parts.Z << 16 | (uint)parts.W << 24;
    }

    internal void Add(in Matrix3x2 matrix, Rect place, in AtlasRegion region, uint tint)
    {
        if (place.IsEmpty || tint == 0)
            return;
        // Only the last batch may grow, because joining an earlier one would change what covers
        // what: pages 0, 0, 1, 0 make three batches.
        if (batches.Count > 0 && batches[^1] is var last && last.Page == region.Page && last.Clip == clip)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new Batch(region.Page, clip, QuadCount, 1));

        int first = QuadCount++ * 4;
        // Doubling keeps the length a multiple of four, so the equality test catches the first
        // quad that does not fit: quad 1025 grows 4096 vertices to 8192.
        if (first == Vertices.Length)
            Vertices = [.. Vertices, .. new Vertex[first]];
        Vertices[first] = new Vertex(Vector2.Transform(new Vector2(place.Left, place.Top), matrix), tint, region.U0, region.V0);
        Vertices[first + 1] = new Vertex(Vector2.Transform(place.Max, matrix), tint, region.U1, region.V0);
        Vertices[first + 2] = new Vertex(Vector2.Transform(place.Min, matrix), tint, region.U0, region.V1);
        Vertices[first + 3] = new Vertex(Vector2.Transform(new Vector2(place.Right, place.Bottom), matrix), tint, region.U1, region.V1);
    }

    private void Gather(SceneObject node, Inherited above)
    {
        if (!node.Active || node.Opacity <= 0)
            return;
        int layer = node.OwnLayer ?? above.Layer;
        Matrix3x2? shift = node.DrawShift ?? above.Shift;
        bool viewed = cameraLayers.Contains(layer);
        Matrix3x2 matrix = shift is { } moved ? node.Matrix * moved : node.Matrix;
        if (viewed)
            matrix *= cameraView;
        Rect area = node.Clip is { } own ? own.Transformed(matrix).Intersection(above.Clip) : above.Clip;
        // An own order replaces the inherited one and ignores the shift: under order 5, a shift of
        // 2 gives 7, but an own order of 3 gives 3.
        var here = new Inherited(layer, node.OwnOrder ?? above.Order + node.OrderShift, above.Opacity * node.Opacity, area, shift);

        foreach (Component component in node.ComponentList)
        {
            if (component is not Graphic { IsRunning: true, Alpha: > 0 } graphic)
                continue;
            keys.Add(new SortKey(here.Order, node.Position.Z, items.Count));
            items.Add((graphic, new DrawState(matrix, viewed ? cameraView : Matrix3x2.Identity, area, here.Opacity)));
        }

        foreach (SceneObject child in node.ChildList)
            Gather(child, here);
    }

    private readonly record struct Inherited(int Layer, int Order, float Opacity, Rect Clip, Matrix3x2? Shift);

    private readonly record struct SortKey(int Order, float Z, int Index) : IComparable<SortKey>
    {
        /// <summary>
        /// Within an order, larger Z comes first and so lies further back. The index settles ties
        /// in tree order, which the unstable sort would not keep by itself.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order) : Z != other.Z ? other.Z.CompareTo(Z) : Index - other.Index;
    }
}
