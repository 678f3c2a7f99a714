/*
 * Keeps what one shop card sells and dresses it to match. The two Init methods set the kind,
 * currency and price, one from a catalogue row and the other from a chest, and both end in Dress,
 * which sets pictures and visibility and then calls WriteTexts. Enabling the card writes the texts
 * again. The purchase and analytics code reads the same fields, so they must be set together.
 */
namespace Brakk.Game;

/// <summary>One card of the shop: a row of the catalogue, or a chest of the player's game level.</summary>
public sealed partial class ShopItem : Component
{
    public required Card card;
    public required Label descText;
    public required Label btnCostText;
    public required Label shortDescText;
    public required Label getCountText;
    public required Sprite giftSprite;
    public required Sprite getTypeSprite;
    public required Sprite buyBtnSprite;
    public required Sprite buyBtnBase;
    public required SceneObject getShopTypeGO;
    public required SceneObject shortDescGO;
    public required SceneObject moneyTypeGo;
    public required SceneObject gemTypeGO;
    public required SceneObject benefitGO;

    /// <summary>
    /// The kind of goods and the currency, compared with the constants of GoodsKind and Price. The
    /// price is in that currency.
    /// </summary>
    private string getType = "", costType = "";
    private float price;

    /// <summary>The catalogue's row; 0 on a chest card.</summary>
    public int itemIndex { get; private set; }

    public ChestType chestType { get; private set; } = ChestType.None;

    private static ShopData Shop => ShopData.Instance;

    private Label titleText => card.Heading;

    public void Init(int index)
    {
        (itemIndex, getType, costType, price) = (index, Shop.GetGetType(index), Shop.GetCostType(index), Shop.GetPrice(index));
        // A benefit needs its chest type as well, since CNYBuyBenefit takes the payment's
        // description from it.
        if (getType is GoodsKind.Chest or GoodsKind.Benefit)
            chestType = Shop.GetChestType(index);
        // For a chest the price in gems from the chest table replaces the catalogue's.
        if (getType == GoodsKind.Chest)
            price = ChestData.Instance.GetPriceGem(chestType);
        // Kinds other than gold and gems also get the gem icon and an amount here, but Dress hides
        // that row for them.
        getTypeSprite.Name = getType == GoodsKind.Gold ? "icon_gold" : "icon_gem";
        getCountText.Text = $"{(getType == GoodsKind.Gold ? Shop.GetGold(index) : Shop.GetGem(index))}";
        Dress(Shop.GetSpriteName(index), Shop.GetBuyBtnSpriteName(index));
    }

    /// <summary>
    /// A chest card has no catalogue row to give it a currency or a button, so gems and blue are
    /// set here.
    /// </summary>
    public void Init(ChestType chesttype)
    {
        (itemIndex, chestType, getType, costType) = (0, chesttype, GoodsKind.Chest, Price.InGems);
        price = ChestData.Instance.GetPriceGem(chesttype);
        Dress(ChestData.Instance.GetShopSpriteName(chesttype), Kit.NameOf("button", Tone.Blue));
    }

    // The language can change only while the shop is out of sight.
    protected override void OnEnable() => WriteTexts();

    /// <summary>
    /// The button's name picks the sprite of its face, and the same name with "_base" that of its
    /// base, so both sprites must exist.
    /// </summary>
    private void Dress(string picture, string button)
    {
        bool showsAmount = getType is GoodsKind.Gold or GoodsKind.Gem;
        card.SetColour(ShopCardTemplates.ColourOf(getType));
        giftSprite.Name = picture;
        getShopTypeGO.Active = showsAmount;
        descText.SetActive(!showsAmount);
        benefitGO.Active = getType is GoodsKind.Benefit or GoodsKind.Gift;
        btnCostText.Text = Price.Plain(price);
        gemTypeGO.Active = costType == Price.InGems;
        moneyTypeGo.Active = costType != Price.InGems;
        (buyBtnSprite.Name, buyBtnBase.Name) = (button, button + "_base");
        WriteTexts();
    }

    private void WriteTexts()
    {
        // A chest sold through a catalogue row has an index above 0 and so takes its title and
        // description from the catalogue.
        bool isChestCard = itemIndex == 0;
        titleText.Text = isChestCard ? ChestData.Instance.GetChestName(chestType) : Shop.GetTitle(itemIndex);
        descText.Text = isChestCard ? ChestData.Instance.GetDesc(chestType) : Shop.GetDesc(itemIndex);
        shortDescText.Text = Shop.GetShortDesc(itemIndex);
        // Without a short description the tag would be an empty plate, so it is hidden.
        shortDescGO.Active = shortDescText.Text.Length > 0;
    }
}
