/*
 * Turns a named hull shape into a scene node: the body with its pennants, a solid mass box and the
 * slot markers. A name without a shape gives null.
 */
using Brakk.Content;

namespace Brakk.Game;

public static class HullTemplate
{
    [Template("Ship/Hull/")]
    public static INode? Build(string name)
    {
        if (!HullShape.All.TryGetValue(name, out HullShape? shape))
            return null;
        // The marker lists are filled here because BrakkHull.Init sizes its slot arrays from their
        // counts; marker 0 is slot 0.
        var hull = new BrakkHull
        {
            weaponPointList = Markers(shape.WeaponSlots, "slot_weapon"),
            itemPointList = Markers(shape.ItemSlots, "slot_item"),
            flags = [.. shape.Flags.Select(Pennant)],
        };
        return PartTemplate.Part(hull, name, shape.RootBox, shape.PoolOffset, hull.flags)
            .Tagged(BattleTag.Hull)
            .Holding(PartTemplate.Box(shape.MassBox, isSolid: true).Named("Mass"))
            .Holding(hull.weaponPointList)
            .Holding(hull.itemPointList);
    }

    private static List<ComponentPoint> Markers(IEnumerable<Vector2> slots, string sprite) =>
        [.. slots.Select(slot => new ComponentPoint().With(new Sprite(sprite)).At(slot))];

    /// <summary>
    /// Phases of 0, 0.3, 0.6 and so on keep neighbouring pennants from swaying in step.
    /// </summary>
    private static Sprite Pennant(ShapePiece flag, int index) =>
        PartTemplate.Piece(flag, isBehind: true)
            .With(new Sway { Tilt = 6, Swell = new Vector2(0.08f, 0.04f), Period = 0.8f, Phase = index * 0.3f });
}
