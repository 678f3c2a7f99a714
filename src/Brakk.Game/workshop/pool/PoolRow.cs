namespace Brakk.Game;

/// <summary>The pooled parts of one type, shown through a few recycled cells.</summary>
public sealed class PoolRow : Component
{
    public const int VisibleCells = 5;
    public const float CellPitch = 175;

    private const float SlideDistance = 1100;

    /// <summary>Every name in the row is set at the size that its longest needs, so that the row reads as one.</summary>
    private float nameSize;

    public required BrakkType Type { get; init; }
    public required ScrollArea Scroll { get; init; }
    public required LoopScrollArea Loop { get; init; }
    public required Label CountText { get; init; }
    public required SceneObject EmptyHint { get; init; }

    /// <summary>The inactive place of the parts that no cell shows.</summary>
    public required SceneObject poolParent { get; init; }

    /// <summary>In row order.</summary>
    public List<BrakkObj> Parts { get; } = [];

    /// <summary>From left to right.</summary>
    public IEnumerable<BrakkObjItem> Cells => Loop.allChildList.Select(slot => slot.Require<BrakkObjItem>());

    /// <summary>Fills the row from the profile, in place of what it holds.</summary>
    public void Load()
    {
        ResetCells();
        Parts.ForEach(part => part.DestroyForever());
        Parts.Clear();
        foreach (BrakkObjParam record in PlayerData.Instance.GetBrakkPoolObjByType(Type) ?? [])
        {
            if (PartFactory.Create(record) is { } part)
                Parts.Add(poolParent.Attach(part));
        }
        Loop.Init(Parts.Count, UpdateItem);
        ShowSize();
        Sort(PoolOrder.QualityHighToLowCompare);
    }

    public void Add(BrakkObj part, bool canseeRefresh)
    {
        // A refresh moves a window that reaches the row's end onwards, and a few of those would leave the view behind.
        bool isAtEnd = Loop.endShowIndex == Parts.Count - 1;
        Parts.Add(poolParent.Attach(part));
        Loop.RefreshData(Parts.Count, canseeRefresh && !isAtEnd, -1, true);
        ShowSize();
    }

    /// <returns>The part that takes its place; null when that is out of view or there is none.</returns>
    public BrakkObj? Remove(BrakkObj part, bool showRemoveAnim)
    {
        int index = Parts.IndexOf(part);
        Parts.Remove(part);
        Loop.RefreshData(Parts.Count, true, index, showRemoveAnim);
        foreach (BrakkObjItem spare in Cells.Skip(Parts.Count))
            spare.ResetItem(poolParent);
        ShowSize();
        Settle();
        bool isInView = Parts.Count > 0 && index >= Loop.beginShowIndex && index <= Loop.endShowIndex + 1;
        return isInView ? Parts[Math.Min(index, Parts.Count - 1)] : null;
    }

    public void Sort(Comparison<BrakkObj> order)
    {
        Parts.Sort(order);
        JumpToFirstItem();
    }

    /// <summary>Goes back to the start of the row and binds every cell anew.</summary>
    public void JumpToFirstItem()
    {
        ResetCells();
        Loop.isUpdate = false;
        Scroll.Value = 0;
        Loop.isUpdate = true;
        Loop.ShowFrom(0);
    }

    /// <summary>Stops the row where it is, or at the end that it has been pulled past.</summary>
    public void Settle() => Scroll.Value = Math.Clamp(Scroll.Value, 0, 1);

    /// <summary>Slides the row in from the right, or takes it away.</summary>
    public void SetShown(bool isShown)
    {
        Tweens.Complete(this);
        Owner.Active = isShown;
        if (!isShown)
            return;

        Settle();
        Owner.X = SlideDistance;
        this.MoveXTo(0, 0.2f).Id(this);
    }

    // Cells are recycled by their place on the screen, so a row that is grabbed on its way in arrives at once.
    protected override void OnCreate() => Scroll.Pressed += _ => Tweens.Complete(this);

    private void UpdateItem(int dataindex, int childRemoveIndex, int childAddIndex)
    {
        BrakkObjItem cell = Loop.allChildList[childAddIndex].Require<BrakkObjItem>();
        cell.Init(Parts[dataindex], poolParent);
        cell.nameText.FontSize = nameSize;
    }

    private void ResetCells()
    {
        foreach (BrakkObjItem cell in Cells)
            cell.ResetItem(poolParent);
    }

    private void ShowSize()
    {
        Scroll.ContentLength = Parts.Count * CellPitch;
        Scroll.VisibleLength = Parts.Count == 0 ? 0 : VisibleCells * CellPitch;
        CountText.Text = $"{Parts.Count}";
        EmptyHint.Active = Parts.Count == 0;
        nameSize = Parts.Count == 0 ? 0 : Parts.Min(part => BrakkObjItem.NameSize(part.brakkObjName));
        foreach (BrakkObjItem cell in Cells.Where(cell => cell.brakkObj != null))
            cell.nameText.FontSize = nameSize;
    }
}
