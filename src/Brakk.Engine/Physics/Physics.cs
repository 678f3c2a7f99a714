namespace Brakk.Engine;

/// <summary>The run's physics: which layers meet, and what lies at a point or along a ray.</summary>
public static class Physics
{
    /// <summary>Units a second, per second, along y.</summary>
    public const float Gravity = -1000;

    /// <summary>Whether any body is being simulated: something is on the move, as in a fight.</summary>
    public static bool IsSimulating => Simulation.Current.Bodies.Count > 0;

    /// <summary>Keeps the triggers of two layers, or of one with itself, from meeting. At first all layers meet.</summary>
    public static void Separate(int layer, int other) => Simulation.Current.Triggers.Separate(layer, other);

    /// <summary>The running colliders on those layers that contain a world point, in the order they began to run.</summary>
    public static List<Collider> AtPoint(Vector2 point, LayerMask layers) =>
        Simulation.Current.Colliders.FindAll(collider => layers.Contains(collider.Owner.Layer) && collider.Contains(point));

    /// <summary>
    /// Every running collider on those layers that a ray touches or starts in, triggers included, nearest first.
    /// </summary>
    public static List<RayHit> Ray(Vector2 origin, Vector2 direction, float length, LayerMask layers)
    {
        direction = Vector2.Normalize(direction);
        var hits = new List<RayHit>();
        foreach (Collider collider in Simulation.Current.Colliders)
        {
            float? reached = layers.Contains(collider.Owner.Layer) ? collider.Figure.Cast(origin, direction) : null;
            if (reached is { } distance && distance <= length)
                hits.Add(new RayHit(collider, origin + direction * distance, distance));
        }

        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }
}
