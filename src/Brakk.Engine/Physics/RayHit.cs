namespace Brakk.Engine;

/// <summary>Where a ray first touches a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);
