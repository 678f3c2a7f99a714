namespace Brakk.Engine;

/// <summary>A round trigger. Under an uneven scale it takes the larger one.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    internal override Figure Figure => Figure.Circle(Offset, Radius, Owner.Matrix);
}
