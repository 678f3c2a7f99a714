using System.Globalization;

namespace Brakk.Game;

/// <summary>The catalogue's currencies, and how a price is written.</summary>
public static class Price
{
    public const string InMoney = "CNY", InGems = "Gem";

    /// <summary>The shortest form: six yuan is "6".</summary>
    public static string Plain(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static string Yuan(string amount) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationData.Instance.GetText("Shop_Yuan"), amount);
}
