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

    /// <summary>What a part does to a ship's load: a hull's capacity, the room that cargo adds, or the room taken.</summary>
    public static string Load(BrakkObj part) => part switch
    {
        LoadItem cargo => $"+{cargo.spAdd}",
        BrakkComponent component => $"-{component.spCost}",
        _ => $"{part.LoadFigure}",
    };

    /// <summary>What a part takes of the load, named as such. A hull takes none: its figure is what it carries.</summary>
    public static string Weight(BrakkObj part) =>
        part is BrakkComponent component ? Format("Brakk_WeightOf", component.spCost) : $"{part.LoadFigure}";

    /// <summary>What cargo adds to the load that its hull carries, said apart from what it weighs.</summary>
    public static string CargoAdds(LoadItem cargo) => Format("Brakk_CargoAdds", cargo.spAdd);

    /// <summary>A cargo item's tells by how much it raises the load: the figure that its shelf card shows.</summary>
    public static string ShortDesc(BrakkObj part) => part switch
    {
        LoadItem cargo => CargoAdds(cargo),
        ItemBase item => item.brakkObjShortDesc.Replace(Placeholder, $"{item.ap}"),
        _ => part.brakkObjShortDesc,
    };

    /// <summary>The font size of a part's name on a card, which falls with its width.</summary>
    public static float NameSize(string name, float largest = 25, float lossPerUnit = 2.5f, float smallest = 16) =>
        Math.Clamp(40 - lossPerUnit * Util.GetStrLength(name), smallest, largest);

    /// <summary>At most seven digits, which hides the noise of single precision.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Seconds(float value) => Number(value) + LocalizationData.Instance.GetText("Time_Sec");
}
