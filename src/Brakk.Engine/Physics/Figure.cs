/*
 * Describes a collider's area in world units and answers whether two areas overlap and where a ray
 * enters one. A box is a centre with two half-sides and radius 0; a circle has a radius and zero
 * half-sides. Box tests rest on cross products, which stay valid when the box is sheared, and on
 * converting points to the box's own half-side coordinates, where it is the square from -1 to 1.
 */
namespace Brakk.Engine;

/// <summary>
/// A collider as it lies in the world: a circle, or a box with two half-sides, which an uneven scale may shear.
/// </summary>
internal readonly record struct Figure(Vector2 Centre, Vector2 Across, Vector2 Up, float Radius)
{
    /// <summary>Half the size of the upright rectangle around the figure.</summary>
    public Vector2 Reach => Vector2.Abs(Across) + Vector2.Abs(Up) + new Vector2(Radius);

    /// <summary>Scaled to nothing, and so touching nothing.</summary>
    public bool IsCollapsed => !IsCircle && Cross(Across, Up) == 0;

    /// <summary>
    /// A circle of radius 0 thus counts as a box without sides, which is collapsed.
    /// </summary>
    private bool IsCircle => Radius > 0;

    public static Figure Box(Vector2 offset, Vector2 size, in Matrix3x2 pose) =>
        new(Vector2.Transform(offset, pose), pose.X * size.X / 2, pose.Y * size.Y / 2, 0);

    public static Figure Circle(Vector2 offset, float radius, in Matrix3x2 pose) =>
        new(Vector2.Transform(offset, pose), Vector2.Zero, Vector2.Zero, radius * MathF.Max(pose.X.Length(), pose.Y.Length()));

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Figures that only touch do overlap. Two boxes are apart only if a gap runs along one of
    /// their four side directions.
    /// </summary>
    public bool Overlaps(in Figure other) => (IsCircle, other.IsCircle) switch
    {
        (true, true) => Vector2.Distance(Centre, other.Centre) <= Radius + other.Radius,
        (true, false) => other.DistanceOfBox(Centre) <= Radius,
        (false, true) => DistanceOfBox(other.Centre) <= other.Radius,
        _ => !(HasGap(Across, other) || HasGap(Up, other) || HasGap(other.Across, other) || HasGap(other.Up, other)),
    };

    /// <summary>How far along a unit direction the figure begins: 0 from inside it, null when it is missed.</summary>
    public float? Cast(Vector2 origin, Vector2 direction)
    {
        if (IsCollapsed)
            return null;
        Vector2 start = origin - Centre;
        return IsCircle ? CastAtCircle(start, direction) : CastAtUnitBox(InHalfSides(start), InHalfSides(direction));
    }

    /// <summary>
    /// Cuts the ray to its stretch between each pair of opposite sides. Converting the direction
    /// along with the start keeps the result in world units: with a half-side of 50, a start 150 to
    /// the left becomes -3 and a unit direction 0.02, so the ray enters at 2 / 0.02 = 100.
    /// </summary>
    private static float? CastAtUnitBox(Vector2 start, Vector2 direction)
    {
        float enter = 0, leave = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            // Parallel to this pair of sides, the ray is either between them throughout or misses.
            // Collider.Contains casts with a zero direction and relies on this.
            if (direction[axis] == 0)
            {
                if (MathF.Abs(start[axis]) > 1)
                    return null;
                continue;
            }

            float low = (-1 - start[axis]) / direction[axis], high = (1 - start[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(low, high));
            leave = MathF.Min(leave, MathF.Max(low, high));
        }

        return enter <= leave ? enter : null;
    }

    private static float DistanceOfSide(Vector2 point, Vector2 middle, Vector2 half)
    {
        float along = Math.Clamp(Vector2.Dot(point - middle, half) / half.LengthSquared(), -1, 1);
        return Vector2.Distance(point, middle + half * along);
    }

    private float? CastAtCircle(Vector2 start, Vector2 direction)
    {
        float outside = start.LengthSquared() - Radius * Radius;
        if (outside <= 0)
            return 0;
        // With radius 3 and a start 5 before the centre, outside is 16 and chord 25 - 16 = 9, so
        // the circle begins at 5 - 3 = 2.
        float nearest = -Vector2.Dot(start, direction), chord = nearest * nearest - outside;
        return nearest > 0 && chord >= 0 ? nearest - MathF.Sqrt(chord) : null;
    }

    /// <summary>
    /// Solves vector = x * Across + y * Up. A collapsed box would divide by zero.
    /// </summary>
    private Vector2 InHalfSides(Vector2 vector) => new Vector2(Cross(vector, Up), Cross(Across, vector)) / Cross(Across, Up);

    private float DistanceOfBox(Vector2 point)
    {
        point -= Centre;
        Vector2 place = InHalfSides(point);
        if (MathF.Abs(place.X) <= 1 && MathF.Abs(place.Y) <= 1)
            return 0;
        return MathF.Min(
            DistanceOfSide(point, Across * MathF.CopySign(1, place.X), Up),
            DistanceOfSide(point, Up * MathF.CopySign(1, place.Y), Across));
    }

    /// <summary>Whether a line along <paramref name="side"/> fits between the two boxes.</summary>
    private bool HasGap(Vector2 side, in Figure other) =>
        MathF.Abs(Cross(side, other.Centre - Centre)) > Breadth(side) + other.Breadth(side);

    /// <summary>
    /// Scaled by the length of the side, as is the centre distance in HasGap, so neither needs
    /// normalizing.
    /// </summary>
    private float Breadth(Vector2 side) => MathF.Abs(Cross(side, Across)) + MathF.Abs(Cross(side, Up));
}
