/*
 * Keeps a product, an hourly rate and a production time for each island in a saved record, and
 * rolls them anew once the game level has risen. RefreshInfo draws a product from
 * IslandProductWeightData, asks IslandData for the rate and hours that go with it, and saves once
 * at the end. GetInfoById only reads, so a refresh has to come first.
 */
namespace Brakk.Game;

/// <summary>The working file that holds what each island produces.</summary>
public sealed class IslandInfoData : IJsonData<IslandInfoData>
{
    private readonly InfoParam info;

    /// <summary>
    /// A missing list passes, because null != false is true. A null item or a product name that
    /// does not parse fails the check, as Kind relies on names that parse.
    /// </summary>
    public IslandInfoData() => info = InitRecord<InfoParam>(
        nameof(IslandInfoData),
        record => record.itemList?.TrueForAll(item => Enum.TryParse(item?.productType, out RewardType _)) != false);

    public InfoItemParam? GetInfoById(int islandId) => info.itemList?.Find(item => item.islandId == islandId);

    public bool IsNeedToRefresh() => info.itemList is null or [] || info.maxGameLevel < PlayerData.Instance.GameLevel;

    /// <summary>Rolls every island's product, once for each game level.</summary>
    public void RefreshInfo(List<IslandItem> islandList)
    {
        if (!IsNeedToRefresh())
            return;

        Clear();
        // Below ChallengeGameLevel the products are rolled for that level. It is stored as well,
        // so they stay until the game level passes it.
        int level = info.maxGameLevel = Math.Max(PlayerData.Instance.GameLevel, MainPanel.ChallengeGameLevel);
        foreach ((int index, IslandItem island) in islandList.Index())
        {
            RewardType kind = IslandProductWeightData.Instance.GetRandomType(island.islandType, level);
            int rate = IslandData.Instance.GetRandonProductRatePerHour(island.islandType, level, kind);
            // Ids count from 1 in list order, as in the layout: index 0 is island 1.
            AddItem(index + 1, kind, rate, IslandData.Instance.GetResetTimeHour(island.islandType, level, kind));
        }

        Save();
    }

    public void AddItem(int islandId, RewardType productType, int rate, int resetHour) => (info.itemList ??= []).Add(
        new InfoItemParam { islandId = islandId, productType = productType.ToString(), rate = rate, resetHour = resetHour });

    public void Clear() => info.itemList?.Clear();

    public void Save() => SaveData(Json.Write(info));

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

        public RewardType Kind() => Enum.Parse<RewardType>(productType);
    }
}
