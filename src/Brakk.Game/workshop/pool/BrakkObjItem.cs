namespace Brakk.Game;

/// <summary>One cell of a pool row. The part that it shows is the live part, held under <see cref="container"/>.</summary>
public sealed class BrakkObjItem : Component
{
    private const float SelectedLift = 40;
    private const float SmallestName = 12, EmptyNameSize = 25;

    public required Sprite qualityIcon, shadow, bgOutLine;
    public required Label spText, nameText, lvText;
    public required SceneObject isNew, container;
    public required LinkBonus additionPart;

    public BrakkObj? brakkObj { get; private set; }

    public bool isSelect { get; private set; }

    /// <summary>The cell that holds a part; null for a part that is mounted or out of view.</summary>
    public static BrakkObjItem? Of(BrakkObj part) => part.Owner.Parent?.Parent?.Get<BrakkObjItem>();

    public void Init(BrakkObj newbrakkobj, SceneObject resetPool)
    {
        if (newbrakkobj == brakkObj && Of(newbrakkobj) == this)
            return;

        ResetItem(resetPool);
        BrakkObj part = brakkObj = container.Attach(newbrakkobj);
        part.SetPlaceOnPool();
        part.MarkOrigPos();
        isNew.Active = part.IsNew;
        shadow.Scaled(part.bodySprite.Bounds.Width * part.Owner.LocalScale.X / shadow.Bounds.Width);
        qualityIcon.Name = $"bg_little_{part.quality}";
        (nameText.Text, nameText.FontSize) = (part.brakkObjName, NameSize(part.brakkObjName));
        bgOutLine.Colour = part.quality == BrakkObjQuality.Common ? Colour.White : PartCard.ColourOf(part.quality);
        BrakkObjUpgrade();
    }

    /// <summary>Parks the cell's part, unless a ship or another cell has taken it meanwhile, and lets go of it.</summary>
    public void ResetItem(SceneObject resetPool)
    {
        if (brakkObj != null && Of(brakkObj) == this)
            resetPool.Attach(brakkObj);
        ClearBrakkObj();
    }

    public void ClearBrakkObj()
    {
        brakkObj = null;
        UnSelectItem();
    }

    /// <summary>Shows the figures that change with the part's level.</summary>
    public void BrakkObjUpgrade()
    {
        if (brakkObj is not { } part)
            return;

        additionPart.Show(part, longDesc: false);
        lvText.Text = PartTexts.Level(part.lv);
        spText.Text = PartTexts.Load(part);
    }

    public void SelectItem()
    {
        if (isSelect)
            return;

        isSelect = true;
        container.MoveYTo(SelectedLift, 0.2f);
        bgOutLine.SetActive(true);
        brakkObj?.IsNew = false;
        isNew.Active = false;
    }

    /// <returns>False when the cell was not selected.</returns>
    public bool UnSelectItem()
    {
        if (!isSelect)
            return false;

        isSelect = false;
        Tweens.Kill(container);
        container.At(0, 0);
        bgOutLine.SetActive(false);
        return true;
    }

    /// <summary>Long names may go below the usual least size, so that a cell fits them on one line.</summary>
    public static float NameSize(string name) => name.Length == 0
        ? EmptyNameSize
        : BuildSetting.Instance.language is Language.EN_GB or Language.EN_US
            ? PartTexts.NameSize(name, largest: 21, lossPerUnit: 2.7f, smallest: SmallestName)
            : PartTexts.NameSize(name, smallest: SmallestName);
}
