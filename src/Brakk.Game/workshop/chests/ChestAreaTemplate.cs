/*
 * Builds the lobby's chest bar and the row of keys that a slot shows. Build hands the group of
 * slots to ChestArea, which finds each ChestBoxItem again through the group's children, so their
 * order here is the order of the chest indices.
 */
namespace Brakk.Game;

internal static class ChestAreaTemplate
{
    private const float Width = 142, Height = 140, Pitch = 150;
    private const float LabelY = -45;

    /// <summary>The bar, about 600 by 150.</summary>
    public static ChestArea Build()
    {
        const int count = ChestDataParam.SlotCount;
        // Centres the row on 0: four slots stand at x = -225, -75, 75 and 225. Dividing by 2f
        // keeps the half step that an integer division would lose.
        SceneObject slots = Group("Slots", Enumerable.Range(0, count).Select(i => Slot().At(Pitch * (i - (count - 1) / 2f), 0)));
        return new ChestArea { boxItemContainer = slots }.Holding(slots);
    }

    /// <summary>A socket for each key that a chest costs, with <paramref name="keys"/> lying on them.</summary>
    public static SceneObject KeyRow(float size, out SceneObject[] keys)
    {
        const int count = QuickGameBooks.PointsPerChest;
        // Made into an array at once, so that the keys the caller switches on and off are the very
        // ones laid on the sockets below.
        keys = [.. Enumerable.Range(0, count).Select(_ => Kit.Icon("chest_key", size).Owner)];
        // At size 44 the sockets stand 39.6 apart, so neighbours overlap slightly.
        return Group("Keys", keys.Select(
            (key, i) => Group("Socket", Kit.Icon("chest_key_missing", size), key).At(size * 0.9f * (i - (count - 1) / 2f), 0)));
    }

    private static ChestBoxItem Slot()
    {
        var slot = new ChestBoxItem
        {
            plate = Kit.Plate(Tone.Navy, Width, Height),
            emptyGO = Group(
                "Empty",
                Kit.Icon("chest_outline", 76).Tinted(Theme.Sky.Faded(0.25f)).At(0, 14),
                Kit.Text("Chest_Slot", 18, Width - 20).Tinted(Theme.Sky.Faded(0.6f)).At(0, LabelY)),
            readyMark = Kit.Mark().Owner,
            boxGO = Group("Chest"),
            boxTime = Group("Caption"),
            timeTickGO = Kit.Icon("icon_clock", 26).With(new Sway { Tilt = 14, Period = 1 }).Owner,
            lockGO = Kit.Icon("icon_lock", 24).Owner,
            boxBody = Kit.Chest(),
            timeText = Kit.Label(22, Width - 44),
            boxKeyGO = KeyRow(44, out SceneObject[] keys),
            boxKeyArray = keys,
        };
        // The caption and the keys share the foot of the slot: Init hides the keys, and
        // ShowNextChestBox hides the caption to make room for them.
        return slot.Holding(Kit.Pressable(
            Width, Height,
            slot.plate,
            slot.emptyGO,
            slot.boxGO.At(0, 20).Holding(Kit.Glow(124).Tinted(Colour.White.Faded(0.45f)), slot.boxBody.Scaled(0.76f)),
            slot.boxTime.At(0, LabelY).Holding(new Row { Gap = 3 }.Holding(slot.timeTickGO, slot.lockGO, slot.timeText)),
            slot.boxKeyGO.At(0, LabelY + 5),
            slot.readyMark.At(Width / 2 - 8, Height / 2 - 6)).OnTap(slot.OnClick));
    }
}
