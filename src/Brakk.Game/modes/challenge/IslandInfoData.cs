namespace Brakk.Game;

/// <summary>The working file that holds what each island produces.</summary>
public sealed class IslandInfoData : IJsonData<IslandInfoData>
{
    private readonly InfoParam info;

    public IslandInfoData() => info = InitRecord<InfoParam>(nameof(IslandInfoData));

    public InfoItemParam? GetInfoById(int islandId) => info.itemList?.Find(item => item.islandId == islandId);

    public sealed class InfoParam
    {
        /// <summary>The game level for which the products were rolled.</summary>
        public int maxGameLevel = 1;

        public List<InfoItemParam>? itemList;
    }

    public sealed class InfoItemParam
    {
        public int islandId;

        /// <summary>The name of a <see cref="RewardType"/>.</summary>
        public string productType = "";

        /// <summary>Goods per hour.</summary>
        public int rate;

        /// <summary>Hours of production per occupation.</summary>
        public int resetHour;
    }
}
