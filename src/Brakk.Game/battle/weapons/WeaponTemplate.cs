/*
 * Builds a weapon's scene object from its name. The kind that PartTemplate finds in WeaponData
 * picks a branch of Build, which creates the matching component, and a kind without a branch gives
 * null. Plain guns, the magma pot and the rocket launcher end in Gun, which adds the muzzle as
 * fire point; the flamer, rail gun and anchor do their own mounting. Places and pieces come from
 * the ComponentShape of the same name.
 */
using Brakk.Content;

namespace Brakk.Game;

public static class WeaponTemplate
{
    [Template("Ship/Weapon/")]
    public static INode? Build(string name) => PartTemplate.KindOf(WeaponData.Instance, name) switch
    {
        nameof(CannonWeapon) => Gun(new CannonWeapon(), name),
        nameof(PoisonWeapon) => Gun(new PoisonWeapon(), name),
        nameof(ShootGunWeapon) => Gun(new ShootGunWeapon { fireSound = SoundName.weapon_shotgun_1 }, name),
        nameof(FrozenWeapon) => Gun(new FrozenWeapon { fireSound = SoundName.weapon_frozen }, name),
        nameof(ForceCannonWeapon) => Gun(new ForceCannonWeapon(), name),
        nameof(MagmaWeapon) => Magma(name),
        nameof(RocketWeapon) => Launcher(name),
        nameof(FlamerWeapon) => Flamer(name),
        nameof(RailWeapon) => Rail(name),
        nameof(AnchorWeapon) => Anchor(name),
        _ => null,
    };

    private static SceneObject Muzzle(string name) => Group("Muzzle").At(ComponentShape.Named(name).Muzzle);

    /// <summary>
    /// The muzzle group is both the fire point and a held child, so shots start from a point that
    /// moves with the gun.
    /// </summary>
    private static FireWeaponBase Gun(FireWeaponBase gun, string name, params IEnumerable<INode> pieces)
    {
        gun.firePoint = Muzzle(name);
        return gun.Mountable(name, pieces).Holding(gun.firePoint);
    }

    private static FireWeaponBase Magma(string name)
    {
        // One sprite goes both to the weapon's field and to Gun as a piece, so the component works
        // on the very pot that is shown.
        Sprite pot = PartTemplate.Piece(ComponentShape.Named(name).Piece(PieceRole.Barrel));
        return Gun(new MagmaWeapon { yanjiangTong = pot }, name, pot);
    }

    private static FireWeaponBase Launcher(string name)
    {
        // The query is run into a list at once because it is read twice, as rocketList and as
        // pieces. A lazy query would build a second set of rockets, and the weapon would then hold
        // others than those mounted.
        List<RocketBullet> rockets = [.. ComponentShape.Named(name).Pieces.Select(ProjectileTemplate.MountedRocket)];
        return Gun(new RocketWeapon { rocketList = rockets }, name, rockets);
    }

    private static FlamerWeapon Flamer(string name)
    {
        var shape = ComponentShape.Named(name);
        Vector2 origin = shape.Muzzle + new Vector2(FlamerWeapon.FlameOrigin, 0);
        BoxCollider flame = PartTemplate.Box(shape.Flame!.Value).Named("Flame").Tagged(BattleTag.Flame).At(origin).Hidden();
        FlamerWeapon flamer = new FlamerWeapon { fireCollider = flame.Owner }.Mountable(name).Holding(flame);
        // The box was measured from the weapon's origin, but its object now stands at the flame's
        // origin. Subtracting that keeps the box in place: a box at x 100 with an origin at x 60
        // gets offset 40, and 60 + 40 is 100 again.
        flame.Offset -= origin;
        flame.Receiver = flamer.Owner;

        // Only the flame burns: a hull that also touched the nozzle would be counted twice.
        flamer.selfCollider2d!.Receiver = flamer.bodySprite.Owner;
        return flamer;
    }

    private static RailWeapon Rail(string name)
    {
        var rail = new RailWeapon { firePoint = Muzzle(name) };
        return rail.Mountable(name).Holding(rail.firePoint);
    }

    private static AnchorWeapon Anchor(string name)
    {
        var anchor = new AnchorWeapon { attackPos = Muzzle(name) };
        return anchor.Mountable(name).Holding(anchor.attackPos);
    }
}
