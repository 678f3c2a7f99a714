namespace Brakk.Game;

/// <summary>The catalogue of the other price list. Callers read it through <see cref="ShopData"/>.</summary>
public sealed class ShopIOSData : ICSVData<ShopIOSData>
{
    public ShopIOSData() => InitData("ShopData_IOS");
}
