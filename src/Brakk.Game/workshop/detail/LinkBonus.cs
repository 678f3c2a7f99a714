namespace Brakk.Game;

/// <summary>The boost that a part gives to another; hidden for a part that gives none.</summary>
public sealed class LinkBonus : Component
{
    public required Sprite additionIcon;
    public required Label additionDesc;

    public static Colour InkOnPaper => Colour.Hex(0x1766b8);

    /// <summary>An icon and its words, kept centred.</summary>
    public static LinkBonus Build(Label words, Sprite? backing = null)
    {
        var bonus = new LinkBonus { additionIcon = Kit.Icon("icon_hp", words.FontSize * 1.4f), additionDesc = words };
        return bonus.Holding(backing, Kit.Row(bonus.additionIcon, words));
    }

    /// <param name="longDesc">Names the boosted part too.</param>
    public void Show(BrakkObj part, bool longDesc)
    {
        Owner.Active = part.hasAdditionEffect;
        if (!part.hasAdditionEffect)
            return;

        string words = PropertyTool.Instance.GetAdditonDesc(part.qualityIndex, part.lv, part.AdditionSubId, out string icon, longDesc);
        additionDesc.Text = longDesc ? words.Replace("+", " +") : words;
        additionIcon.Name = icon;
    }
}
