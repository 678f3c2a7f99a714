namespace Brakk.Game;

/// <summary>
/// Shows a long list through a few slots: one that scrolls out at one end moves to the other and is bound to the next row.
/// It sits on the object that carries the <see cref="ScrollArea"/>, whose content length the owner keeps up to date.
/// </summary>
public sealed class LoopScrollArea : Component
{
    private const float SlideSeconds = 0.1f;

    /// <summary>The slots in display order.</summary>
    public readonly List<SceneObject> allChildList = [];

    public ScrollAxis scrollAxes = ScrollAxis.YAxis;

    /// <summary>The slot's template in "UI/Item/".</summary>
    public string itemPrefabName = "";

    public int itemLoadCount;
    public Vector3 firstItemPos;
    public Vector3 itemDeltaPos;

    /// <summary>The first slot has scrolled out above this world y, or left of this world x.</summary>
    public float firstDisappearValue;

    /// <summary>The last slot has scrolled out below this world y, or right of this world x.</summary>
    public float lastDisappearValue;

    /// <summary>Scrolling recycles slots.</summary>
    public bool isUpdate = true;

    private ItemBinder? UpdateItem;
    private float lastValue;

    /// <summary>
    /// The owner keeps its views in the order of <see cref="allChildList"/>. Where the two slot indexes differ it moves the view
    /// from the one to the other; then it binds the row to the view at <paramref name="childAddIndex"/>.
    /// </summary>
    public delegate void ItemBinder(int dataIndex, int childRemoveIndex, int childAddIndex);

    public ScrollArea? scrollArea { get; private set; }

    public SceneObject? Container => scrollArea?.Content;

    public int dataCount { get; private set; }

    public int itemCount => allChildList.Count;

    /// <summary>The row in the first slot.</summary>
    public int beginShowIndex { get; private set; }

    /// <summary>The row in the last slot that is in use.</summary>
    public int endShowIndex => beginShowIndex + Math.Min(itemCount, dataCount) - 1;

    /// <summary>Makes the slots, once.</summary>
    public void Init()
    {
        if (scrollArea is not null)
            return;
        if (itemPrefabName.Length == 0 || itemLoadCount == 0)
        {
            Log.Error("信息没填对。");
            return;
        }

        scrollArea = Owner.Require<ScrollArea>();
        scrollArea.Scrolled += OnScroll;
        for (int i = 0; i < itemLoadCount && ResourcesManager.Instance.LoadUIItem(itemPrefabName) is { } slot; i++)
            allChildList.Add(scrollArea.Content.Attach(slot));
        ForceResetPos();
    }

    /// <summary>Starts a list from its first row. The owner binds the returned slots itself this first time.</summary>
    public List<SceneObject> Init(int datacount, ItemBinder? updateitem)
    {
        Init();
        (UpdateItem, dataCount, beginShowIndex) = (updateitem, datacount, 0);
        ActivateSlotsInUse();
        return allChildList;
    }

    /// <summary>Follows a change of the data.</summary>
    /// <param name="canseeRefresh">Rebinds a list that filled its slots and has not shrunk; any other is always rebound.</param>
    /// <param name="changeIndex">The row that was removed.</param>
    /// <param name="showRemoveAnim">The rows after the removed one slide into place.</param>
    public void RefreshData(int newdatacount, bool canseeRefresh, int changeIndex = 0, bool showRemoveAnim = false)
    {
        FinishSlides();
        int old = dataCount;
        bool showedLastRow = endShowIndex == old - 1 && beginShowIndex > 0;
        dataCount = newdatacount;

        if (Math.Min(old, dataCount) < itemCount)
        {
            ShiftWindow(-beginShowIndex);
            ActivateSlotsInUse();
        }
        else if (dataCount < old)
        {
            int shift = Math.Min(0, dataCount - 1 - endShowIndex);
            ShiftWindow(shift);
            if (showRemoveAnim)
                SlideIn(changeIndex, (1 - shift) * itemDeltaPos);
        }
        else if (!canseeRefresh)
        {
            return;
        }
        else if (showedLastRow && dataCount > old)
        {
            ShiftWindow(1);
        }

        BindSlots();
    }

    /// <summary>Places and binds the slots from that row on, wherever the content has been scrolled to.</summary>
    public void ShowFrom(int row)
    {
        ForceResetPos();
        beginShowIndex = 0;
        ShiftWindow(row);
        BindSlots();
    }

    /// <summary>Puts the slots back at the start of the content, without rebinding them.</summary>
    public void ForceResetPos()
    {
        FinishSlides();
        for (int i = 0; i < itemCount; i++)
            allChildList[i].LocalPosition = firstItemPos + i * itemDeltaPos;
    }

    // The direction is read from every move, not only from drags: springing back and a position set by the owner count too.
    private void OnScroll(ScrollArea area)
    {
        bool isDownScroll = area.Offset < lastValue;
        lastValue = area.Offset;
        if (!isUpdate || itemCount == 0 || itemCount >= dataCount)
            return;

        if (isDownScroll)
            UpdateDownPart();
        else
            UpdateUpPart();
    }

    private void UpdateUpPart()
    {
        Vector3 first = allChildList[0].Position;
        bool isOut = scrollAxes == ScrollAxis.YAxis ? first.Y > firstDisappearValue : first.X < firstDisappearValue;
        if (!isOut || endShowIndex >= dataCount - 1)
            return;

        beginShowIndex++;
        Recycle(endShowIndex, from: 0, to: itemCount - 1, itemDeltaPos);
    }

    private void UpdateDownPart()
    {
        Vector3 last = allChildList[^1].Position;
        bool isOut = scrollAxes == ScrollAxis.YAxis ? last.Y < lastDisappearValue : last.X > lastDisappearValue;
        if (!isOut || beginShowIndex <= 0)
            return;

        beginShowIndex--;
        Recycle(beginShowIndex, from: itemCount - 1, to: 0, -itemDeltaPos);
    }

    private void Recycle(int row, int from, int to, Vector3 step)
    {
        FinishSlides();
        SceneObject slot = allChildList[from];
        slot.LocalPosition = allChildList[to].LocalPosition + step;
        allChildList.RemoveAt(from);
        allChildList.Insert(to, slot);
        UpdateItem?.Invoke(row, from, to);
    }

    private void BindSlots()
    {
        for (int i = 0; i < Math.Min(itemCount, dataCount); i++)
            UpdateItem?.Invoke(beginShowIndex + i, i, i);
    }

    private void ShiftWindow(int rows)
    {
        beginShowIndex += rows;
        foreach (SceneObject slot in allChildList)
            slot.LocalPosition += rows * itemDeltaPos;
    }

    private void ActivateSlotsInUse()
    {
        for (int i = 0; i < itemCount; i++)
            allChildList[i].Active = i < dataCount;
    }

    private void SlideIn(int firstRow, Vector3 offset)
    {
        foreach (SceneObject slot in allChildList.Skip(firstRow - beginShowIndex))
        {
            Vector3 place = slot.LocalPosition;
            slot.LocalPosition += offset;
            slot.MoveTo(place, SlideSeconds).Id(this);
        }
    }

    // Slots are placed relative to each other, so none may be under way when one is moved.
    private void FinishSlides() => Tweens.Complete(this);
}
