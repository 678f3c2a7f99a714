namespace Brakk.Game;

/// <summary>The free gifts: each kind, numbered from 1, has a row per game level, and the player's own is read.</summary>
public sealed class ShopGiftData : ICSVData<ShopGiftData>
{
    public ShopGiftData() => InitData("ShopGiftData");

    public int GetTypeCount() => DataRow / PropertyTool.maxGameLevel;

    public string GetSpriteName(int index) => GetProperty("SpriteName", Row(index));

    public int GetGetNum(int index) => GetPropertyToInt("GetNum", Row(index));

    /// <summary>"Gold", "Gem", "Skill" or "Chest".</summary>
    public string GetGetType(int index) => GetProperty("GetType", Row(index));

    public ChestType GetChestType(int index) => Enum.Parse<ChestType>(GetProperty("Chest", Row(index)));

    public int GetHourCD(int index) => GetPropertyToInt("HourCD", Row(index));

    public string GetTitle(int index) => GetProperty("Name", Row(index));

    private static int Row(int index) => 100 * index + PropertyTool.ClampGameLevel(PlayerData.Instance.GameLevel);
}
