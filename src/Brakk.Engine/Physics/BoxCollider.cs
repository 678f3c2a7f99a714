namespace Brakk.Engine;

public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    /// <summary>
    /// A solid box is no trigger: it keeps its body out of the solid boxes of others, without friction or bounce. It does not
    /// turn with its body, so that a body which is pressed against another cannot climb over it. A body has one at most.
    /// </summary>
    public bool IsSolid { get; init; }

    internal override Figure Figure => Figure.Box(Offset, Size, Owner.Matrix);
}
