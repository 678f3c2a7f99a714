namespace Brakk.Game;

/// <summary>One page of the shop: a shelf with a row of cards.</summary>
public sealed partial class ShopItemPart : Component
{
    private const float itemWidth = 230, ShelfWidthPerItem = 243, ShelfHeight = 350;

    public readonly List<ShopItem> shopItemList = [];
    public required SceneObject container;
    public required Sprite bg;

    /// <summary>Rows of the catalogue. The list is reversed in place and laid out from the right, so that it reads left to right.</summary>
    public void Init(List<int> ids) => Fill(ids, (card, id) => card.Init(id));

    /// <inheritdoc cref="Init(List{int})"/>
    public void Init(List<ChestType> chests) => Fill(chests, (card, chest) => card.Init(chest));

    private void Fill<T>(List<T> goods, Action<ShopItem, T> init)
    {
        goods.Reverse();
        SizeShelf(goods.Count);
        foreach ((int fromRight, T item) in goods.Index())
        {
            shopItemList.Add(Place<ShopItem>(fromRight, goods.Count));
            init(shopItemList[^1], item);
        }
    }

    private void SizeShelf(int count) => bg.Size = new Vector2(count * ShelfWidthPerItem, ShelfHeight);

    private T Place<T>(int fromRight, int count) where T : Component =>
        container.Attach(ResourcesManager.Instance.LoadUIItem(typeof(T).Name)!.Require<T>())
            .At(itemWidth * ((count - 1) / 2f - fromRight), 0);
}
