namespace Brakk.Game;

/// <summary>The workshop's board for the selected part. This file has the selection and what the board shows.</summary>
public sealed partial class BrakkObjDetail : Component
{
    /// <summary>Where the shutter is when it hides the board, and when it is out of the way.</summary>
    public const float ShutY = 0, OpenY = 400;

    public required Label nameText, hpText, apText, spText, lvText, shortDescText;
    public required Label upgradePartText, upgradeGoldText, toPartText, toSaleText;
    public required SceneObject bottomPart, hpObj, apObj, upgradePart, maxlvPart;

    /// <summary>Stands in for the buttons of <see cref="bottomPart"/> while the part is mounted.</summary>
    public required Label mountedHint;

    /// <summary>The shutter that covers the board while its content changes.</summary>
    public required SceneObject mask;

    public required Sprite upgradeSprite;
    public required ParticleLayer selectPS;
    public required LinkBonus additionPart;

    /// <summary>The part that wears <see cref="selectPS"/>. The board shows it once the shutter has closed.</summary>
    private BrakkObj? selected;

    public static BrakkObjDetail? Instance => Current<BrakkObjDetail>.Value;

    /// <summary>The part on the board. It stays when the selection is cleared, but not when the part is destroyed.</summary>
    public BrakkObj? curBrakkObj { get; private set; }

    public BrakkObjItem? brakkobjItem { get; private set; }

    public void Init()
    {
        Current<BrakkObjDetail>.Value = this;
        brakkobjItem = null;
    }

    public void SelectHull(BrakkHull? hull) => Select(hull);

    public void SelectWeapon(WeaponBase? weapon) => Select(weapon);

    public void SelectItem(ItemBase? item) => Select(item);

    public void RemoveFromConfigureArea(BrakkObj moveobj)
    {
        if (moveobj == selected || selected is BrakkHull)
            FollowSelection();
    }

    /// <summary>Catches up with a selected part that has moved between pool and ship, or whose capacity has changed.</summary>
    public void FollowSelection()
    {
        if (selected == null)
            return;

        selected.SetSelectPS(selectPS);
        if (selected != curBrakkObj)
            return;

        ShowPlace(selected);
        ShowFigures(selected);
    }

    /// <summary>Lets go of a part that is about to be destroyed, and shows the ship's hull in its place.</summary>
    public void Forget(BrakkObj part)
    {
        if (part == curBrakkObj)
            curBrakkObj = null;
        if (part != selected)
            return;

        BrakkHull? hull = ConfigureArea.Instance?.curSelectHull;
        SelectHull(hull == part ? null : hull);
    }

    /// <summary>Lets go of every part, and of what was about to be done with one.</summary>
    public void ForgetAll()
    {
        CancelCalls(nameof(DissBrakkObj));
        curBrakkObj = asked = leaving = null;
        SelectNothing();
    }

    // Gold and material also come and go on other screens.
    protected override void OnEnable()
    {
        if (curBrakkObj is { } part)
            SetLvData(part);
    }

    private static bool CanAfford(int parts, int gold) => PlayerData.Instance.Part >= parts && PlayerData.Instance.Gold >= gold;

    private void Select(BrakkObj? part)
    {
        if (part == null)
            SelectNothing();
        else if (part.isConfigure)
            SelectConfigureBrakkObj(part);
        else
            SelectPoolBrakkObj(part);
    }

    private void SelectPoolBrakkObj(BrakkObj part)
    {
        if (BrakkObjItem.Of(part) is not { isSelect: false } cell)
            return;

        SelectCell(cell);
        ShowAnim(part);
    }

    private void SelectConfigureBrakkObj(BrakkObj part)
    {
        ShowAnim(part);
        SelectCell(null);
    }

    private void SelectNothing()
    {
        Tweens.Kill(mask);
        mask.MoveYTo(ShutY, 0.2f);
        bottomPart.Active = false;
        additionPart.SetActive(false);
        Owner.Attach(selectPS.Hidden());
        selected = null;
        SelectCell(null);
    }

    private void SelectCell(BrakkObjItem? cell)
    {
        BrakkPoolArea.Instance?.UnSelectBrakkItem(brakkobjItem);
        brakkobjItem = cell;
        if (cell != null)
            BrakkPoolArea.Instance?.SelectBrakkItem(cell);
    }

    private void ShowAnim(BrakkObj part)
    {
        selected = part;
        part.SetSelectPS(selectPS);
        Tweens.Kill(mask);
        mask.MoveYTo(ShutY, 0.1f).OnComplete(() =>
        {
            SetDetailData(part);
            mask.MoveYTo(OpenY, 0.2f);
        });
    }

    private void SetDetailData(BrakkObj part)
    {
        curBrakkObj = part;
        if (Owner.IsActiveInScene)
            AudioManager.Instance.PlaySound(SoundName.RefreshPaper);
        ShowPlace(part);
        nameText.Text = part.brakkObjName;
        SetLvData(part);
    }

    private void ShowPlace(BrakkObj part)
    {
        bottomPart.Active = part.CanBeToPartOrToSale();
        mountedHint.Text = bottomPart.Active ? "" : PartTexts.Format($"Workshop_{part.brakkType}Hint");
    }

    private void SetLvData(BrakkObj part)
    {
        bool isMax = part.lv >= part.maxlv;
        lvText.Text = isMax ? PartTexts.Format("Brakk_MaxLv") : PartTexts.Level(part.lv);
        additionPart.Show(part, longDesc: true);
        (maxlvPart.Active, upgradePart.Active) = (isMax, !isMax);

        (int upgradeCostPartCount, int upgradeCostGoldCount) = UpgradeCost(part);
        (upgradePartText.Text, upgradeGoldText.Text) = ($"{upgradeCostPartCount}", $"{upgradeCostGoldCount}");
        upgradeSprite.Name = CanAfford(upgradeCostPartCount, upgradeCostGoldCount) ? "button_gold" : "button_grey";
        toPartText.Text = $"{Yield(part, tosale: false)}";
        toSaleText.Text = $"{Yield(part, tosale: true)}";
        ShowFigures(part);
    }

    private void ShowFigures(BrakkObj part)
    {
        (apObj.Active, hpObj.Active) = (part is WeaponBase, part is not WeaponBase);
        spText.Text = PartTexts.Weight(part);
        shortDescText.Text = PartTexts.ShortDesc(part);
        switch (part)
        {
            case BrakkHull hull:
                hpText.Text = $"{hull.hp}";
                break;
            case WeaponBase weapon:
                apText.Text = $"{weapon.showApValue}";
                break;
            case ItemBase item:
                hpText.Text = $"{item.hp}";
                break;
        }
    }
}
