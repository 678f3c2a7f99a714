using Brakk.Content;

namespace Brakk.Game;

/// <summary>What the templates of hulls, weapons and items have in common.</summary>
public static class PartTemplate
{
    private static readonly PerRun<Dictionary<string, string>> Kinds = new(() => []);

    /// <summary>Gives a part its picture, with its moving pieces, and its own box.</summary>
    public static T Part<T>(T part, string sprite, ShapeBox box, Vector2 poolOffset, IEnumerable<INode> pieces) where T : BrakkObj
    {
        part.bodySprite = new Sprite(sprite).Named("Body").Holding(pieces);
        part.selfCollider2d = Box(box);
        part.DeltaPosOnPool = new Vector3(poolOffset, 0);
        return part.With(part.selfCollider2d).Holding(part.bodySprite).OnLayer(Layer.BrakkObj);
    }

    public static T Mountable<T>(this T component, string name, params IEnumerable<INode> pieces) where T : BrakkComponent
    {
        var shape = ComponentShape.Named(name);
        component.cPoint = new ComponentPoint();
        return Part(component, name, shape.HitBox, shape.PoolOffset, pieces).Holding(component.cPoint);
    }

    public static BoxCollider Box(ShapeBox box, bool isSolid = false) =>
        new(box.Size.X, box.Size.Y) { Offset = box.Centre, IsSolid = isSolid };

    /// <summary>A piece that is drawn just over its part, or just behind it.</summary>
    public static Sprite Piece(ShapePiece piece, bool isBehind = false) =>
        new Sprite(piece.Sprite).Named(piece.Sprite).At(piece.At).Raised(isBehind ? -1 : 1);

    /// <summary>The class that a table names for a template; null when no row uses the template.</summary>
    public static string? KindOf<T>(BrakkComponentData<T> table, string name) where T : class, new()
    {
        Dictionary<string, string> kinds = Kinds.Value;
        if (!kinds.ContainsKey(name))
        {
            foreach (string id in table.GetAllIdList())
                kinds[table.GetProperty("PrefabName", id)] = table.GetProperty("Kind", id);
        }

        return ComponentShape.All.ContainsKey(name) ? kinds.GetValueOrDefault(name) : null;
    }
}
