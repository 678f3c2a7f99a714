/*
 * Builds the scene objects of a chest card for the template name given below. Build first makes
 * the pieces that ChestCardItem keeps as its own fields, then nests those same objects, so what
 * the card later changes is what is on screen. Front and back lie together inside one pressable
 * area that reports taps to CardOnClick, while the rays and the glow sit beside it in their own
 * group.
 */
namespace Brakk.Game;

internal static class ChestCardItemTemplate
{
    private const float Width = 170, Height = 208;

    [Template("UI/Item/ChestCardItem")]
    private static SceneObject Build()
    {
        var card = new ChestCardItem
        {
            dealt = Group("Dealt"),
            backCardGO = Kit.Picture("card_back", Width, Height).Owner,
            contentGO = Group("Front"),
            face = Kit.PartCard(Width, Height),
            glow = Kit.Picture("card_aura", Width + 70, Height + 70).With(new Sway { Flicker = 0.35f, Period = 0.9f }),
            rays = Kit.Rays(400),
            spText = Kit.Label(18),
            loadPart = Group("Load"),
            additionPart = new LinkBonus { additionDesc = Kit.Label(18).Tinted(Theme.Green), additionIcon = Kit.Icon("", 22) },
        };
        card.contentGO.Holding(
            card.face,
            Badge(card.loadPart, 62, Kit.Icon("icon_weight", 22), card.spText).At(-48, -47),
            Badge(card.additionPart.Owner, 88, card.additionPart.additionIcon, card.additionPart.additionDesc).At(35, -47));
        // The light stays outside the pressable, whose tap area is the bare card of 170 by 208.
        card.dealt.Holding(
            Group("Light", card.rays, card.glow),
            Kit.Pressable(Width, Height, card.backCardGO, card.contentGO).OnTap(card.CardOnClick).Raised(1));
        return card.Owner.Holding(card.dealt);
    }

    private static SceneObject Badge(SceneObject badge, float width, Sprite icon, Label text) =>
        badge.Raised(PartPicture.Rise + 2)
        .Holding(Kit.Picture("plate_round", width, 28).Tinted(Theme.Ink.Faded(0.85f)), new Row { Gap = 2 }.Holding(icon, text));
}
