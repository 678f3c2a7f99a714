using System.Globalization;

namespace Brakk.Game;

/// <summary>The wording that the workshop's screens share.</summary>
internal static class PartTexts
{
    /// <summary>Stands for a figure in a table's description.</summary>
    public const string Placeholder = "%d";

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationData.Instance.GetText(key), values);

    public static string Level(int level) => Format("Brakk_Lv", level);

    /// <summary>At most seven digits, which hides the noise of single precision.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Seconds(float value) => Number(value) + LocalizationData.Instance.GetText("Time_Sec");
}
