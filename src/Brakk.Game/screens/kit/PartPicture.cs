namespace Brakk.Game;

/// <summary>Shows a display copy of a ship part, centred in a box. The copy sorts with this object and cannot be dragged.</summary>
public sealed class PartPicture : Component
{
    /// <summary>How far above its surroundings it sorts, since some pieces of a part lie behind its body.</summary>
    public const int Rise = 2;

    public required Vector2 Size { get; init; }

    public BrakkObj? Part { get; private set; }

    /// <returns>The copy; null, with an error logged, when the id names no part.</returns>
    public BrakkObj? Show(int id, int level = 1)
    {
        Clear();
        Part = PartFactory.Create(id, level);
        if (Part is null)
            return null;

        (Part as BrakkHull)?.HideAllComponentPoint();
        foreach (SceneObject piece in Part.Owner.Tree())
            (piece.OwnOrder, piece.OwnLayer) = (null, null);
        foreach (Collider collider in Part.Owner.GetAll<Collider>())
            collider.Enabled = false;

        // The part is still at the root of the scene, where its pieces' world bounds are its own.
        (Vector2 low, Vector2 high) = Extent(Part.At(0, 0).Scaled(1).Rotated(0));
        float scale = Math.Min(Size.X / (high.X - low.X), Size.Y / (high.Y - low.Y));
        return Owner.Attach(Part).Scaled(scale).At((low + high) * -scale / 2);
    }

    public void Clear()
    {
        Part?.Hidden().DestroyForever();
        Part = null;
    }

    private static (Vector2 Low, Vector2 High) Extent(BrakkObj part)
    {
        (Vector2 low, Vector2 high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Sprite piece in part.Owner.GetAll<Sprite>().Where(piece => piece.IsRunning))
        {
            Rect bounds = piece.Bounds.Transformed(piece.Owner.Matrix);
            low = Vector2.Min(low, bounds.Centre - bounds.Size / 2);
            high = Vector2.Max(high, bounds.Centre + bounds.Size / 2);
        }

        return (low, high);
    }
}
