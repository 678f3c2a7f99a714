namespace Brakk.Game;

/// <summary>
/// Lays out the children of its object in a row, a column, a grid or pages, starting where the first child stands.
/// </summary>
public sealed class Grid : Component
{
    public Arrangement arrangement;
    public float cellWidth;
    public float cellHeight;
    public int GridWidthNum;
    public int EachPageItemWidthNum;
    public int EachPageItemNum;

    /// <summary>Set by a layout in pages.</summary>
    public int PageCount;

    public bool sortedByName;

    /// <summary>A row runs to the right and a column downwards; otherwise the other way.</summary>
    public bool IsInOrder;

    /// <summary>A row or column is centred on the first child's place.</summary>
    public bool IsMiddleInOrder;

    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
        Grid = 2,
        Page = 3,
    }

    /// <summary>
    /// Moves the children and gives their new local positions; null without children or without a usable width.
    /// </summary>
    public Vector3[]? ApplySortEffect()
    {
        IReadOnlyList<SceneObject> children = Owner.Children;
        if (children.Count == 0)
            return null;

        Vector3 anchor = children[0].LocalPosition;
        if (sortedByName && arrangement is (Arrangement.Horizontal or Arrangement.Vertical))
            children = [.. children.OrderBy(child => child.Name, StringComparer.Ordinal)];

        Vector3[]? places = arrangement switch
        {
            Arrangement.Grid => GridWidthNum > 0 ? InGrid(anchor, children.Count) : null,
            Arrangement.Page => EachPageItemNum > 0 && EachPageItemWidthNum > 0 ? InPages(anchor, children.Count) : null,
            _ => InLine(anchor, children),
        };
        for (int i = 0; i < places?.Length; i++)
            children[i].LocalPosition = places[i];

        return places;
    }

    private Vector3[] InGrid(Vector3 anchor, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Cell(anchor, i % GridWidthNum, i / GridWidthNum))];

    private Vector3[] InPages(Vector3 anchor, int count)
    {
        var places = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int page = i / EachPageItemNum;
            int firstRow = page * EachPageItemNum / EachPageItemWidthNum;
            (int row, int column) = Math.DivRem(i, EachPageItemWidthNum);
            places[i] = Cell(anchor, page * EachPageItemWidthNum + column, row - firstRow);
            PageCount = page + 1;
        }

        return places;
    }

    private Vector3[] InLine(Vector3 anchor, IReadOnlyList<SceneObject> children)
    {
        var step = arrangement == Arrangement.Horizontal ? new Vector2(cellWidth, 0) : new Vector2(0, -cellHeight);
        var start = new Vector2(anchor.X, anchor.Y);
        if (IsMiddleInOrder && !sortedByName)
            start -= step * (children.Count - 1) / 2;

        return [.. children.Select((child, i) => new Vector3(start + step * (IsInOrder ? i : -i), child.LocalPosition.Z))];
    }

    private Vector3 Cell(Vector3 anchor, int column, int row) => anchor + new Vector3(column * cellWidth, -row * cellHeight, 0);
}
