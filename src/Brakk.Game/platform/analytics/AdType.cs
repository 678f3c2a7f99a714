namespace Brakk.Game;

/// <summary>Moments at which the host may place an advert; it receives their names.</summary>
public enum AdType
{
    MainStart,
    TreasureStart,
    TreasureEnd,
    DailyTaskStart,
    DailyTaskEnd,
    SettingStart,
    SettingEnd,
    PassGiftStart,
    Exit,
}
