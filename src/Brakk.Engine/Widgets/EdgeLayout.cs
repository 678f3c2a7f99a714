namespace Brakk.Engine;

/// <summary>Keeps objects at set distances from the edges of a rectangle, which is the screen until it is set.</summary>
public sealed class EdgeLayout : Component
{
    private readonly List<SceneObject> nodes = [];
    private readonly List<(Vector2 Anchor, Vector2 Offset)> places = [];

    /// <summary>In the space of this object, whose children the pinned objects are.</summary>
    public Rect Bounds
    {
        get;
        set
        {
            field = value;
            for (int i = 0; i < nodes.Count; i++)
                Place(i);
        }
    } = Screen.Bounds;

    /// <summary>Makes a child of <paramref name="node"/>, at an offset from an anchor: (0, 0) is lower left, (1, 1) upper right.</summary>
    public EdgeLayout Pin(INode node, Vector2 anchor, Vector2 offset)
    {
        nodes.Add(Owner.Attach(node).Owner);
        places.Add((anchor, offset));
        Place(nodes.Count - 1);
        return this;
    }

    private void Place(int index) => nodes[index].At(Bounds.Min + Bounds.Size * places[index].Anchor + places[index].Offset);
}
