namespace Brakk.Game;

/// <summary>
/// Shows a display copy of a ship part, centred in a box. The copy sorts with this object and cannot be dragged.
/// </summary>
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
        Rect bounds = Part.At(0, 0).Scaled(1).Rotated(0).Owner.GetAll<Sprite>()
            .Where(piece => piece.IsRunning)
            .Select(piece => piece.Bounds.Transformed(piece.Owner.Matrix))
            .Aggregate((all, next) => all.Union(next));
        float scale = Math.Min(Size.X / bounds.Width, Size.Y / bounds.Height);
        return Owner.Attach(Part).Scaled(scale).At(-bounds.Centre * scale);
    }

    public void Clear()
    {
        Part?.Hidden().DestroyForever();
        Part = null;
    }
}
