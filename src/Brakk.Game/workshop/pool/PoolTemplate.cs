/*
 * Builds the pool's shelf: three rows of parts in one place, the tabs at the left end and the sort
 * and jump tools at the right. Build creates the rows first, because the tabs take their type and
 * count label from them, and returns the pool and tabs without initialising either. Cell is the
 * template for one place in a row, and the rows share one hidden parking object for parts that no
 * cell shows.
 */
namespace Brakk.Game;

/// <summary>The shelf along the bottom of the workshop.</summary>
internal static class PoolTemplate
{
    /// <summary>
    /// Five cells of 175 make the row 875 wide, from RowLeft -370 to RowRight 505. The tabs, 132
    /// wide, end at -376 and the tools, 116 wide, begin at 516, so both stand clear of it.
    /// </summary>
    private const float RowWidth = PoolRow.VisibleCells * PoolRow.CellPitch, RowCentre = 67.5f;
    private const float RowLeft = RowCentre - RowWidth / 2, RowRight = RowCentre + RowWidth / 2;
    private const float ShelfY = -272, ShelfHeight = 176, CellY = -262;
    private const float TabX = -442, TabPitch = 55, ToolsX = 574;

    // The rows are not clipped, since a part is dragged out of them: the shelf's ends stand in front of them instead.
    private const int OverPart = 30, EndOrder = 40;

    public static string IconOf(BrakkType type) => $"icon_{type.ToString().ToLowerInvariant()}_part";

    public static (BrakkPoolArea Pool, SelectComponentArea Tabs) Build()
    {
        SceneObject parking = Group("Parking").Hidden();
        var pool = new BrakkPoolArea
        {
            hullRow = Row(BrakkType.Hull, parking),
            weaponRow = Row(BrakkType.Weapon, parking),
            itemRow = Row(BrakkType.Item, parking),
            sortBtnText = Kit.Label(17, 100).Wrapped(44),
            toTopBtn = Group("ToTop"),
            toBottomBtn = Group("ToBottom"),
            scrollHint = Kit.Text("Pool_ScrollHint", 16, 116).Tinted(Theme.Gold).Wrapped(56).Owner,
        };
        var tabs = new SelectComponentArea
        {
            brakkPoolArea = pool,
            hullIcon = TabPlate(),
            weaponIcon = TabPlate(),
            itemIcon = TabPlate(),
        };
        tabs.Holding(
            Tab(pool.hullRow, tabs.hullIcon, tabs.SelectHull).At(TabX, ShelfY - 2 + TabPitch),
            Tab(pool.weaponRow, tabs.weaponIcon, tabs.SelectWeapon).At(TabX, ShelfY - 2),
            Tab(pool.itemRow, tabs.itemIcon, tabs.SelectItem).At(TabX, ShelfY - 2 - TabPitch));
        // EndOrder 40 exceeds OverPart 30, so the ends cover even the figures that a cell raises
        // above its part.
        pool.Holding(
            Kit.Picture("workshop_shelf").At(0, ShelfY),
            parking,
            Group("Rows", pool.hullRow, pool.weaponRow, pool.itemRow).At(RowCentre, CellY),
            Group("Ends", End(-Screen.Width / 2, RowLeft), End(RowRight, Screen.Width / 2), tabs, Tools(pool)).Raised(EndOrder));
        return (pool, tabs);
    }

    [Template("UI/Item/BrakkObjItem")]
    private static INode Cell()
    {
        var cell = new BrakkObjItem
        {
            qualityIcon = Kit.Picture("bg_little_Common"),
            shadow = Kit.Picture("workshop_part_shadow"),
            bgOutLine = Kit.Picture("workshop_cell_outline").Hidden(),
            spText = Kit.Label(17),
            nameText = Kit.Label(20, 148),
            lvText = Kit.Label(16, 52).Tinted(Theme.Gold),
            isNew = Group("New", Kit.Plate(Tone.Red, 76, 38).Scaled(0.8f), Kit.Text("Pool_New", 16, 52)).Rotated(-8),
            container = Group("Container"),
            additionPart = LinkBonus.Build(Kit.Label(16, 56).Tinted(Theme.Green), Chip(90)),
        };
        Row load = Kit.Amount("icon_weight", cell.spText);
        load.Pivot = 0;
        // The container must stay a direct child of the cell, since BrakkObjItem.Of goes exactly
        // two parents up from a part to find its cell.
        return cell.Holding(
            cell.qualityIcon.At(0, -12),
            cell.bgOutLine.At(0, -12),
            cell.shadow.At(0, -44),
            cell.container,
            new BoxCollider(164, 160).OnLayer(Layer.BrakkObj).At(0, -12),
            Group("Figures",
                Chip(66).At(-43, 49),
                load.At(-74, 49),
                Chip(56).At(48, 49),
                cell.lvText.At(48, 49),
                cell.additionPart.At(31, -43),
                cell.isNew.At(-46, -42),
                cell.nameText.At(0, -72)).Raised(OverPart));
    }

