namespace Brakk.Game;

/// <summary>One free-gift slot.</summary>
public sealed class ShopGiftJsonDataItemParam
{
    public int GiftIndex;

    /// <summary>Server time at which the cooldown started; 0 or less before it has.</summary>
    public long StartTimeStamp { get; set => field = Util.ToTimeStamp(value); }
}
