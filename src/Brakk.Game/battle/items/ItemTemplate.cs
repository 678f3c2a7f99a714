/*
 * Turns an item's name into its scene object. PartTemplate.KindOf finds the kind in the item
 * table, and Build matches it against the class names here, so a kind without an arm of its own
 * gives null. Kinds with moving pieces go through a helper, which hands the same pieces to the
 * item's fields and to Mountable, so that the item later moves what is on show.
 */
using Brakk.Content;

namespace Brakk.Game;

public static class ItemTemplate
{
    /// <summary>Throws a ship of middling mass back at about 750 units a second.</summary>
    private const int SpringForce = 150000000;

    [Template("Ship/Item/")]
    public static INode? Build(string name) => PartTemplate.KindOf(ItemData.Instance, name) switch
    {
        nameof(BounceItem) => Spring(name),
        nameof(CubitItem) => Bow(name),
        nameof(LoadItem) => Cargo(name),
        nameof(MineItem) => new MineItem().Mountable(name).Tagged(BattleTag.Mine),
        nameof(OctopusItem) => new OctopusItem().Mountable(name),
        nameof(PropellerItem) => Propeller(name),
        nameof(RadioItem) => new RadioItem().Mountable(name),
        nameof(SnailItem) => Snail(name),
        _ => null,
    };

    private static Sprite Piece(string name, PieceRole role, bool isBehind = false) =>
        PartTemplate.Piece(ComponentShape.Named(name).Piece(role), isBehind);

    private static BounceItem Spring(string name)
    {
        Sprite fist = Piece(name, PieceRole.Ram);
        // The coil starts at the fist's place with no height, so it stays unseen until its y scale
        // grows.
        Sprite coil = new Sprite("spring_coil").At(fist.Owner.X, fist.Owner.Y).Scaled(0, 1);
        return new BounceItem { hitSprite = fist, coil = coil, force = SpringForce }.Mountable(name, coil, fist);
    }

    private static CubitItem Bow(string name)
    {
        var arrow = new CubitBullet();
        // The collider starts disabled, so the arrow touches nothing while it sits on the bow.
        Piece(name, PieceRole.Arrow).With(arrow, new BoxCollider(80, 16) { Enabled = false });
        return new CubitItem { cubitBullet = arrow }.Mountable(name, arrow);
    }

    private static LoadItem Cargo(string name)
    {
        // The sway waits disabled until LoadItem.StartApplyEffect enables it.
        var flapping = new Sway { Tilt = 22, Period = 0.45f, Enabled = false };
        return new LoadItem { wing = flapping }.Mountable(name, Piece(name, PieceRole.Wing).With(flapping));
    }

    private static PropellerItem Propeller(string name)
    {
        Sprite blades = Piece(name, PieceRole.Blades, isBehind: true);
        return new PropellerItem { rotateObj = blades }.Mountable(name, blades);
    }

    private static SnailItem Snail(string name)
    {
        Sprite picture = Piece(name, PieceRole.Wave).Hidden();
        var wave = new SnailBullet(picture);
        // Attach wave.col2d itself and not a new box, because the wave resizes that very collider
        // as it grows.
        return new SnailItem { snailBullet = wave }.Mountable(name, picture.With(wave, wave.col2d));
    }
}
