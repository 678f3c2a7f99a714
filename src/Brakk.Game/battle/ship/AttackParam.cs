namespace Brakk.Game;

/// <summary>One hit. A hit with a place also pushes the ship down there.</summary>
public readonly struct AttackParam
{
    public readonly int damage;
    public readonly Vector3 damagePos;
    public readonly bool addForce;

    public AttackParam(int damage) => this.damage = damage;

    public AttackParam(int damage, Vector3 position) => (this.damage, damagePos, addForce) = (damage, position, true);
}
