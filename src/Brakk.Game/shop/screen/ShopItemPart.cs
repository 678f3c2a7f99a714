namespace Brakk.Game;

/// <summary>One page of the shop: a shelf with a row of cards.</summary>
public sealed partial class ShopItemPart : Component
{
    private const float itemWidth = 230, ShelfWidthPerItem = 243, ShelfHeight = 350;

    public readonly List<ShopItem> shopItemList = [];
    public required SceneObject container;
    public required Sprite bg;

    /// <summary>Rows of the catalogue, from left to right.</summary>
    public void Init(List<int> ids) => Fill(ids, (card, id) => card.Init(id));

    public void Init(List<ChestType> chests) => Fill(chests, (card, chest) => card.Init(chest));

    private void Fill<T>(List<T> goods, Action<ShopItem, T> init)
    {
        SizeShelf(goods.Count);
        for (int i = 0; i < goods.Count; i++)
        {
            shopItemList.Add(Place<ShopItem>(goods.Count - 1 - i, goods.Count));
            init(shopItemList[^1], goods[i]);
        }
    }

    private void SizeShelf(int count) => bg.Size = new Vector2(count * ShelfWidthPerItem, ShelfHeight);

    private T Place<T>(int fromRight, int count) where T : Component =>
        container.Attach(ResourcesManager.Instance.LoadUIItem(typeof(T).Name)!.Require<T>())
            .At(itemWidth * ((count - 1) / 2f - fromRight), 0);
}
