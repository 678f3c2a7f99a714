/*
 * Builds the shop's two cards, the one for sale and the free gift, on the blank card they share,
 * and gives each kind of goods its colour. Each builder makes its labels and sprites first,
 * because the same objects go into the component's fields and into the layout. Tap handlers are
 * attached last, as they belong to the component. The sale card's contents are filled in later by
 * ShopItem.Init.
 */
namespace Brakk.Game;

internal static class ShopCardTemplates
{
    private const float Width = 214, Height = 312, WindowY = 38, WordsY = -62, ButtonY = -116;

    /// <summary>
    /// A kind without a colour of its own, such as a chest, gets the blue of the last case.
    /// </summary>
    public static Colour ColourOf(string kind) => Colour.Hex(kind switch
    {
        GoodsKind.Gold => 0xe9a21f,
        GoodsKind.Gem => 0xd246b4,
        GoodsKind.Skill => 0x21a89b,
        GoodsKind.Benefit => 0x8552e0,
        GoodsKind.Gift => 0xf47f20,
        _ => 0x3f74d1,
    });

    [Template("UI/Item/ShopItem")]
    private static SceneObject Item()
    {
        (Sprite icon, Label count, Label cost, Label tag) = (Kit.Icon("", 40), Kit.Label(30), Kit.Label(27), Kit.Label(18, 112));
        (Sprite gem, Label yuan) = (Kit.Icon("icon_gem", 34), Kit.Label(27, text: "¥"));
        // The gem and the yuan sign both stand in the row, and ShopItem.Dress shows one of them by
        // currency. Below, the first sprite of the face and of the whole button are taken as its
        // two layers; a sprite placed ahead of either would be renamed by Dress instead.
        Button buy = Kit.Button(Kit.Row(gem, yuan, cost), Tone.Blue, 184, 54);
        var item = new ShopItem
        {
            card = Blank(),
            descText = Kit.Label(17, Width - 20).Wrapped(46),
            btnCostText = cost,
            shortDescText = tag,
            getCountText = count,
            giftSprite = Goods(),
            getTypeSprite = icon,
            buyBtnSprite = buy.Face.GetAll<Sprite>().First(),
            buyBtnBase = buy.Owner.GetAll<Sprite>().First(),
            getShopTypeGO = Kit.Row(icon, count).Owner,
            shortDescGO = OfferPieces.Tag(tag, 140),
            moneyTypeGo = yuan.Owner,
            gemTypeGO = gem.Owner,
            benefitGO = Kit.Rays(170).Owner,
        };
        item.card.Window.Holding(item.benefitGO, item.giftSprite);
        // The description and the amount share one place, which works because Dress shows only one
        // of them.
        return item.Holding(
            item.card,
            item.shortDescGO.Scaled(0.9f).Rotated(6).At(-42, 90),
            item.descText.At(0, WordsY),
            item.getShopTypeGO.At(0, WordsY),
            buy.OnTap(item.OnClick).At(0, ButtonY)).Owner;
    }

    [Template("UI/Item/ShopGiftItem")]
    private static SceneObject FreeGift()
    {
        (Sprite icon, Label count, Label time) = (Kit.Icon("", 40), Kit.Label(30), Kit.Label(23, 130));
        Button claim = Kit.Button("Shop_Claim", Tone.Green, 184, 54);
        var item = new ShopGiftItem
        {
            card = Blank(),
            getCountText = count,
            chestText = Kit.Label(24, Width - 24),
            timeContText = time,
            getTypeSprite = Goods(),
            getTypeLittleSprite = icon,
            getShopTypeGO = Kit.Row(icon, count).Owner,
            timeCountGO = Group("Countdown", Kit.Picture("plate_pill", 184, 48), Kit.Amount("icon_clock", time)),
            GetBtnGO = claim.Owner,
        };
        claim.OnTap(item.GetOnClick).Face.Attach(Kit.Mark().At(84, 22));
        item.card.Window.Attach(item.getTypeSprite);
        // The amount and the chest's text lie on the same spot, as do the countdown and the claim
        // button, so only one of each pair can be readable at a time.
        return item.Holding(
            item.card,
            item.getShopTypeGO.At(0, WordsY),
            item.chestText.At(0, WordsY),
            item.timeCountGO.At(0, ButtonY),
            claim.At(0, ButtonY)).Owner;
    }

    /// <summary>The kit's card, with its window moved up to make room for words and a button.</summary>
    private static Card Blank()
    {
        var card = new Card
        {
            Body = Kit.Picture("plate_white", Width, Height),
            Pane = Kit.Picture("plate_round", Width - 28, 146).At(0, WindowY),
            Window = Group("Window", Kit.Glow(146)).At(0, WindowY),
            Heading = Kit.Label(23, Width - 26).At(0, 130),
            Name = Kit.Label(23),
        };
        // Cuts the window's contents off at the pane's edge, 186 by 146, so that the glow and rays
        // don't spill over the card.
        card.Window.Clip = Rect.Around(Vector2.Zero, card.Pane.Size);
        return card.Holding(card.Body, card.Pane, card.Window, card.Heading, card.Name);
    }

    /// <summary>
    /// The picture's bounds are smaller than the 186 by 146 pane, which leaves 8 units free at each
    /// side and 5 above and below.
    /// </summary>
    private static Sprite Goods() => new() { Fit = new Vector2(170, 136) };
}
