/*
 * Fills a panel with the texts, figures and picture of one part. SetData compares the part and its
 * level with what was shown last: a new level refreshes the figures through SetLvData, and another
 * part also its name, description and picture through SetNormalData. Figures that don't apply to
 * the part's kind are hidden and keep their old text.
 */
using Brakk.Content;

namespace Brakk.Game;

/// <summary>All there is to know about one part. Call <see cref="SetData"/>, then show the panel.</summary>
public sealed class BrakkItemDesPanel : BasePanel
{
    public required SceneObject hpObj, apObj, energyObj, damageCDObj, startCDObj;
    public required Label descText, titleText, lvText, hpText, spText, apText, energyText, damageCDText, startCDText;

    /// <summary>The hull's next gain in load capacity, or what cargo adds to it.</summary>
    public required Label spAdditionText;

    /// <summary>Names the load figure: what a hull carries, or what a part weighs.</summary>
    public required Label spNameText;

    public required LinkBonus additionPartObj;
    public required PartPicture brakkObjParent;

    /// <summary>
    /// What the panel shows now. The level is kept apart because an upgrade changes it on the same
    /// object, which a comparison of parts alone would miss.
    /// </summary>
    private BrakkObj? brakkobj;
    private int oldLv;

    public static BrakkItemDesPanel? Instance => Current<BrakkItemDesPanel>.Value;

    public override void Init()
    {
        Current<BrakkItemDesPanel>.Value = this;
        base.Init();
    }

    public void SetData(BrakkObj obj)
    {
        bool isOther = obj != brakkobj;
        if (isOther || obj.lv != oldLv)
            SetLvData(obj);
        if (isOther)
            SetNormalData(obj);
        (brakkobj, oldLv) = (obj, obj.lv);
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.BrakkItemDesPanel);

    private void SetLvData(BrakkObj part)
    {
        string kind = PropertyTool.Instance.GetBrakkObjText(part.brakkType, part.quality, out Colour colour);
        (lvText.Text, lvText.Colour) = (PartTexts.Format("Brakk_NameAndLv", kind, part.lv), Theme.OnPaper(colour));
        additionPartObj.Show(part, longDesc: true);

        hpObj.Active = part is not WeaponBase;
        apObj.Active = damageCDObj.Active = part is WeaponBase;
        energyObj.Active = part is BrakkHull;
        startCDObj.Active = part is ItemBase;
        // Settles this for all but hulls; ShowNextCapacity decides again for a hull, so it has to
        // run later.
        spAdditionText.SetActive(part is LoadItem);
        spNameText.Text = LocalizationData.Instance.GetText(part is BrakkHull ? "Brakk_Load" : "Brakk_Weight");
        spText.Text = $"{part.LoadFigure}";
        switch (part)
        {
            case BrakkHull hull:
                (hpText.Text, energyText.Text) = ($"{hull.hp}", $"{hull.energy}");
                ShowNextCapacity(hull);
                break;
            case WeaponBase weapon:
                (apText.Text, damageCDText.Text) = ($"{weapon.showApValue}", PartTexts.Seconds(weapon.damageCD));
                break;
            case ItemBase item:
                (hpText.Text, startCDText.Text) = ($"{item.hp}", PartTexts.Seconds(item.startCD));
                // Cargo is an item too, so it arrives in this case and gets its extra line on top
                // of the item's figures.
                if (item is LoadItem cargo)
                    spAdditionText.Text = PartTexts.CargoAdds(cargo);
                break;
        }
    }

    /// <summary>
    /// Shows the gain over the present bonus, not the whole bonus. With spAddition 10 and a next
    /// step of 25 at level 5, the text gets 5 and 15. Without a next step the bonus counts as 0,
    /// which is no gain, and the line is hidden.
    /// </summary>
    private void ShowNextCapacity(BrakkHull hull)
    {
        (int level, int bonus) = LoadRule.Current.NextLevelStepOf(hull.id, hull.lv) ?? (hull.lv, 0);
        spAdditionText.SetActive(hull.lv < hull.maxlv && bonus > hull.spAddition);
        spAdditionText.Text = PartTexts.Format("Brakk_Sp", level, bonus - hull.spAddition);
    }

    /// <summary>
    /// The cast gives null for a picture that is no hull, so component points appear on hulls
    /// alone.
    /// </summary>
    private void SetNormalData(BrakkObj part)
    {
        (titleText.Text, descText.Text) = (part.brakkObjName, part.brakkObjDesc);
        (brakkObjParent.Show(part.id) as BrakkHull)?.ShowAllComponentPoint();
    }
}
