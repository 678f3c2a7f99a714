namespace Brakk.Game;

/// <summary>The row of dots under a carousel, with a marker on the current page.</summary>
public sealed class PagePoint : Component
{
    /// <summary>The marker. It shares the dots' local space, but is no child of the grid.</summary>
    public required SceneObject curPage;

    /// <summary>The first dot, of which the others are copies.</summary>
    public required SceneObject backSprite;

    /// <summary>The layout on the dots' parent.</summary>
    public required Grid gird;

    private Vector3[] backPos = [];

    public int curPageIndex { get; private set; }

    /// <summary>Makes the dots when <paramref name="firstInit"/> is set; otherwise it only moves the marker.</summary>
    public void Init(int pageNum, int pageIndex, bool firstInit)
    {
        if (firstInit)
        {
            for (int i = 1; i < pageNum; i++)
                Cloner.Clone(backSprite, backSprite.Parent);
            backPos = gird.ApplySortEffect() ?? [];
        }

        TurnTo(pageIndex);
    }

    public int NextPage() => TurnTo(curPageIndex + 1);

    public int PrePage() => TurnTo(curPageIndex - 1);

    /// <summary>Wraps around at both ends. Without dots it stays on page 0.</summary>
    private int TurnTo(int page)
    {
        if (backPos.Length > 0)
        {
            curPageIndex = (page + backPos.Length) % backPos.Length;
            curPage.LocalPosition = backPos[curPageIndex];
        }

        return curPageIndex;
    }
}
