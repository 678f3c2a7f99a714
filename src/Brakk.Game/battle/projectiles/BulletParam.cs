namespace Brakk.Game;

/// <summary>One launch.</summary>
public struct BulletParam
{
    /// <summary>The projectile's template.</summary>
    public string name;

    public Vector3 firePos;
    public int ap;

    /// <summary>Negative from the mirrored ship, whose angles are mirrored too.</summary>
    public float speed;

    public float angle;

    /// <summary>The layer of the side that fires.</summary>
    public int layer;

    /// <summary>The unit vector of <see cref="angle"/>.</summary>
    public Vector2 angleXYPercent;

    /// <summary>The push that launches the projectile.</summary>
    public readonly Vector2 Launch => angleXYPercent * speed;

    public void Aim(float degrees) => (angle, angleXYPercent) = (degrees, Degrees.Direction(degrees));
}
