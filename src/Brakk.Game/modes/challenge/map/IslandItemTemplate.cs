/*
 * Builds the object tree of one island, with all its pictures on the face of a single button whose
 * tap calls IslandOnClick. The item also gets the button's Touchable, which it switches off when
 * the island has no entry.
 */
namespace Brakk.Game;

internal static class IslandItemTemplate
{
    public const float TouchWidth = 240, TouchHeight = 220;

    [Template("UI/Item/" + nameof(IslandItem))]
    private static SceneObject Build()
    {
        Button button = Kit.Pressable(TouchWidth, TouchHeight);
        var item = new IslandItem
        {
            islandSprite = new Sprite(),
            headSprite = Kit.Icon("", 62),
            productType = Kit.Icon("", 30),
            islandName = Kit.Label(20, 138),
            productInfoText = Kit.Label(19, 86).OnPaper(),
            speedUpObj = Kit.Picture("chart_boost").With(new Sway { Move = new Vector2(0, 3), Period = 0.9f }).Owner,
            enemyHeadObj = Group("Captain"),
            ownFlagObj = Kit.Picture("chart_flag").With(new Sway { Tilt = 4, Period = 1.8f }).Owner,
            productObj = Group("Product"),
            captionObj = Group("Caption"),
            touchCol = button.Touchable,
        };
        // The name may be a rival's nickname, so its characters are shown as typed and not read as
        // formatting.
        item.islandName.UsesMarkup = false;
        // The surf and the island's picture stay outside captionObj, so switching that one group
        // off hides flag, goods, name, portrait and boost together and leaves the island itself in
        // view.
        button.Face.Holding(
            Kit.Picture("chart_surf").At(0, -14).With(new Sway { Swell = new Vector2(0.04f), Flicker = 0.6f, Period = 3.2f }),
            item.islandSprite,
            item.captionObj.Holding(
                item.ownFlagObj.At(-84, -44),
                item.productObj.At(20, -98).Holding(Kit.Paper(138, 44), Kit.Row(item.productType, item.productInfoText).At(0, -2)),
                Kit.Plate(Tone.Navy, 190, 40).At(14, -64),
                item.islandName.At(26, -63),
                item.enemyHeadObj.At(-80, -70).Holding(item.headSprite),
                item.speedUpObj.At(100, -98)));
        return item.Holding(button.OnTap(item.IslandOnClick)).Owner;
    }
}
