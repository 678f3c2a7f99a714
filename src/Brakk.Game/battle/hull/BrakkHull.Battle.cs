namespace Brakk.Game;

// The hull in a fight: the hub through which the ship reaches its parts, and through which every hit reaches the ship.
public sealed partial class BrakkHull : IContactListener
{
    private const float InvincibleAlpha = 0.5f;

    /// <summary>How far inside its bow and stern a hit on the hull is shown: a burst is about twice as wide.</summary>
    private const float HitInset = 60;

    public override void StartBrakk() => ToComponents(component => component.StartBrakk());

    public override void StopBrakk() => ToComponents(component => component.StopBrakk());

    public void HideAllComponentPoint()
    {
        foreach (ComponentPoint marker in Markers)
            marker.ToAlpha(0, false);
    }

    /// <summary>Flies the colour of the side that the hull fights for (<see cref="SideColour"/>).</summary>
    public void FlySideColour(bool isEnemy)
    {
        bodySprite.Name = SideColour.Look(HullData.Instance.GetPrefabName(id), isEnemy);
        foreach (Sprite flag in flags)
            flag.Name = SideColour.Look(flag.Owner.Name, isEnemy);
    }

    /// <summary>
    /// Where a hit at that world point is shown: on the hull itself, even where its trigger reaches past the bow and over
    /// a ship that touches it.
    /// </summary>
    public Vector3 ShownHitAt(Vector3 world)
    {
        if (massCollider2d is not { } box)
            return world;
        Vector2 local = Owner.ToLocal(world.AsVector2());
        float reach = box.Size.X / 2 - HitInset;
        local.X = Math.Clamp(local.X, box.Offset.X - reach, box.Offset.X + reach);
        return new Vector3(Owner.ToWorld(local), world.Z);
    }

    public void RegistAllDamgeDelegate(Action<AttackParam> handler) => ObjBeAttack += handler;

    public void RegistAllDestroyDelegate(Action<BrakkObj> handler) => ObjBeDestroy += handler;

    public void RegistAllShipToBrakkObj(BrakkShip ship) => ToAllParts(part => part.brakkShip = ship);

    public void FrozenAll(AttackParam ap) => ToComponents(component => component.BeFrozen(ap));

    public void UnFrozenAll() => ToComponents(component => component.UnFrozen());

    public void ElectricAll(AttackParam ap) => ToComponents(component => component.BeElectric(ap));

    public void UnElectricAll() => ToComponents(component => component.UnElectric());

    public void InvincibleAll() => ToAllParts(part => SetInvincible(part, true));

    public void UnInvincibleAll() => ToAllParts(part => SetInvincible(part, false));

    public void PoisonAll() => ToAllParts(part => part.BePoison());

    public void UnPoisonAll() => ToAllParts(part => part.UnPoison());

    public void ReduceAllWeaponCD(float reducePercent)
    {
        foreach (WeaponBase weapon in Weapons)
            weapon.reduceDamageCDPercent = reducePercent;
    }

    public void AddAllWeaponDamage(int damage)
    {
        foreach (WeaponBase weapon in Weapons)
            weapon.ap += damage;
    }

    /// <summary>Sinks the ship at once.</summary>
    public void DestroyHull() => brakkShip.DestroyShip();

    public void DestroyHullAndComponent() => ToAllParts(part => part.DestroyForever());

    public void OnContactEnter(Collider other)
    {
        if (other.AsHull() is { } otherHull)
            brakkShip.BrakkWithOtherShip(otherHull);
    }

    private static void SetInvincible(BrakkObj part, bool isInvincible)
    {
        part.ToAlpha(isInvincible ? InvincibleAlpha : 1);
        part.isInvincible = isInvincible;
        part.selfCollider2d?.Enabled = !isInvincible;
    }

    private void ToComponents(Action<BrakkComponent> action)
    {
        foreach (BrakkComponent component in Mounted)
            action(component);
    }

    private void ToAllParts(Action<BrakkObj> action)
    {
        ToComponents(action);
        action(this);
    }
}