    /// <summary>Keeps a figure legible over the part's picture.</summary>
    private static Sprite Chip(float width) => Kit.Picture("workshop_chip", width, 26);

    private static PoolRow Row(BrakkType type, SceneObject parking)
    {
        // Half a cell plus 40 is 127.5, so a cell's near edge is 40 outside the row before the
        // cell is recycled.
        const float margin = PoolRow.CellPitch / 2 + 40;
        // The first cell's centre is (175 - 875) / 2 = -350 from the row's centre, whereas the
        // disappear values are screen positions, -497.5 and 632.5. Those lie 1130 apart, which
        // seven cells of 175 span with 1225.
        var row = new PoolRow
        {
            Type = type,
            poolParent = parking,
            Scroll = new ScrollArea { Content = Group("Content"), Axis = ScrollAxis.XAxis, WheelStep = PoolRow.CellPitch },
            Loop = new LoopScrollArea
            {
                scrollAxes = ScrollAxis.XAxis,
                itemPrefabName = nameof(BrakkObjItem),
                itemLoadCount = PoolRow.VisibleCells + 2,
                firstItemPos = new Vector3((PoolRow.CellPitch - RowWidth) / 2, 0, 0),
                itemDeltaPos = new Vector3(PoolRow.CellPitch, 0, 0),
                firstDisappearValue = RowLeft - margin,
                lastDisappearValue = RowRight + margin,
            },
            CountText = Kit.Label(16).Tinted(Theme.Gold),
            EmptyHint = Kit.Text($"Pool_No{type}", 24, RowWidth - 80).Tinted(Theme.Gold).At(0, -12).Owner,
        };
        // The row sits at CellY, 10 above the shelf's centre, so the touch area moves down by 10
        // to match the shelf.
        return row.Named($"{type}Row")
            .With(row.Scroll, row.Loop, new Touchable(RowWidth, ShelfHeight) { Offset = new Vector2(0, ShelfY - CellY) })
            .Holding(row.EmptyHint, row.Scroll.Content);
    }

    /// <summary>
    /// The collider lies on the same layer as those of the cells and carries MaskTag, which lets a
    /// pick tell an end from a part that has scrolled behind it.
    /// </summary>
    private static SceneObject End(float left, float right) => Group(
        "End",
        Kit.Picture("workshop_shelf_end", right - left + 4, ShelfHeight + 10).With(new Touchable(right - left, ShelfHeight)),
        new BoxCollider(right - left, ShelfHeight + 60).Tagged(PlayerHandle.MaskTag).OnLayer(Layer.BrakkObj))
            .At((left + right) / 2, ShelfY);

    private static Sprite TabPlate() => Kit.Picture("button_blue", 132, 54);

    private static Button Tab(PoolRow row, Sprite plate, Action onTap)
    {
        // The row's count label hangs on the tab, so it stays visible while the row itself is
        // inactive.
        Button tab = Kit.Pressable(132, TabPitch,
            plate,
            Kit.Icon(IconOf(row.Type), 42).At(-38, 0),
            Kit.Text($"Brakk_{row.Type}", 18, 74).At(20, 10),
            row.CountText.At(20, -10));
        // SelectComponentArea.SwitchTo plays the sound itself, and only when the tab changes.
        tab.Sound = null;
        return tab.OnTap(onTap);
    }

    /// <summary>
    /// The hint and the jump buttons share one spot, since ToggleTopBottomBtn shows the hint only
    /// below 15 parts and the buttons only from 15 up.
    /// </summary>
    private static SceneObject Tools(BrakkPoolArea pool) => Group(
        "Tools",
        Kit.Button(Group("Caption", Kit.Icon("icon_sort", 34).At(0, 22), pool.sortBtnText.At(0, -16)),
            Tone.Navy, 116, 90, pool.SortOnClick)
            .At(0, 28),
        pool.scrollHint.At(0, -52),
        pool.toTopBtn.Holding(Kit.RoundButton("icon_first", Tone.Blue, 52, pool.ToTopOnClick)).At(-30, -54),
        pool.toBottomBtn.Holding(Kit.RoundButton("icon_last", Tone.Blue, 52, pool.ToButtomOnClick)).At(30, -54))
            .At(ToolsX, ShelfY);
}
