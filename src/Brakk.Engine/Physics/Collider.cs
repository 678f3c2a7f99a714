namespace Brakk.Engine;

/// <summary>
/// An area that follows its object's pose, mirroring included, and belongs to the nearest <see cref="Engine.Body"/> above it.
/// Two triggers meet when their layers do and one belongs to a simulated body; one on a resting body meets nothing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The centre, in the object's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The object whose <see cref="IContactListener"/>s hear of contacts, in place of the collider's own.</summary>
    public SceneObject? Receiver { get; set; }

    public string Tag => Owner.Tag;

    public Body? Body => Owner.GetAbove<Body>();

    /// <summary>Rises when the collider starts or stops, so that a reused collider's contacts are new ones.</summary>
    internal int Life { get; private set; }

    internal abstract Figure Figure { get; }

    public bool Contains(Vector2 worldPoint) => Figure.Cast(worldPoint, Vector2.Zero) != null;

    protected override void OnEnable()
    {
        Life++;
        Simulation.Current.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Life++;
        Simulation.Current.Colliders.Remove(this);
    }
}
