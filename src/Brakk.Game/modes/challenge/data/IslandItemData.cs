namespace Brakk.Game;

/// <summary>One island as the map shows it: either held by the player, or defended by a rival.</summary>
public sealed class IslandItemData
{
    public bool isOccupy;
    public int islandId;

    // Of a rival's island.
    public string userId = "";
    public string nickName = "";
    public int SelectCaptainId;

    // Of the player's own.
    public DateTime occupyTime;
    public DateTime getRewardTime;
    public DateTime kickOutTime;
    public bool isProductSpeedup;
    public bool isKickOut;
    public RewardType productType;
    public int rate;
    public int resetHour;

    /// <summary>When the occupation ends unless the island is lost first.</summary>
    public DateTime PlannedEnd => occupyTime.AddHours(resetHour);

    public static IslandItemData Of(RivalItemParam rival) => new()
    {
        islandId = rival.islandId,
        userId = rival.userId,
        nickName = rival.nickName,
        SelectCaptainId = rival.SelectCaptainId,
    };

    public static IslandItemData Of(OccupyIslandItemParam held) => new()
    {
        isOccupy = true,
        islandId = held.islandId,
        occupyTime = Util.TimeStamp2DateTime(held.occupyTime),
        getRewardTime = Util.TimeStamp2DateTime(held.getRewardTime),
        kickOutTime = Util.TimeStamp2DateTime(held.kickOutTime),
        isProductSpeedup = held.isProductSpeedup,
        isKickOut = held.isKickOut,
        productType = (RewardType)held.productType,
        rate = held.rate,
        resetHour = held.resetHour,
    };
}
