namespace Brakk.Game;

/// <summary>The real-money products. Each one's row of <see cref="PayData"/> is its value plus one.</summary>
public enum PayType
{
    FistfulOfGems = 1,
    PouchOfGems = 2,
    GoldenBenefit = 3,
    GiantBenefit = 4,
    EpicBenefit = 5,
    LegendaryBenefit = 6,
    TorpedoGift = 7,
    DragonCannonGift = 8,
    DragonFlamerGift = 9,
    DragonShipGift = 10,
    NewPlayerBenefit = 11,
    BucketOfGems = 12,
    WagonOfGems = 13,
    IOSMonthCard = 14,
}
