namespace Brakk.Game;

/// <summary>One occupation as the server sends it. Times are Unix seconds.</summary>
public sealed class OccupyIslandItemParam
{
    public int islandId;
    public long occupyTime;
    public long getRewardTime;
    public bool isProductSpeedup;

    /// <summary>Another player has taken the island.</summary>
    public bool isKickOut;

    public long kickOutTime;

    /// <summary>The number of a <see cref="RewardType"/>.</summary>
    public int productType;

    public int rate;
    public int resetHour;
}
