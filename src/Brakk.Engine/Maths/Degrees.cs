namespace Brakk.Engine;

public static class Degrees
{
    /// <summary>The same direction from 0 up to 360.</summary>
    public static float Wrap(float angle)
    {
        angle %= 360;
        if (angle < 0)
            angle += 360;
        return angle is >= 360 or 0 ? 0 : angle;
    }

    /// <summary>The shortest turn from one angle to another, from -180 up to 180.</summary>
    public static float Between(float from, float to) => Wrap(to - from + 180) - 180;

    /// <summary>The unit vector that points along an angle.</summary>
    public static Vector2 Direction(float angle)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(cos, sin);
    }

    /// <summary>The angle of a vector, from -180 to 180.</summary>
    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
