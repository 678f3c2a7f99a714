namespace Brakk.Game;

/// <summary>
/// The owned parts that are not mounted, one row for each type. While the lobby lives the rows are the truth, and the profile's
/// pool is the copy that <see cref="SaveData"/> writes.
/// </summary>
public sealed class BrakkPoolArea : Component
{
    /// <summary>The tween of the jump buttons, during which no part can be picked.</summary>
    public const string AutoScrollId = "AutoScrollTo";

    private const int PartsForJumpButtons = 15;

    public required PoolRow hullRow, weaponRow, itemRow;
    public required Label sortBtnText;
    public required SceneObject toTopBtn, toBottomBtn;

    /// <summary>Stands in for the jump buttons while the row is too short for them, but longer than the shelf.</summary>
    public required SceneObject scrollHint;

    private int sortIndex;

    public static BrakkPoolArea? Instance => Current<BrakkPoolArea>.Value;

    public BrakkType curShowBrakkType { get; private set; } = BrakkType.Hull;

    public IReadOnlyList<BrakkObj> hullList => hullRow.Parts;

    public IReadOnlyList<BrakkObj> weaponList => weaponRow.Parts;

    public IReadOnlyList<BrakkObj> itemList => itemRow.Parts;

    public PoolRow ShownRow => RowOf(curShowBrakkType);

    private PoolRow[] Rows => [hullRow, itemRow, weaponRow];

    public void Init()
    {
        Current<BrakkPoolArea>.Value = this;
        foreach (PoolRow row in Rows)
            row.Scroll.Scrolled += _ => ToggleTopBottomBtn();
        LoadRows();
        SelectBrakk(BrakkType.Hull);
    }

    /// <summary>Builds the rows from the profile, in place of the parts that they hold.</summary>
    public void LoadRows()
    {
        Tweens.Kill(AutoScrollId);
        foreach (PoolRow row in Rows)
            row.Load();
        SetSortMode(0);
        ToggleTopBottomBtn();
    }

    public BrakkType SelectBrakk(BrakkType type)
    {
        Tweens.Complete(AutoScrollId);
        curShowBrakkType = type;
        foreach (PoolRow row in Rows)
            row.SetShown(row.Type == type);
        ToggleTopBottomBtn();
        return type;
    }

    /// <summary>Appends a part to its row; a full row dismantles it instead. The caller saves the row.</summary>
    public void AddToPool(BrakkObj part, bool canseeRefresh)
    {
        PoolRow row = RowOf(part.brakkType);
        if (PropertyTool.Instance.IsOverPoolMaxNum(part.brakkType, row.Parts.Count))
        {
            PlayerData.Instance.AddPart(PropertyTool.Instance.GetBrakkObjToPart(part.lv, part.quality));
            BrakkObjDetail.Instance?.Forget(part);
            part.DestroyForever();
            return;
        }

        part.isConfigure = false;
        row.Add(part, canseeRefresh);
        ToggleTopBottomBtn();
    }

    /// <returns>The part that takes its place; null when that is out of view or there is none.</returns>
    public BrakkObj? RemoveFromPool(BrakkObj part, bool destroyobj, bool showRemoveAnim)
    {
        part.RemoveParent();
        BrakkObj? next = RowOf(part.brakkType).Remove(part, showRemoveAnim);
        if (destroyobj)
            part.DestroyForever();
        ToggleTopBottomBtn();
        return next;
    }

    public void SaveData(BrakkType type, bool isSaveToNet)
    {
        PlayerData.Instance.SetBrakkPoolObjByType(type, RowOf(type).Parts.Select(part => part.GetSaveData()));
        PlayerData.Instance.SaveData();
        if (isSaveToNet)
            PlayerDataNetClient.Instance.SetBrakkPool();
    }

    public void GetBrakkObjCount(out int hullCount, out int weaponCount, out int itemCount) =>
        (hullCount, weaponCount, itemCount) = (hullList.Count, weaponList.Count, itemList.Count);

    /// <summary>Takes the finger away from the row, because it is lifting a part out.</summary>
    public void ScrollRelease()
    {
        ShownRow.Scroll.EndDrag();
        ShownRow.Settle();
    }

    public void SelectBrakkItem(BrakkObjItem cell) => cell.SelectItem();

    public void UnSelectBrakkItem(BrakkObjItem? cell) => cell?.UnSelectItem();

    public void SortOnClick()
    {
        if (ShownRow.Parts.Count < 2)
            return;

        Tweens.Kill(AutoScrollId);
        SetSortMode((sortIndex + 1) % PoolOrder.Modes.Count);
        ShownRow.Sort(PoolOrder.Modes[sortIndex].Compare);
        foreach ((int place, BrakkObjItem cell) in ShownRow.Cells.Index())
            cell.Scaled(1.3f).ScaleTo(1, place * 0.1f).Replacing(cell);
    }

    public void ToTopOnClick() => AutoScrollTo(0);

    public void ToButtomOnClick() => AutoScrollTo(1);

    private PoolRow RowOf(BrakkType type) => type switch
    {
        BrakkType.Hull => hullRow,
        BrakkType.Weapon => weaponRow,
        BrakkType.Item => itemRow,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The pool holds hulls, weapons and items."),
    };

    private void SetSortMode(int index)
    {
        sortIndex = index;
        sortBtnText.Text = LocalizationData.Instance.GetText(PoolOrder.Modes[index].NameKey);
    }

    private void AutoScrollTo(float end)
    {
        ScrollArea scroll = ShownRow.Scroll;
        this.TweenFloat(scroll.Value, end, 0.3f, value => scroll.Value = value).Replacing(AutoScrollId);
    }

    private void ToggleTopBottomBtn()
    {
        bool isLong = ShownRow.Parts.Count >= PartsForJumpButtons;
        toTopBtn.Active = isLong && ShownRow.Scroll.Value > 0;
        toBottomBtn.Active = isLong && ShownRow.Scroll.Value < 1;
        scrollHint.Active = !isLong && ShownRow.Parts.Count > PoolRow.VisibleCells;
    }
}
