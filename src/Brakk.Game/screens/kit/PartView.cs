namespace Brakk.Game;

/// <summary>
/// Shows a ship part in a card or cell, fitted into a box and sorted like any other picture there. The part is for show only:
/// the pool takes one of its own from <see cref="PartFactory"/>.
/// </summary>
public sealed class PartView(float width, float height) : Component
{
    private const float GreatestScale = 1.6f;

    /// <summary>The part on show, which knows its name, quality and figures.</summary>
    public BrakkObj? Part { get; private set; }

    /// <returns>Null, with an error logged, for an unknown id.</returns>
    public BrakkObj? Show(int id, int level = 1)
    {
        Clear();
        Part = PartFactory.Create(new BrakkObjParam(id, level));
        if (Part == null)
            return null;

        Owner.Attach(Part);
        MakePicture(Part);
        Rect picture = Part.bodySprite.Bounds;
        float scale = Math.Min(GreatestScale, Math.Min(width / picture.Width, height / picture.Height));
        return Part.Scaled(scale).At(-picture.Centre * scale);
    }

    public void Clear()
    {
        Part?.Hidden().DestroyForever();
        Part = null;
    }

    private static void MakePicture(BrakkObj part)
    {
        (part as BrakkHull)?.HideAllComponentPoint();
        foreach (SceneObject piece in part.Owner.Tree())
        {
            (piece.OwnLayer, piece.OwnOrder, piece.OrderShift) = (null, null, 0);
            piece.Get<Collider>()?.Enabled = false;
        }
    }
}
